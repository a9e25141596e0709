/*
 * Takes flight elements from a pool and dresses them through chained setters. Get binds a
 * component, lists it in usingAnimations and returns it; each content setter then shows and fills
 * one part, or does nothing when the component lacks that part. SetTimeScaleGlobal and KillAll
 * reach the elements in use through that list. Reset wipes what one use left behind, so that a
 * reused element starts with its parts hidden and no callbacks. A model loads on its own and is
 * placed whenever it arrives.
 */
using Talvoran.Game.Framework.Binding;
using Talvoran.Game.Framework.Pools;
using Talvoran.Game.UI.Effects;
using Talvoran.Platform.Animation;

namespace Talvoran.Game.UI.Flights;

/// <summary>
/// A short-lived pooled element that shows an icon, a number, a name or a model and flies along a line or a Bezier
/// curve, or plays one transition, then goes back to its pool. Every setter returns the element, for one chain.
/// </summary>
public sealed partial class UIAnimation : UIComponent
{
    public const string DefaultAction = "t0";
    public const string StartLabel = "start";
    public const string EndLabel = "end";
    public const string ModelSuffix = "_UI";
    public const string IdleState = "IdleNormal";
    public const int scale = 60;

    public static string defualtPkgName = PkgName.Common;
    public static float timeScaleGlobal = 1;
    public static readonly List<UIAnimation> usingAnimations = [];
    public static Vector3 defaultPosition = new(40, -80, 1000);

    public Vector2 startXY;
    public Vector2 endXY;
    public Vector2 p2BesselXY;
    public Vector2 p3BesselXY;
    public bool useP2;
    public bool useP3;
    public float timeScale = 1;
    public Tween? tween;
    public Action? onComplete;

    // Each flight's component has the few of these that it shows.
    [OptionalChild] public TextBlock? numText;
    [OptionalChild] public TextBlock? nameText;
    [OptionalChild] public TextBlock? title;
    [OptionalChild] public Widget? icon;
    [OptionalChild] public Shape? model;
    public AnimationController? Animator;

    public static UIAnimation Get(string comName) => Get(defualtPkgName, comName);

    public static UIAnimation Get(string pkgName, string comName) => Get(pkgName, comName, UIManager._root);

    public static UIAnimation Get(string pkgName, string comName, Panel parent)
    {
        // The component name is passed a second time as the pool name, so elements of one
        // component are reused for each other.
        var element = UIManager.GetGComponentAndBindComponent<Panel, UIAnimation>(parent, pkgName, comName, comName, true);
        usingAnimations.Add(element);
        return element;
    }

    public static void SetTimeScaleGlobal(float t)
    {
        // Elements read the global factor only in ApplySpeed, so a change has to be pushed to
        // those in use; writing timeScaleGlobal directly would leave running tweens at their old
        // speed.
        if (t == timeScaleGlobal) return;
        timeScaleGlobal = t;
        foreach (var element in usingAnimations) element.ApplySpeed();
    }

    /// <summary>Returns every element handed out, the last first, without any completion.</summary>
    public static void KillAll()
    {
        for (var i = usingAnimations.Count - 1; i >= 0; i--)
        {
            // Covers a Reset or Remove that shortens the list by more than one entry: if five
            // entries drop to two after i = 4, then i = 3 and i = 2 are skipped instead of read
            // past the end.
            if (i >= usingAnimations.Count) continue;
            var element = usingAnimations[i];
            // Reset comes first because it drops onComplete and the transition hooks, so nothing
            // of the cut-off flight is left to fire when the element is removed.
            element.Reset();
            element.Remove();
        }
    }

    /// <summary>
    /// Works on one axis, so a point takes one call for X and one for Y. Time 0 gives p0 and 1
    /// gives p2, while p1 only pulls: 0, 100, 0 at 0.5 gives 2 * 0.5 * 0.5 * 100 = 50. Time is not
    /// clamped, so a value outside 0 to 1 runs on past the ends.
    /// </summary>
    public static float SecondBesselCurve(float normalizedTime, float p0, float p1, float p2)
    {
        var t = normalizedTime;
        var s = 1 - t;
        return s * s * p0 + 2 * t * s * p1 + t * t * p2;
    }

    /// <summary>
    /// The same with two pulling points: 0, 100, 100, 0 at 0.5 gives 37.5 + 37.5 = 75.
    /// </summary>
    public static float ThirdBesselCurve(float normalizedTime, float p0, float p1, float p2, float p3)
    {
        var t = normalizedTime;
        var s = 1 - t;
        return s * s * s * p0 + 3 * t * s * s * p1 + 3 * t * t * s * p2 + t * t * t * p3;
    }

    /// <summary>No models and no frame: the element only binds its children, on the flight layer, and never takes a touch.</summary>
    public override void SetView(Panel v)
    {
        // The base method is not called, so its model binding, its Showing counter and its close
        // button wiring are not set up here.
        view = v;
        v.SortingOrder = SortingOrder.Animation;
        UIManager.AutoBindGObject(this, v);
        v.Touchable = false;
    }

    public override void Reset()
    {
        // Hidden parts come back only through their setters; without this a reused element could
        // show the icon or number of its last flight.
        foreach (var part in new Widget?[] { numText, nameText, title, icon, model })
            if (part != null) part.Visible = false;
        timeScale = 1;
        // Only the flags are cleared; the curve points keep their old values.
        useP2 = useP3 = false;
        tween?.Kill(false);
        tween = null;
        onComplete = null;
        foreach (var transition in view.Transitions)
        {
            transition.Stop(setToEnd: false);
            // Hooks hold the callbacks of the last user, which would otherwise run again when the
            // pooled component next plays that transition.
            transition.ClearHooks();
        }
    }

    public override void Dispose()
    {
        base.Dispose();
        Animator = null;
        // Empties the placeholder that LoadModel filled, with the same call and null in place of
        // the model.
        if (model != null) UIHolder.SetGGraph(model, null, false, true);
    }

    public UIAnimation SetNum(string n) => SetNum(n, Color.White);

    public UIAnimation SetNum(string n, Color color) => Write(numText, n, color);

    public UIAnimation SetName(string n) => SetName(n, Color.White);

    public UIAnimation SetName(string n, Color color) => Write(nameText, n, color);

    public UIAnimation SetTitle(string t)
    {
        if (title == null) return this;
        title.Visible = true;
        title.Text = t;
        return this;
    }

    public UIAnimation SetIcon(string u)
    {
        // Slot and Image each have their own Url, hence the two cases; a missing icon or another
        // kind of widget matches neither and is left alone.
        switch (icon)
        {
            case Slot slot:
                slot.Visible = true;
                slot.Url = u;
                break;
            case Image image:
                image.Visible = true;
                image.Url = u;
                break;
        }
        return this;
    }

    /// <summary>Starts loading the model into the placeholder; the flight does not wait for it.</summary>
    public UIAnimation SetModel(string n)
    {
        if (model == null) return this;
        model.Visible = true;
        LoadModel(model, n).Forget();
        return this;
    }

    public UIAnimation SetController(string name, int page)
    {
        if (view.GetPageSwitch(name) is { } pages) pages.Selected = page;
        return this;
    }

    public UIAnimation SetSortingOrder(int order)
    {
        view.SortingOrder = order;
        return this;
    }

    public Panel GetTarget() => view;

    /// <summary>
    /// Acts on the tween present at the time of the call, so it belongs after the step that starts
    /// one; without a tween the delay is dropped, not kept for later. SetEase follows the same
    /// rule.
    /// </summary>
    public UIAnimation SetDelay(float delay)
    {
        tween?.SetDelay(delay);
        return this;
    }

    public UIAnimation SetEase(Ease ease)
    {
        tween?.SetEase(ease);
        return this;
    }

    public UIAnimation SetTimeScale(float t)
    {
        timeScale = t;
        ApplySpeed();
        return this;
    }

    public UIAnimation OnComplete(Action? complete)
    {
        onComplete = complete;
        return this;
    }

    public UIAnimation SetHook(string label, Action? callback, string actionName = DefaultAction)
    {
        // A missing transition is skipped without an error, and a null callback leaves a hook that
        // does nothing.
        view.GetTransition(actionName)?.SetHook(label, () => callback?.Invoke());
        return this;
    }

    /// <summary>
    /// Sets the colour on each call, because a pooled text still has the one from its last use;
    /// this is why the overloads without a colour pass white.
    /// </summary>
    private UIAnimation Write(TextBlock? text, string value, Color color)
    {
        if (text == null) return this;
        text.Visible = true;
        text.Text = value;
        text.Color = color;
        return this;
    }

    /// <summary>
    /// The two factors multiply: an element at 2 under a global 0.5 runs at 1.
    /// </summary>
    private float Speed => timeScale * timeScaleGlobal;

    private void ApplySpeed()
    {
        if (tween != null) tween.TimeScale = Speed;
        foreach (var transition in view.Transitions) transition.TimeScale = Speed;
    }

    private async Task LoadModel(Shape placeholder, string name)
    {
        SceneObject loaded;
        try
        {
            // The suffix is added here, so callers pass the bare model name.
            loaded = await PoolerManager.GetAsync(name + ModelSuffix);
        }
        catch (Exception error) when (error is InvalidOperationException or KeyNotFoundException)
        {
            return; // A model that cannot be had leaves the placeholder empty; the flight goes on.
        }
        loaded.LocalScale = new Vector3(scale);
        loaded.LocalRotation = new Vector3(0, 180, 0);
        loaded.LocalPosition = defaultPosition;
        UIHolder.SetGGraph(placeholder, loaded, false, true);
        // Binding precedes Play, so that Animator is read only once the loaded object has been
        // bound; with no animator the model just stands.
        ETManager.AutoBindSceneObject(this, loaded);
        Animator?.Play(IdleState);
    }
}
