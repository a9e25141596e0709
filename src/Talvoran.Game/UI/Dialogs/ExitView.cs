/*
 * Keeps one exit popup in classView, made on the first ShowView and moved to whichever item asks
 * next. Its exit button asks again through SingleConfirmView before it closes the views and opens
 * the lobby, while the other button opens the lobby directly. OnActivate starts a countdown that
 * Tick runs down to hide the popup.
 */
namespace Talvoran.Game.UI.Dialogs;

/// <summary>An exit popup with two buttons that hides itself five seconds of real time after it appears.</summary>
public sealed class ExitView : UIComponent
{
    public const int hideTimeInt = 5;
    public const float HideDelay = 0.09f;
    public const float BelowGap = 20;
    public const string ConfirmText = "确定";

    public static ExitView? classView;

    /// <summary>Opens the lobby; set by the lobby, which this folder does not know.</summary>
    public static Action? showMain;

    public Button? tempBtn;
    public Button? exitBtn;
    public float hideTime;

    public static void ShowView(Widget item)
    {
        classView ??= UIManager.GetGComponentAndBindComponent<Panel, ExitView>(
            UIManager._root, PkgName.Common, ComName.Exit, ComName.Exit, true);
        var popup = classView.view;
        if (UIManager._root.IsPopupShowing(popup)) UIManager._root.HidePopup(popup);
        UIManager._root.ShowPopup(popup, item, PopupDirection.Down);
        // Added after ShowPopup, which does the placing; set earlier, the gap would be
        // overwritten.
        popup.Y += BelowGap;
    }

    public override void SetView(Panel view)
    {
        base.SetView(view);
        exitBtn?.Click.Add(_ => SingleConfirmView.ShowViewCenter(exitBtn, ConfirmText, () =>
        {
            CloseAllView();
            // Only schedules the hiding, so showMain runs first and the popup goes 0.09 s later.
            OnHide();
            showMain?.Invoke();
        }, PopupDirection.Down));
        tempBtn?.Click.Add(_ =>
        {
            OnHide();
            showMain?.Invoke();
        });
    }

    public void OnHide() => Delay(HideDelay, () => UIManager._root.HidePopup(view));

    protected override void OnActivate() => hideTime = hideTimeInt;

    protected override void Tick()
    {
        // Unscaled time keeps the five seconds real when the game is paused or sped up.
        hideTime -= FrameClock.UnscaledDeltaTime;
        if (hideTime > 0) return;
        hideTime = hideTimeInt;
        UIManager._root.HidePopup(view);
    }
}
