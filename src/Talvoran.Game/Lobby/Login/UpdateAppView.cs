using Talvoran.Game.Framework.Startup;
using Talvoran.Game.UI;

namespace Talvoran.Game.Lobby.Login;

/// <summary>The update prompt: it opens only for a newer version, and a forced update leaves no way out but the download.</summary>
public sealed class UpdateAppView : UIComponent
{
    public const string DownloadText = "现在可以下载新版本了。(";
    public const string StoreText = "请前往平台更新最新版本。(";
    private const int StorePage = 0;
    private const int DownloadPage = 1;

    public static string openUrl = "";
    public static string newVerison = "";
    public static bool forceUpdate;

    public PageSwitch? viewCtr;
    public Button? updateBtn;
    public Button? okBtn;
    public Button? closeBtn;
    public TextBlock? desc;

    /// <summary>
    /// True when it opened the prompt. Whether the update is forced compares the whole forced version with the app's;
    /// a missing or malformed version opens nothing.
    /// </summary>
    public static bool ShowView(string? verison, string? url, string? forceVer)
    {
        if (AppVersion.Parse(App.bundleVersion) is not { } own
            || AppVersion.Parse(verison) is not { } offered
            || AppVersion.Parse(forceVer) is not { } forced
            || AppVersion.CompareWith(own, offered) <= 0) return false;
        // Only a web address is handed to the system; anything else sends the player to the store.
        openUrl = Uri.TryCreate(url, UriKind.Absolute, out var uri) && uri.Scheme is "http" or "https" ? url! : "";
        newVerison = verison!;
        forceUpdate = AppVersion.CompareWith(own, forced) > 0;
        UIManager.ShowView<UpdateAppView>(PkgName.Common, ComName.UpdateApp);
        return true;
    }

    protected override void OnCreate()
    {
        okBtn?.Click.Add(_ => Close());
        closeBtn?.Click.Add(_ => Close());
        updateBtn?.Click.Add(_ => Host.OpenUrl(openUrl));
    }

    protected override void OnActivate()
    {
        var download = !string.IsNullOrEmpty(openUrl);
        if (updateBtn != null) updateBtn.Visible = download;
        if (viewCtr != null) viewCtr.Selected = download ? DownloadPage : StorePage;
        if (desc != null) desc.Text = (download ? DownloadText : StoreText) + newVerison + ")";
        foreach (var exit in (Button?[])[okBtn, closeBtn])
        {
            if (exit == null) continue;
            exit.Visible = !forceUpdate;
            exit.Touchable = !forceUpdate;
        }
    }
}
