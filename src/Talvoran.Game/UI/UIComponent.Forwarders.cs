/*
 * Gives each view short calls to the static UIManager, so that screens need not name it. Most
 * members pass their arguments straight on; the others fill in a default tag, use this view as the
 * one to be moved, or register a new object as a child of this one. DoViewScale alone does its own
 * work, with a tween on the view's scale.
 */
namespace Talvoran.Game.UI;

/// <summary>The view manager's operations, reached through a view.</summary>
public partial class UIComponent
{
    public const string DefaultTipMessage = "正在努力开发中!";

    public void PlayClick() => UIManager.PlayClick();

    public void PlayEffect(string name, float volume = 1) => UIManager.PlayEffect(name, volume);

    /// <summary>
    /// The default stands in only for an omitted argument; an explicit null or empty text is passed
    /// on as it is.
    /// </summary>
    public void PopTip(string msg = DefaultTipMessage) => UIManager.PopTip(msg);

    public T? GetViewClass<T>(string gcomName) where T : UIComponent => UIManager.GetViewClass<T>(gcomName);

    public Panel? GetView(string gcomName) => UIManager.GetView(gcomName);

    public T ShowView<T>(string pkgName, string? comName = null, bool isShow = true, bool isAsync = false) where T : UIComponent, new() =>
        UIManager.ShowView<T>(pkgName, comName, isShow, isAsync);

    /// <summary>
    /// A null or empty tag becomes DefaultTag, here as in PopView and PopAllView, so views pushed
    /// without a tag are popped without one. A view pushed under a tag needs that same tag to be
    /// popped.
    /// </summary>
    public T PushView<T>(string name, string? comName = null, string? tag = null, bool isShow = true, bool isAsync = false)
        where T : UIComponent, new() =>
        UIManager.PushView<T>(name, comName, string.IsNullOrEmpty(tag) ? DefaultTag : tag, isShow, isAsync);

    public UIComponent? PopView(string? tag = null) => UIManager.PopView(string.IsNullOrEmpty(tag) ? DefaultTag : tag, true);

    public void PopAllView(string? tag = null) => UIManager.PopAllView(string.IsNullOrEmpty(tag) ? DefaultTag : tag);

    public void CloseView(string gcomName) => UIManager.CloseView(gcomName);

    public void CloseView(Panel view) => UIManager.CloseView(view);

    public void CloseAllView() => UIManager.CloseAllView(null);

    /// <summary>Binds a class object to a component of this view; it is disposed when this one closes.</summary>
    public T AddComponent<T>(Widget gcom, bool isAddAdapater = false) where T : UIComponent, new()
    {
        var component = UIManager.AddComponent<T>(gcom, isAddAdapater);
        // Registering the object is what ties its life to this view; calling
        // UIManager.AddComponent directly would leave that to the caller.
        AddChildClass(component);
        return component;
    }

    /// <summary>
    /// Returns the bare panel and registers nothing with this view, unlike
    /// GetGComponentAndBindComponent below.
    /// </summary>
    public T GetGComponent<T>(Panel? parent, string pkgName, string gcomName, string? poolName = null) where T : Panel =>
        UIManager.GetGComponent<T>(parent, pkgName, gcomName, poolName);

    public U GetGComponentAndBindComponent<T, U>(Panel? parent, string pkgName, string gcomName, string? poolName = null,
        bool isAddAdapater = false) where T : Panel where U : UIComponent, new()
    {
        var component = UIManager.GetGComponentAndBindComponent<T, U>(parent, pkgName, gcomName, poolName, isAddAdapater);
        AddChildClass(component);
        return component;
    }

    public void PutGComponet(Widget gcom) => UIManager.PutGComponet(gcom);

    public void HideItemTip(Widget item) => UIManager.HideItemTip(item);

    public bool IsShowing(string viewName) => UIManager.IsShowing(viewName);

    public bool IsShowing(Panel view) => UIManager.IsShowing(view);

    public void AutoBindGObject(object target, Panel gcom) => UIManager.AutoBindGObject(target, gcom);

    /// <summary>
    /// Moves this view, not the target: over a target at 100 and 300 wide, a view 200 wide lands at
    /// 100 + 50 = 150. A scale of 1.5 adds 300 * 0.5 / 2 = 75, which centres it on the target as
    /// enlarged from its top-left corner. CenterX and CenterY move the view along one axis only.
    /// </summary>
    public void Center(Widget target, float scale = 1) => UIManager.Center(target, view, scale, 0);

    public void CenterX(Widget target, float off = 0) => UIManager.CenterX(target, view, off);

    public void CenterY(Widget target, float off = 0) => UIManager.CenterY(target, view, off);

    /// <summary>
    /// Gives the centre of the view, not its corner.
    /// </summary>
    public Vector2 GetLocalToRoot() => UIManager.GetLocalToRoot(view);

    /// <summary>
    /// Pops the view open from nothing; with <paramref name="lockEvent"/> no touch lands until it is open. The tween is
    /// not the view's own, so closing the view midway cannot leave the whole interface deaf.
    /// </summary>
    public void DoViewScale(bool lockEvent = false)
    {
        if (lockEvent) UIManager._root.Touchable = false;
        // Set at once, so the view is not seen at full size before the tween's first step.
        view.Scale = Vector2.Zero;
        Tween.To(Vector2.Zero, Vector2.One, 0.5f, scale => view.Scale = scale)
            .SetEase(Ease.OutBack)
            .OnComplete(() =>
            {
                // The only place here that gives touches back to the root, so the tween has to run
                // to its end; a kill without completion would leave the root locked.
                if (lockEvent) UIManager._root.Touchable = true;
            });
    }
}
