using Talvoran.Platform.Audio;

namespace Talvoran.Game.UI.Audio;

/// <summary>Time hooks on playing sources: records handed out, recycled, and driven once a frame.</summary>
public sealed partial class AudioManager
{
    public static AudioEvent GetAudioEvent(Voice source)
    {
        AudioEvent record;
        if (unuseAudioEvents.Count > 0)
        {
            record = unuseAudioEvents[0];
            unuseAudioEvents.RemoveAt(0);
        }
        else record = new AudioEvent();
        useAudioEvents.Add(record);
        return record.SetAudioSource(source);
    }

    /// <summary>Drops the source's records without calling their hooks.</summary>
    public static void StopEvent(Voice source)
    {
        for (var i = useAudioEvents.Count - 1; i >= 0; i--)
        {
            if (i >= useAudioEvents.Count || useAudioEvents[i].source != source) continue;
            useAudioEvents[i].isUsing = false;
            useAudioEvents[i].Recycle();
        }
    }

    /// <summary>A record already free stays free once, so that it is never handed out twice.</summary>
    public static void RecycleAudioEvent(AudioEvent? e)
    {
        if (e == null || !useAudioEvents.Remove(e) && unuseAudioEvents.Contains(e)) return;
        unuseAudioEvents.Add(e);
    }

    protected override void Tick()
    {
        // A hook may recycle records, its own included, so the walk checks where it is.
        for (var i = useAudioEvents.Count - 1; i >= 0; i--)
            if (i < useAudioEvents.Count) useAudioEvents[i].Update();
    }
}
