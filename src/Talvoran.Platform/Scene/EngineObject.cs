namespace Talvoran.Platform.Scene;

/// <summary>Anything the platform hands out by reference: scene objects, their components and loaded assets.</summary>
public abstract class EngineObject
{
    private static int lastId;

    public int InstanceId { get; private set; } = Interlocked.Increment(ref lastId);

    public virtual string Name { get; set; } = "";

    /// <summary>False once the object has been destroyed; holders of a reference test this before using it.</summary>
    public bool IsAlive { get; private set; } = true;

    /// <summary>Destroys the object at the end of the current frame.</summary>
    public void Destroy() => World.DestroyLater(this);

    public virtual void DestroyNow() => IsAlive = false;

    /// <summary>A copy with an identity of its own.</summary>
    public virtual EngineObject Instantiate()
    {
        var copy = (EngineObject)MemberwiseClone();
        copy.InstanceId = Interlocked.Increment(ref lastId);
        return copy;
    }

    public override string ToString() => $"{GetType().Name} '{Name}'";
}
