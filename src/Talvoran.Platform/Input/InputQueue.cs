using System.Collections.Concurrent;

namespace Talvoran.Platform.Input;

/// <summary>Input from the host, held until the next frame begins so that every hook sees a steady world.</summary>
public static class InputQueue
{
    private static readonly ConcurrentQueue<InputEvent> Waiting = new();

    /// <summary>Raised on the main thread, first thing in a frame, once for each event in the order they came.</summary>
    public static event Action<InputEvent>? Received;

    /// <summary>Where the pointer was last seen, in window pixels.</summary>
    public static Vector2 PointerPosition { get; private set; }

    public static void Push(InputEvent input) => Waiting.Enqueue(input);

    internal static void Deliver()
    {
        for (var left = Waiting.Count; left > 0 && Waiting.TryDequeue(out var input); left--)
        {
            if (input.Kind is InputKind.PointerMove or InputKind.PointerDown or InputKind.PointerUp) PointerPosition = input.Position;
            if (Received is { } received) GameLoop.Guard(input, received);
        }
    }
}
