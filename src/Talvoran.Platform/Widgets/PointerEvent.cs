namespace Talvoran.Platform.Widgets;

/// <summary>What a pointer did, as one widget after the other on the way up from the one under it sees it.</summary>
public sealed class PointerEvent
{
    internal PointerEvent(Widget target, Vector2 position, int button = 0, float wheel = 0)
    {
        Target = target;
        Position = position;
        Button = button;
        Wheel = wheel;
    }

    /// <summary>The deepest widget that the event is about.</summary>
    public Widget Target { get; }

    /// <summary>The widget whose handlers run now.</summary>
    public Widget Sender { get; internal set; } = null!;

    /// <summary>Where the pointer is, in root coordinates.</summary>
    public Vector2 Position { get; }

    public int Button { get; }

    /// <summary>Wheel notches; positive when turned away from the player.</summary>
    public float Wheel { get; }

    /// <summary>A drag that ends because the window lost the pointer or the game stopped it, not because the player let go.</summary>
    public bool Cancelled { get; internal init; }

    internal bool Stopped { get; private set; }

    /// <summary>The widgets further up do not hear of it.</summary>
    public void StopPropagation() => Stopped = true;
}
