/*
 * Shows a message that the player dismisses with a single button, in a window that UIManager opens
 * and closes by name. Callers chain the setters onto ShowView; those for texts skip a widget that
 * is not bound.
 */
namespace Talvoran.Game.UI.Dialogs;

/// <summary>A message window with one button; its action runs, then it closes with its start texts back.</summary>
public sealed class TipWindow : UIComponent
{
    public const string StartDesc = "提示内容";
    public const string StartButton = "确定";

    public TextBlock? desc;
    public Button? completeBtn;
    public Action? completeAction;

    public static TipWindow ShowView() => UIManager.ShowView<TipWindow>(PkgName.Common, ComName.TipWindow);

    public static void CloseView() => UIManager.CloseView(ComName.TipWindow);

    public TipWindow SetDesc(string d)
    {
        if (desc != null) desc.Text = d;
        return this;
    }

    public TipWindow SetBtnTitle(string t)
    {
        if (completeBtn != null) completeBtn.Title = t;
        return this;
    }

    public TipWindow SetCompleteAction(Action? cb)
    {
        completeAction = cb;
        return this;
    }

    public override void Close()
    {
        base.Close();
        Reset();
    }

    /// <summary>
    /// Drops the action as well as the texts, so a later message without its own action does not
    /// run this one's.
    /// </summary>
    public override void Reset()
    {
        SetDesc(StartDesc).SetBtnTitle(StartButton);
        completeAction = null;
    }

    protected override void OnCreate() => completeBtn?.Click.Add(_ =>
    {
        // Runs before Close, whose Reset clears the field.
        completeAction?.Invoke();
        Close();
    });
}
