using Talvoran.Game.Framework.Components;
using Talvoran.Game.Framework.Models;
using Talvoran.Game.UI.Flights;

namespace Talvoran.Game.UI;

/// <summary>
/// The base of every screen, dialog, list entry and field object: bound to one component, its view, whose children,
/// page switches and transitions fill the same-named fields. A framed window has a frame "_viewGButton" whose slot
/// "icon" shows the content, and a close button "_closeGButton" that takes touches once "show" passes "showEnd".
/// </summary>
public partial class UIComponent : BaseComponent
{
    public const string DefaultTag = "___";
    public const string FrameIconName = "icon";
    public const string ShowName = "show";
    public const string HideName = "hide";
    public const string ShowEndLabel = "showEnd";

    [OptionalChild] protected Button? _viewGButton;
    [OptionalChild] protected Button? _closeGButton;

    public Panel view { get; protected set; } = null!;

    /// <summary>The content of a framed window; null without a frame.</summary>
    public Panel? baseView { get; private set; }

    public Transition? HIDE { get; private set; }

    private int showings;

    /// <summary>Names the view's present time on the stage; it changes whenever the view leaves the stage.</summary>
    public int Showing => showings;

    /// <summary>
    /// The view is still on the stage in the time named: an answer awaited meanwhile acts on it only then, and never
    /// on a screen the player has left or on one that opened again since.
    /// </summary>
    public bool StillShowing(int showing) => showing == showings && view.OnStage;

    public virtual void SetView(Panel view)
    {
        this.view = view;
        view.RemovedFromStage.Add(_ => showings++);
        GameModel.AutoBindModel(this);
        UIManager.AutoBindGObject(this, view);
        if (_viewGButton != null)
        {
            UIManager.AutoBindGObject(this, _viewGButton);
            baseView = (_viewGButton.GetChild(FrameIconName) as Slot)?.Component;
            UIManager.AutoBindGObject(this, baseView);
        }
        SetGButtonView();
        Batching();
    }

    /// <summary>Restores the start state; runs on every show of a screen and every hand-out of a pooled component.</summary>
    public virtual void Reset()
    {
    }

    /// <summary>The toolkit draws a subtree in one pass already; nothing to turn on.</summary>
    public virtual void Batching()
    {
    }

    public virtual void ShowEnd()
    {
        if (_closeGButton != null) _closeGButton.Touchable = true;
    }

    public virtual void OnClose()
    {
        if (_closeGButton != null)
        {
            _closeGButton.Touchable = false;
            if (HIDE is { IsPlaying: false } hide)
            {
                hide.Play(Close);
                return;
            }
        }
        Close();
    }

    public virtual UIComponent Show()
    {
        UIManager.Show(view);
        return this;
    }

    public virtual void Close()
    {
        Dispose();
        UIManager.HideView(view);
    }

    /// <summary>A "+count name" label that floats up over the view.</summary>
    public virtual void OnGetAni(int num, string name, Color color)
    {
        var root = view.RootPosition;
        UIAnimation.Get(PkgName.Common, ComName.Lab_Get)
            .SetXY(root.X + (view.Width - 200) / 2, root.Y)
            .SetNum("+" + num, color)
            .SetName(name, color)
            .PlayAni(UIAnimation.DefaultAction);
    }

    private void SetGButtonView()
    {
        if (_viewGButton == null) return;
        _viewGButton.GetTransition(ShowName)?.SetHook(ShowEndLabel, ShowEnd);
        HIDE = _viewGButton.GetTransition(HideName);
        if (_closeGButton == null) return;
        _closeGButton.Touchable = false;
        _closeGButton.Click.Add(_ => OnClose());
    }
}
