namespace Talvoran.Platform.Widgets;

/// <summary>
/// A timeline of keys over the widgets of one component, with named labels, hooks at labels, a time scale, a delay,
/// repeats and auto-play. The root advances every playing transition once a frame.
/// </summary>
public sealed class Transition
{
    // In the order of their plays. A stopped play is struck out here and swept away once a frame, not looked up in a
    // list that holds hundreds of damage numbers and coins at a time.
    private static readonly List<(Transition Transition, int Play)> Playing = [];
    private static readonly List<Transition> Stepping = [];

    private readonly Panel owner;
    private readonly List<TransitionKey> keys = [];
    private readonly Dictionary<string, float> labels = new(StringComparer.Ordinal);
    private readonly Dictionary<string, Action?> hooks = new(StringComparer.Ordinal);
    private List<List<TransitionKey>>? tracks;
    private (string Label, float At)[]? labelList;

    // What each track moves and where it started, taken when the play starts: looking them up every frame cost more
    // than the rest of a frame's transitions together.
    private Widget?[] targets = [];
    private float[]?[] starts = [];
    private float? duration;
    private Action? completed;
    private float time;
    private int timesLeft;
    private int play;

    public Transition(Panel owner, string name)
    {
        this.owner = owner;
        Name = name;
    }

    public string Name { get; }

    public float TimeScale { get; set; } = 1;

    /// <summary>Plays by itself whenever its component goes on the stage.</summary>
    public bool AutoPlay { get; set; }

    /// <summary>How often an auto-play plays; -1 for ever.</summary>
    public int AutoPlayTimes { get; set; } = 1;

    public bool IsPlaying { get; private set; }

    /// <summary>The time of the last key or label.</summary>
    public float Duration => duration ??= Math.Max(keys.Count == 0 ? 0 : keys.Max(key => key.Time), labels.Count == 0 ? 0 : labels.Values.Max());

    public void AddKey(TransitionKey key)
    {
        keys.Add(key);
        tracks = null;
        duration = null;
        if (key.Label != null && labels.TryAdd(key.Label, key.Time)) labelList = null;
    }

    public void AddLabel(string label, float at)
    {
        labels[label] = at;
        labelList = null;
        duration = null;
    }

    /// <summary>The time of a label, or null.</summary>
    public float? LabelTime(string label) => labels.TryGetValue(label, out var at) ? at : null;

    /// <summary>
    /// Changes the values of the keys that carry the label; one key element that moves several properties takes them
    /// in its order, such as x, y and then alpha for at="…" alpha="…".
    /// </summary>
    public void SetValue(string label, params float[] values)
    {
        var labelled = keys.Where(key => key.Label == label).ToList();
        if (labelled.Count == 0) throw new ArgumentException($"Transition '{Name}' has no key labelled '{label}'.", nameof(label));
        var at = 0;
        foreach (var key in labelled)
        {
            var count = Math.Min(key.Values.Length, values.Length - at);
            if (count <= 0) break;
            key.Values = [.. values.AsSpan(at, count), .. key.Values.AsSpan(count)];
            at += count;
        }
    }

    /// <summary>Calls the hook each time the play passes the label; a null hook removes it.</summary>
    public void SetHook(string label, Action? hook)
    {
        if (hook == null) hooks.Remove(label);
        else hooks[label] = hook;
    }

    public void ClearHooks() => hooks.Clear();

    /// <param name="times">How often it plays; -1 for ever.</param>
    /// <param name="delay">Seconds before the first key.</param>
    public void Play(int times = 1, float delay = 0, Action? onComplete = null)
    {
        if (IsPlaying) Stop(setToEnd: false, complete: false);
        completed = onComplete;
        timesLeft = times;
        CaptureStarts();
        time = -delay;
        IsPlaying = true;
        Playing.Add((this, ++play));
        if (delay <= 0)
        {
            Apply(0);
            FireHooks(float.NegativeInfinity, 0);
        }
    }

    public void Play(Action? onComplete) => Play(1, 0, onComplete);

    /// <summary>Ends the play; by default its widgets are left as its last key has them, without the completion call.</summary>
    public void Stop(bool setToEnd = true, bool complete = false)
    {
        if (!IsPlaying) return;
        IsPlaying = false;
        if (setToEnd) Apply(Duration);
        var done = completed;
        completed = null;
        if (complete) done?.Invoke();
    }

    // A transition that a hook starts has had no time yet and waits for the next frame; one that a hook stops is skipped.
    internal static void AdvanceAll(float seconds)
    {
        Playing.RemoveAll(static entry => !entry.Transition.IsPlaying || entry.Play != entry.Transition.play);
        Stepping.Clear();
        foreach (var (transition, _) in Playing) Stepping.Add(transition);
        foreach (var transition in Stepping)
        {
            if (!transition.IsPlaying) continue;
            try
            {
                transition.Advance(seconds * transition.TimeScale);
            }
            catch (Exception error)
            {
                Log.Fault(error);
                // Ended at once, so that a looping play does not fail again; its completion still lets its owner go on.
                GameLoop.Guard(transition, static transition => transition.Stop(complete: true));
            }
        }
    }

    private void Advance(float seconds)
    {
        var before = time;
        time += seconds;
        if (time < 0) return;
        var duration = Duration;
        if (time < duration)
        {
            Apply(time);
            FireHooks(before, time);
            return;
        }

        Apply(duration);
        FireHooks(before, duration);
        if (!IsPlaying) return;
        if (timesLeft < 0 || --timesLeft > 0)
        {
            time = duration > 0 ? (time - duration) % duration : 0;
            Apply(time);
            FireHooks(float.NegativeInfinity, time);
            return;
        }
        IsPlaying = false;
        var done = completed;
        completed = null;
        done?.Invoke();
    }

    private void FireHooks(float after, float upTo)
    {
        if (hooks.Count == 0) return;
        // A hook may add labels; the walk keeps to those there were when it began.
        labelList ??= [.. labels.Select(pair => (pair.Key, pair.Value))];
        foreach (var (label, at) in labelList)
            if (at > after && at <= upTo && hooks.TryGetValue(label, out var hook)) hook?.Invoke();
    }

    private List<List<TransitionKey>> Tracks => tracks ??= [.. keys
        .GroupBy(key => (key.Target, key.Property))
        .Select(group => group.OrderBy(key => key.Time).ToList())];

    private void CaptureStarts()
    {
        var all = Tracks;
        if (targets.Length != all.Count)
        {
            targets = new Widget?[all.Count];
            starts = new float[]?[all.Count];
        }
        for (var i = 0; i < all.Count; i++)
        {
            var first = all[i][0];
            targets[i] = first.Property == TweenProperty.Page ? null : Resolve(first.Target);
            starts[i] = targets[i] is { } widget ? TweenValues.Read(widget, first.Property, starts[i]) : null;
        }
    }

    private void Apply(float at)
    {
        Span<float> buffer = stackalloc float[4];
        var all = Tracks;
        for (var index = 0; index < all.Count; index++)
        {
            var track = all[index];
            var first = track[0];
            var next = track.Count;
            for (var i = 0; i < track.Count; i++)
                if (track[i].Time > at)
                {
                    next = i;
                    break;
                }

            if (first.Property == TweenProperty.Page)
            {
                if (owner.GetPageSwitch(first.Target) is { } pages) pages.Selected = (int)track[Math.Max(0, next - 1)].Values[0];
                continue;
            }
            if (Target(index, first.Target) is not { } widget) continue;
            var start = index < starts.Length ? starts[index] : null;
            var values = buffer;
            var count = next == 0 ? Fill(first.Values, start, values)
                : next == track.Count ? Fill(track[^1].Values, start, values)
                : Blend(track[next - 1], track[next], at, start, values, first.Property == TweenProperty.Visible);
            values = values[..count];
            TweenValues.Write(widget, first.Property, values);
        }
    }

    private Widget? Resolve(string target) => target.Length == 0 ? owner : owner.Find(target);

    // The widget taken at the start while it is still inside the component; one put there since is looked up afresh.
    private Widget? Target(int track, string path)
    {
        if (track < targets.Length && targets[track] is { } known && known.IsInside(owner)) return known;
        return Resolve(path);
    }

    // Writes a key's values, those left as NaN taken from the start, and returns how many there are.
    private static int Fill(float[] key, float[]? start, Span<float> into)
    {
        var count = Math.Min(key.Length, into.Length);
        for (var i = 0; i < count; i++) into[i] = float.IsNaN(key[i]) && start != null && i < start.Length ? start[i] : key[i];
        return count;
    }

    private static int Blend(TransitionKey from, TransitionKey to, float at, float[]? start, Span<float> into, bool step)
    {
        Span<float> later = stackalloc float[4];
        var count = Math.Min(Fill(from.Values, start, into), Fill(to.Values, start, later));
        var t = step ? 0 : to.Ease.At((at - from.Time) / (to.Time - from.Time));
        for (var i = 0; i < count; i++) into[i] = float.Lerp(into[i], later[i], t);
        return count;
    }
}
