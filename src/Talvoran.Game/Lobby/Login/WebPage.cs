using Talvoran.Game.UI;
using Talvoran.Game.UI.Dialogs;

namespace Talvoran.Game.Lobby.Login;

/// <summary>
/// What the player is told when the host finds no browser for a page of these screens (the privacy policy, a
/// download): the page's address to read elsewhere, with a button that copies it. A link that silently did nothing
/// would leave consent to a policy nobody could read.
/// </summary>
public static class WebPage
{
    public const string Title = "无法打开网页";
    public const string Text = "这台电脑上没有找到可以打开网页的浏览器。\n请在浏览器中打开下面的网址：\n";
    public const string Copy = "复制网址";
    public const string Shut = "关闭";
    public const string Copied = "网址已复制";

    /// <summary>Called by the host, on the main thread, when no browser took <paramref name="address"/>.</summary>
    public static void Unopened(Uri address)
    {
        var url = address.AbsoluteUri;
        ConfirmView.ShowView().SetTitle(Title).SetDesc(Text + url).SetConfirmTitle(Copy).SetCancelTitle(Shut)
            .SetConfirmAction(() =>
            {
                Host.WriteClipboard(url);
                UIManager.PopTip(Copied);
            });
    }
}
