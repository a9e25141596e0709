namespace Talvoran.Game.UI.Dialogs;

/// <summary>
/// The loading lock: full-screen, it takes every touch from the moment it is raised and fades into sight only after
/// its delay, so a quick request never shows it.
/// </summary>
public sealed class LoadingView : UIComponent
{
    public Panel? loadingCom;
    public Transition? t0;
    public float delay;

    public static void ShowView(float delay = 0)
    {
        var lockView = UIManager.ShowView<LoadingView>(PkgName.Common, ComName.Loading, isShow: false);
        lockView.SetDelay(delay);
        lockView.Show();
    }

    public static void HideView() => UIManager.CloseView(ComName.Loading);

    public LoadingView SetDelay(float d)
    {
        delay = d;
        return this;
    }

    protected override void OnActivate()
    {
        view.Alpha = 0;
        t0?.Play(1, delay);
    }
}
