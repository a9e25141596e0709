using System.Collections;
using System.Reflection;
using Talvoran.Game.Framework.Timers;

namespace Talvoran.Game.Framework.Components;

/// <summary>
/// The base of every view and entity: a plain class whose hooks are fed by relays on its scene object. It owns the
/// clocks and tweens started through it, which stop when the object goes inactive, and the children disposed with it.
/// </summary>
public partial class BaseComponent
{
    private BaseMonoAdapter? adapter;
    private List<TimerClock>? timerClocks;
    private List<Tween>? tweens;
    private List<BaseComponent>? childClasses;

    /// <summary>
    /// Relays the object's life to this component's hooks, and adds per-frame and contact relays for the hooks that
    /// its class declares. With <paramref name="runNow"/> creation and activation run at once unless already delivered.
    /// </summary>
    public virtual void AddAdapater(SceneObject sceneObject, bool runNow = false)
    {
        adapter = BaseMonoAdapter.AddAdapater(sceneObject)!;
        adapter.SetCreate(OnCreate);
        if (runNow) adapter.DeliverCreate();
        adapter.SetActivate(OnActivate);
        if (runNow) adapter.DeliverActivate();
        adapter.SetBegin(OnBegin).SetDeactivate(OnDeactivate).SetRemove(OnRemove);

        var declared = Declared.Of(GetType());
        if (declared.Tick) AddComponent<UpdateMonoAdapter>().SetTick(Tick);
        if (declared.LateTick) AddComponent<LateUpdateMonoAdapter>().SetLateTick(LateTick);
        if (declared.FixedTick) AddComponent<FixedUpdateMonoAdapter>().SetFixedTick(FixedTick);
        if (declared.Overlap.Any(hook => hook))
        {
            var trigger = AddComponent<TriggerMonoAdapter>();
            if (declared.Overlap[0]) trigger.SetEnter(OnOverlapEnter);
            if (declared.Overlap[1]) trigger.SetStay(OnOverlapStay);
            if (declared.Overlap[2]) trigger.SetExit(OnOverlapExit);
        }
        if (declared.Contact.Any(hook => hook))
        {
            var collision = AddComponent<CollisionMonoAdapter>();
            if (declared.Contact[0]) collision.SetEnter(OnContactEnter);
            if (declared.Contact[1]) collision.SetStay(OnContactStay);
            if (declared.Contact[2]) collision.SetExit(OnContactExit);
        }
    }

    /// <summary>Disposes the registered children, every time it is called; relays, clocks and tweens stay.</summary>
    public virtual void Dispose()
    {
        if (childClasses == null) return;
        foreach (var child in childClasses.ToList()) child.Dispose();
    }

    /// <summary>
    /// Runs a part's activation hook now unless it has run since the part was last deactivated. The object tree
    /// activates a view before the parts it holds, so a view whose activation has the last word on a part calls this first.
    /// </summary>
    protected static void ActivateFirst(BaseComponent part) => part.adapter?.DeliverActivate();

    protected virtual void OnCreate() { }

    protected virtual void OnActivate() { }

    protected virtual void OnBegin() { }

    /// <summary>Stops the clocks and tweens started through this component; overrides call it to keep that.</summary>
    protected virtual void OnDeactivate()
    {
        ClearAllTimerClock();
        ClearAllTween();
    }

    protected virtual void OnRemove() { }

    protected virtual void Tick() { }

    protected virtual void LateTick() { }

    protected virtual void FixedTick() { }

    protected virtual void OnOverlapEnter(SceneObject other) { }

    protected virtual void OnOverlapStay(SceneObject other) { }

    protected virtual void OnOverlapExit(SceneObject other) { }

    protected virtual void OnContactEnter(Contact contact) { }

    protected virtual void OnContactStay(Contact contact) { }

    protected virtual void OnContactExit(Contact contact) { }

    protected void AddChildClass(BaseComponent component)
    {
        childClasses ??= [];
        if (!childClasses.Contains(component)) childClasses.Add(component);
    }

    protected T AddComponent<T>() where T : SceneComponent, new() => Relay.SceneObject.AddComponent<T>();

    protected T? GetComponent<T>() where T : class => adapter?.SceneObject.GetComponent<T>();

    protected SceneObject Instantiate(SceneObject sceneObject) => sceneObject.Instantiate();

    protected T Instantiate<T>(T template) where T : EngineObject => (T)template.Instantiate();

    /// <summary>Runs the relay's routine of that name: an operation without arguments that returns its steps.</summary>
    protected Routine StartCoroutine(string methodName)
    {
        const BindingFlags any = BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic;
        var method = Relay.GetType().GetMethod(methodName, any, Type.EmptyTypes)
            ?? throw new MissingMethodException(Relay.GetType().Name, methodName);
        return StartCoroutine((IEnumerator)method.Invoke(Relay, null)!);
    }

    protected Routine StartCoroutine(IEnumerator routine) => Relay.StartRoutine(routine);

    protected void StopCoroutine(Routine routine) => routine.Stop();

    protected void StopAllCoroutines() => adapter?.StopAllRoutines();

    private BaseMonoAdapter Relay => adapter ?? throw new InvalidOperationException($"{GetType().Name} has no scene object yet.");
}
