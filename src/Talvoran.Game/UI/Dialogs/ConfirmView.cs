/*
 * Shows a question with a confirm and a cancel button, using a window that UIManager opens and
 * closes by name. ShowView returns the view, and the setters return it again, so texts and actions
 * are chained onto that call. A click runs the button's action and then, as a rule, Close, which
 * ends in Reset so that nothing set for one question reaches the next.
 */
namespace Talvoran.Game.UI.Dialogs;

/// <summary>
/// A two-button confirmation set up in one chain. The close action runs after either button's own action and after
/// the window has gone, also when something else closes it.
/// </summary>
public sealed class ConfirmView : UIComponent
{
    public const string StartTitle = "标题";
    public const string StartDesc = "确认内容";
    public const string StartConfirm = "确定";
    public const string StartCancel = "取消";

    public TextBlock? title;
    public TextBlock? desc;
    public Button? confirmBtn;
    public Button? cancelBtn;
    public Action? confirmAction;
    public Action? cancelAction;
    public Action? closeAction;
    public bool isClose = true;

    public static ConfirmView ShowView() => UIManager.ShowView<ConfirmView>(PkgName.Common, ComName.Confirm);

    public static void CloseView() => UIManager.CloseView(ComName.Confirm);

    public ConfirmView SetTitle(string t)
    {
        if (title != null) title.Text = t;
        return this;
    }

    public ConfirmView SetDesc(string d)
    {
        if (desc != null) desc.Text = d;
        return this;
    }

    public ConfirmView SetConfirmTitle(string t)
    {
        if (confirmBtn != null) confirmBtn.Title = t;
        return this;
    }

    public ConfirmView SetCancelTitle(string t)
    {
        if (cancelBtn != null) cancelBtn.Title = t;
        return this;
    }

    public ConfirmView SetConfirmAction(Action? cb)
    {
        confirmAction = cb;
        return this;
    }

    public ConfirmView SetCancelAction(Action? cb)
    {
        cancelAction = cb;
        return this;
    }

    public ConfirmView SetCloseAction(Action? cb)
    {
        closeAction = cb;
        return this;
    }

    /// <summary>
    /// With false, a confirm click runs its action and leaves the window open, so the action can
    /// run again on the next click. Cancel ignores this flag.
    /// </summary>
    public ConfirmView SetIsClose(bool c)
    {
        isClose = c;
        return this;
    }

    public override void Close()
    {
        // Read before the base call, so the action still runs if closing clears the field.
        var closing = closeAction;
        base.Close();
        closing?.Invoke();
        Reset();
    }

    public override void Reset()
    {
        isClose = true;
        SetTitle(StartTitle).SetDesc(StartDesc).SetConfirmTitle(StartConfirm).SetCancelTitle(StartCancel);
        confirmAction = cancelAction = closeAction = null;
    }

    protected override void OnCreate()
    {
        // The handlers read the action fields at click time, so actions chained on after OnCreate
        // are the ones that run.
        confirmBtn?.Click.Add(_ =>
        {
            confirmAction?.Invoke();
            if (isClose) Close();
        });
        cancelBtn?.Click.Add(_ =>
        {
            cancelAction?.Invoke();
            Close();
        });
    }
}
