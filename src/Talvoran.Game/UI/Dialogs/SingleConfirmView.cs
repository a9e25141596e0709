namespace Talvoran.Game.UI.Dialogs;

/// <summary>One confirm button that pops up next to an item and runs its action shortly after the click.</summary>
public sealed class SingleConfirmView : UIComponent
{
    public const int NormalPage = 0;
    public const int WarnPage = 1;
    public const float ClickDelay = 0.09f;
    public const float BelowGap = 20;

    public static SingleConfirmView? classView;
    public static Action? callback;

    public PageSwitch? viewCtr;

    public static void ShowViewCenter(Widget item, string desc, Action? cb, PopupDirection dir = PopupDirection.Up) =>
        ShowAt(item, desc, cb, dir, NormalPage);

    public static void ShowWarn(Widget item, string desc, Action? cb, PopupDirection dir = PopupDirection.Up) =>
        ShowAt(item, desc, cb, dir, WarnPage);

    /// <summary>Below the item, 20 lower, lined up with its left edge (isRight) or its right edge.</summary>
    public static void ShowView(Widget item, string desc, Action? cb, bool isRight = false)
    {
        var popup = Prepare(cb);
        UIManager._root.ShowPopup(popup.view, item, PopupDirection.Down);
        var p = isRight ? UIManager.RightToRight(item, popup.view, false) : UIManager.LeftToLeft(item, popup.view, false);
        popup.view.Position = new Vector2(p.X, p.Y + BelowGap);
        popup.Finish(desc, NormalPage);
    }

    public void SetDesc(string desc)
    {
        if (view is Label label) label.Title = desc;
    }

    public void SetCtr(int index)
    {
        if (viewCtr != null) viewCtr.Selected = index;
    }

    public override void SetView(Panel view)
    {
        base.SetView(view);
        view.Click.Add(_ => OnClick());
    }

    private static void ShowAt(Widget item, string desc, Action? cb, PopupDirection dir, int page)
    {
        var popup = Prepare(cb);
        UIManager._root.ShowPopup(popup.view, item, dir);
        UIManager.CenterX(item, popup.view, 0);
        popup.Finish(desc, page);
    }

    private static SingleConfirmView Prepare(Action? cb)
    {
        callback = cb;
        classView ??= UIManager.GetGComponentAndBindComponent<Panel, SingleConfirmView>(
            UIManager._root, PkgName.Common, ComName.SingleConfirm, ComName.SingleConfirm, true);
        if (UIManager._root.IsPopupShowing(classView.view)) UIManager._root.HidePopup(classView.view);
        return classView;
    }

    private void Finish(string desc, int page)
    {
        SetDesc(desc);
        SetCtr(page);
    }

    // The action waits for the button to be seen pressed; a touch elsewhere in the meantime closes the popup and the
    // timer dies with it.
    private void OnClick() => Delay(ClickDelay, () =>
    {
        UIManager._root.HidePopup(view);
        var run = callback;
        callback = null;
        run?.Invoke();
    });
}
