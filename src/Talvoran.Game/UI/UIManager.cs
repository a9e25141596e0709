using Talvoran.Game.Framework.Startup;
using Talvoran.Game.UI.Audio;
using Talvoran.Game.UI.Effects;
using Talvoran.Game.UI.Flights;
using Talvoran.Platform.Input;

namespace Talvoran.Game.UI;

/// <summary>
/// Everything the game puts on the interface: packages, one cached view per component name, view stacks by tag,
/// pools of reusable components, binding by name and a few layout helpers.
/// </summary>
public static partial class UIManager
{
    public const int designResolutionX = 1080;
    public const int designResolutionY = 2160;
    public const string versionTextName = "versionText";

    private static readonly Dictionary<string, UiPackage?> _pkgDic = [];
    private static readonly List<string> _usingPkg = [];
    private static readonly List<string> _residentResource = [];
    private static readonly Dictionary<string, Panel> _viewDic = [];
    private static readonly Dictionary<string, UIComponent> _viewClassDic = [];
    private static readonly Dictionary<string, string> _pkgGComRelationDic = [];
    private static readonly List<Panel> _showingViews = [];
    private static Panel? versionView;
    private static readonly Dictionary<string, List<UIComponent>> _viewPop = [];

    public static Action<string>? tipCallback;
    public static Action<Vector2>? touchCallback;

    public static SceneObject? root { get; private set; }

    /// <summary>Where the scene objects of views and pooled components wait while they are off the stage.</summary>
    public static SceneObject? home => root;

    public static UiRoot _root => UiRoot.Instance;

    public static void Init()
    {
        root = new SceneObject(nameof(UIManager)) { Persistent = true };
        root.MoveToFirst();
        // The root is 1080 x 2160 by construction and the window letterboxes it, matching width or height; texts
        // that name no font take the default one, which stands for the first Chinese face of the system.
        LoadResource(PkgName.Common, resident: true);
        _root.Popups.SortingOrder = SortingOrder.Popups;
        AddTouchUI();
        Button.AnyClick.Add(_ => PlayClick());
        // Without the resident package (its description missing from the store) no screen can be made, the label neither.
        if (_pkgDic[PkgName.Common]?.HasComponent(ComName.Version) != true) return;
        var version = GetGComponent<Panel>(_root, PkgName.Common, ComName.Version);
        version.SortingOrder = SortingOrder.Max;
        version.MakeFullScreen();
        version.Touchable = false;
        if (version.GetChild(versionTextName) is TextBlock text) text.Text = "ver:" + App.bundleVersion;
        versionView = version;
    }

    /// <summary>Shows or hides the version in the corner; the battle hides it, since its store fills that corner.</summary>
    public static void ShowVersion(bool shown)
    {
        if (versionView != null) versionView.Visible = shown;
    }

    public static void OnPopTip(Action<string>? cb) => tipCallback = cb;

    public static void OnTouch(Action<Vector2>? cb) => touchCallback = cb;

    public static void PopTip(string msg) => tipCallback?.Invoke(msg);

    public static void PlayClick() => AudioManager.PlayClick();

    public static void PlayEffect(string name, float volume = 1) => AudioManager.PlayEffect(name, volume);

    /// <summary>Hears every press on the stage, also where no widget takes it, as the touch effect needs.</summary>
    public static void AddTouchUI()
    {
        InputQueue.Received -= OnInput;
        InputQueue.Received += OnInput;
    }

    public static void RemoveTouchUI() => InputQueue.Received -= OnInput;

    public static void OnTouch(PointerEvent context) => touchCallback?.Invoke(context.Position);

    private static void OnInput(InputEvent input)
    {
        if (input.Kind == InputKind.PointerDown) touchCallback?.Invoke(Screen.ToRoot(input.Position));
    }

    public static void Dispose()
    {
        UIAnimation.KillAll();
        UIHolder.Dispose();
        RemoveTouchUI();
        CloseAllView();
        foreach (var child in _root.Children.ToArray())
            if (child != _root.Popups) _root.RemoveChild(child);
        _usingPkg.Clear();
        _showingViews.Clear();
        _pkgGComRelationDic.Clear();
        _viewClassDic.Clear();
        _residentResource.Clear();
        foreach (var pooled in _cachePool.Values.Concat(_usingPool.Values).SelectMany(list => list).Concat(_viewDic.Values))
            pooled.SceneObject?.DestroyNow();
        _usingPool.Clear();
        _cachePool.Clear();
        _viewDic.Clear();
        _viewPop.Clear();
        foreach (var name in _pkgDic.Keys) UiPackage.Remove(name);
        _pkgDic.Clear();
        root?.DestroyNow();
        root = null;
    }

    /// <summary>A scene object under <see cref="home"/> whose components run exactly while the widget is on the stage.</summary>
    private static void GiveHome(Widget widget) => widget.SceneObject ??= new SceneObject(widget.Name, home);
}
