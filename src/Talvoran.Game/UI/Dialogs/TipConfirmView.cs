/*
 * Shares one popup, kept in classView, among all the items it explains. Both show methods go
 * through Open, which creates the popup if needed, sizes it and shows it at the item, and only
 * then fill in text and alignment.
 */
namespace Talvoran.Game.UI.Dialogs;

/// <summary>A text popup that explains the item it was opened at.</summary>
public sealed class TipConfirmView : UIComponent
{
    public static TipConfirmView? classView;
    /// <summary>
    /// Read at each ShowView call, so a change takes effect at the next opening.
    /// </summary>
    public static float width = 400;
    public static float height = 500;

    public TextBlock? title;

    public static void ShowViewGlobal(Widget item, string desc, float w, float h, PopupDirection dir = PopupDirection.Down,
        Align type = Align.Center)
    {
        Open(item, w, h, dir);
        SetDesc(desc);
        SetAlignType(type);
    }

    /// <summary>At the static size, then moved onto the item's own place.</summary>
    public static void ShowView(Widget item, string desc)
    {
        var popup = Open(item, width, height, PopupDirection.Down);
        popup.view.Position = item.Position;
        SetDesc(desc);
        // Set every time, because the shared popup would otherwise keep the alignment of an
        // earlier ShowViewGlobal.
        SetAlignType(Align.Center);
    }

    /// <summary>
    /// Does nothing before the first opening, when classView is still null.
    /// </summary>
    public static void SetDesc(string desc)
    {
        if (classView?.title != null) classView.title.Text = desc;
    }

    public static void SetAlignType(Align type)
    {
        if (classView?.title != null) classView.title.Align = type;
    }

    private static TipConfirmView Open(Widget item, float w, float h, PopupDirection dir)
    {
        classView ??= UIManager.GetGComponentAndBindComponent<Panel, TipConfirmView>(
            UIManager._root, PkgName.Common, ComName.TipConfirm, ComName.TipConfirm, true);
        classView.view.SetSize(w, h);
        if (UIManager._root.IsPopupShowing(classView.view)) UIManager._root.HidePopup(classView.view);
        UIManager._root.ShowPopup(classView.view, item, dir);
        return classView;
    }
}
