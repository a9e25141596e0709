namespace Talvoran.Game.Framework.Components;

/// <summary>
/// Relays the life of its scene object to a component. Creation runs at most once per relay and activation at most once
/// between two deactivations; errors of the deactivation and removal callbacks are dropped.
/// </summary>
public sealed class BaseMonoAdapter : SceneComponent
{
    private Action? create, activate, begin, deactivate, remove;

    /// <summary>Set once creation has been delivered.</summary>
    public bool Created { get; private set; }

    /// <summary>Set once activation has been delivered, cleared by each deactivation.</summary>
    public bool Activated { get; private set; }

    /// <summary>The relay already on the object, else a new one; none for no object.</summary>
    public static BaseMonoAdapter? AddAdapater(SceneObject? sceneObject) =>
        sceneObject == null ? null : sceneObject.GetComponent<BaseMonoAdapter>() ?? sceneObject.AddComponent<BaseMonoAdapter>();

    public BaseMonoAdapter SetCreate(Action? callback) => Set(ref create, callback);
    public BaseMonoAdapter SetActivate(Action? callback) => Set(ref activate, callback);
    public BaseMonoAdapter SetBegin(Action? callback) => Set(ref begin, callback);
    public BaseMonoAdapter SetDeactivate(Action? callback) => Set(ref deactivate, callback);
    public BaseMonoAdapter SetRemove(Action? callback) => Set(ref remove, callback);

    /// <summary>Delivers creation now unless it has been delivered; without a callback nothing is marked.</summary>
    public void DeliverCreate()
    {
        if (create == null || Created) return;
        Created = true;
        create();
    }

    public void DeliverActivate()
    {
        if (activate == null || Activated) return;
        Activated = true;
        activate();
    }

    protected override void OnCreate() => DeliverCreate();

    protected override void OnActivate() => DeliverActivate();

    protected override void OnBegin() => begin?.Invoke();

    protected override void OnDeactivate()
    {
        Activated = false;
        Dropping(deactivate);
    }

    protected override void OnRemove() => Dropping(remove);

    // A copy belongs to whoever binds it next.
    protected override void OnCopied()
    {
        create = activate = begin = deactivate = remove = null;
        Created = Activated = false;
    }

    private static void Dropping(Action? callback)
    {
        try
        {
            callback?.Invoke();
        }
        catch (Exception)
        {
            // A hidden or removed object has nobody left to tell.
        }
    }

    private BaseMonoAdapter Set(ref Action? slot, Action? callback)
    {
        slot = callback;
        return this;
    }
}
