using System.Collections;

namespace Talvoran.Platform.Scene;

/// <summary>Behaviour on a scene object. Hooks come in the order create, activate, begin, ticks, deactivate, remove.</summary>
public abstract class SceneComponent : EngineObject
{
    private bool enabled = true;
    private bool created;
    private bool removing;
    private List<Routine>? routines;

    public SceneObject SceneObject { get; private set; } = null!;

    public override string Name
    {
        get => SceneObject.Name;
        set => SceneObject.Name = value;
    }

    public bool Enabled
    {
        get => enabled;
        set
        {
            enabled = value;
            if (SceneObject != null) RefreshActivity();
        }
    }

    /// <summary>True between the activation and the deactivation hook.</summary>
    public bool IsRunning { get; private set; }

    internal bool HasBegun { get; set; }

    /// <summary>Runs the steps at once up to their first wait; the routine ends when the component is deactivated.</summary>
    public Routine StartRoutine(IEnumerator steps)
    {
        var routine = new Routine();
        routines ??= [];
        routines.RemoveAll(other => other.IsDone);
        routines.Add(routine);
        routine.Start(steps);
        return routine;
    }

    public void StopAllRoutines()
    {
        routines?.ForEach(routine => routine.Stop());
        routines = null;
    }

    /// <summary>The same component on a copy of its scene object.</summary>
    public override SceneComponent Instantiate() =>
        SceneObject.Instantiate().Components[SceneObject.Components.TakeWhile(other => other != this).Count()];

    public override void DestroyNow()
    {
        if (removing) return;
        removing = true;
        RefreshActivity();
        if (created) GameLoop.Guard(this, static self => self.OnRemove());
        SceneObject.Detach(this);
        base.DestroyNow();
    }

    protected virtual void OnCreate() { }

    protected virtual void OnActivate() { }

    /// <summary>Once, before the component's first tick.</summary>
    protected internal virtual void OnBegin() { }

    protected internal virtual void FixedTick() { }

    protected internal virtual void Tick() { }

    protected internal virtual void LateTick() { }

    protected virtual void OnDeactivate() { }

    protected virtual void OnRemove() { }

    protected internal virtual void OnOverlap(ContactPhase phase, SceneObject other) { }

    protected internal virtual void OnContact(ContactPhase phase, Contact contact) { }

    protected internal virtual void OnPointer(PointerPhase phase, Vector2 position) { }

    /// <summary>Called on a field-by-field copy, which must stop sharing its mutable state with the original.</summary>
    protected virtual void OnCopied() { }

    internal SceneComponent Copy()
    {
        var copy = (SceneComponent)base.Instantiate();
        copy.created = copy.HasBegun = copy.IsRunning = false;
        copy.routines = null;
        copy.OnCopied();
        return copy;
    }

    internal void AttachTo(SceneObject owner)
    {
        SceneObject = owner;
        RefreshActivity();
    }

    internal void RefreshActivity()
    {
        if (SceneObject.IsActive && !created && !removing)
        {
            created = true;
            GameLoop.Guard(this, static self => self.OnCreate());
        }

        if (IsRunning == (SceneObject.IsActive && enabled && !removing)) return;
        IsRunning = !IsRunning;
        if (IsRunning)
        {
            World.Join(this);
            GameLoop.Guard(this, static self => self.OnActivate());
        }
        else
        {
            World.Leave(this);
            StopAllRoutines();
            GameLoop.Guard(this, static self => self.OnDeactivate());
        }
    }
}
