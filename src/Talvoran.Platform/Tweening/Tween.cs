namespace Talvoran.Platform.Tweening;

/// <summary>A value moved over time by the frame loop. Handles are never reused, so a stale one is harmless.</summary>
public sealed class Tween
{
    private static readonly List<Tween> Running = [];

    private readonly Action<float> apply;
    private Ease ease = Ease.OutQuad;
    private float delay;
    private float clock;
    private Action? updated;
    private Action? completed;
    private Action? killed;

    private Tween(float duration, Action<float> apply)
    {
        Duration = duration;
        this.apply = apply;
        Running.Add(this);
    }

    /// <summary>In safe mode a tween whose callback fails is killed; otherwise it runs on and may fail again.</summary>
    public static bool SafeMode { get; set; }

    public static int ActiveCount => Running.Count(tween => tween.IsActive);

    public float Duration { get; }
    public float TimeScale { get; set; } = 1;
    public bool IsActive { get; private set; } = true;

    /// <summary>Seconds played, the delay not counted.</summary>
    public float Elapsed => Math.Clamp(clock - delay, 0, Math.Max(Duration, 0));

    public static Tween To(float from, float to, float duration, Action<float> set) =>
        new(duration, t => set(float.Lerp(from, to, t)));

    public static Tween ToInt(int from, int to, float duration, Action<int> set) =>
        new(duration, t => set((int)Math.Round(double.Lerp(from, to, t))));

    public static Tween To(Vector2 from, Vector2 to, float duration, Action<Vector2> set) =>
        new(duration, t => set(Vector2.Lerp(from, to, t)));

    public static Tween To(Vector3 from, Vector3 to, float duration, Action<Vector3> set) =>
        new(duration, t => set(Vector3.Lerp(from, to, t)));

    /// <summary>Types the new text over the old one, from the left.</summary>
    public static Tween To(string from, string to, float duration, Action<string> set) => new(duration, t =>
    {
        var count = (int)MathF.Round(Math.Max(from.Length, to.Length) * Math.Clamp(t, 0, 1));
        set(to[..Math.Min(count, to.Length)] + from[Math.Min(count, from.Length)..]);
    });

    public Tween SetEase(Ease value)
    {
        ease = value;
        return this;
    }

    public Tween SetDelay(float seconds)
    {
        delay = seconds;
        return this;
    }

    public Tween OnUpdate(Action? callback)
    {
        updated = callback;
        return this;
    }

    public Tween OnComplete(Action? callback)
    {
        completed = callback;
        return this;
    }

    /// <summary>Runs once when the tween ends for whatever reason, after the completion callback.</summary>
    public Tween OnKill(Action? callback)
    {
        killed = callback;
        return this;
    }

    /// <param name="complete">Jump to the end value and run the completion callback first.</param>
    public void Kill(bool complete = false)
    {
        if (IsActive && complete) MoveTo(delay + Duration);
        else End(null);
    }

    internal static void AdvanceAll()
    {
        // A tween started by a callback has had no time yet and waits for the next frame.
        for (int i = 0, count = Running.Count; i < count; i++) Running[i].Advance();
        Running.RemoveAll(static tween => !tween.IsActive);
    }

    private void Advance()
    {
        if (!IsActive) return;
        try
        {
            MoveTo(clock + FrameClock.DeltaTime * TimeScale);
        }
        catch (Exception error)
        {
            Log.Fault(error);
            if (SafeMode || clock >= delay + Duration) GameLoop.Guard(this, static tween => tween.Kill());
        }
    }

    private void MoveTo(float time)
    {
        clock = time;
        if (clock < delay) return;
        var over = clock >= delay + Duration;
        apply(over ? 1 : ease.At(Elapsed / Duration));
        if (IsActive) updated?.Invoke();
        if (over) End(completed);
    }

    private void End(Action? first)
    {
        if (!IsActive) return;
        IsActive = false;
        try
        {
            first?.Invoke();
        }
        finally
        {
            killed?.Invoke();
        }
    }
}
