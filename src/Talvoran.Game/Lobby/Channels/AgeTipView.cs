using Talvoran.Game.Framework.Startup;
using Talvoran.Game.UI;

namespace Talvoran.Game.Lobby.Channels;

/// <summary>The age-rating tip of the account screens: the publisher's text where it gives one, else the game's own.</summary>
public sealed class AgeTipView : UIComponent
{
    public const string Component = "AgeTip";

    public TextBlock? tipText;
    public Button? backBtn;

    public static AgeTipView ShowView() => UIManager.ShowView<AgeTipView>(PkgName.Login, Component);

    protected override void OnCreate() => backBtn?.Click.Add(_ => Close());

    protected override void OnActivate()
    {
        if (tipText != null) tipText.Text = App.Instance.AgeTipText;
    }
}
