/*
 * Keeps a list of hooks for one source and calls each at most once. While the source plays, Update
 * calls the hooks whose time has come; once it has stopped, Update calls those still waiting and
 * recycles the record through AudioManager. SetAudioSource must come before OnComplete, which
 * reads the clip's length from the source.
 */
using Talvoran.Platform.Audio;

namespace Talvoran.Game.UI.Audio;

/// <summary>Hooks called at given play positions of a source and when it stops; armed by its first hook.</summary>
public sealed class AudioEvent
{
    public bool isUsing;
    public List<AudioEventItem> items = [];

    public Voice? source { get; set; }

    public AudioEvent SetAudioSource(Voice s)
    {
        source = s;
        return this;
    }

    public AudioEvent AddEvent(float time, Action? hook)
    {
        isUsing = true;
        items.Add(new AudioEventItem { time = time, hook = hook });
        return this;
    }

    public AudioEvent OnStart(Action? hook) => AddEvent(0, hook);

    /// <summary>
    /// The length is read now, so the clip must already be set; without one the time is 0. Should
    /// the position never quite reach the length, the stop handled in Update still calls the hook.
    /// </summary>
    public AudioEvent OnComplete(Action? hook) => AddEvent(source?.Clip?.Length ?? 0, hook);

    public AudioEvent ClearEvents()
    {
        items.Clear();
        return this;
    }

    public void Clear(bool callAllHook = false)
    {
        isUsing = false;
        if (callAllHook) CallAllHook();
        Recycle();
    }

    public void CallAllHook()
    {
        // Walks a copy because a hook may change the list, and marks each item before the call so
        // that a hook which comes back here cannot run it twice.
        foreach (var item in items.ToList())
        {
            if (item.complete) continue;
            item.complete = true;
            item.hook?.Invoke();
        }
    }

    public void Recycle()
    {
        source = null;
        ClearEvents();
        AudioManager.RecycleAudioEvent(this);
    }

    public void Update()
    {
        if (!isUsing || source is not { IsAlive: true } playing) return;
        if (playing.IsPlaying)
        {
            var position = playing.Time;
            for (var i = items.Count - 1; i >= 0; i--)
            {
                // A hook may clear the record.
                if (i >= items.Count) continue;
                var item = items[i];
                if (item.complete || item.time > position) continue;
                item.complete = true;
                item.hook?.Invoke();
            }
            return;
        }
        isUsing = false;
        CallAllHook();
        Recycle();
    }
}
