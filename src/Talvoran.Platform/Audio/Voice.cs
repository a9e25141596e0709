namespace Talvoran.Platform.Audio;

/// <summary>
/// An audio source on a scene object: one clip, played, paused, stopped or looped at a volume.
/// Its state is shared with the audio thread, so every change goes through the mixer's lock.
/// </summary>
public sealed class Voice : SceneComponent
{
    // About 5 ms: long enough that a change of volume or a stop does not click, short enough to go unheard.
    private const float RampStep = 1f / 240;

    private Sound? clip;
    private bool loop;
    private float volume = 1;
    private bool mute;
    private bool playing;
    private int position;

    // Audio thread only: the gain actually applied, which follows the wanted one.
    private float gain;

    public Sound? Clip
    {
        get => clip;
        set
        {
            lock (Mixer.Gate)
            {
                if (clip == value) return;
                StopLocked();
                clip = value;
            }
        }
    }

    public bool Loop
    {
        get => loop;
        set => loop = value;
    }

    /// <summary>Between 0 and 1.</summary>
    public float Volume
    {
        get => volume;
        set => volume = Math.Clamp(float.IsNaN(value) ? 0 : value, 0, 1);
    }

    /// <summary>Silences the voice while it goes on playing.</summary>
    public bool Mute
    {
        get => mute;
        set => mute = value;
    }

    public bool IsPlaying
    {
        get
        {
            lock (Mixer.Gate) return playing;
        }
    }

    /// <summary>The play position in seconds; 0 after a stop and after the clip has played to its end.</summary>
    public float Time
    {
        get
        {
            lock (Mixer.Gate) return (float)position / Mixer.SampleRate;
        }
        set
        {
            lock (Mixer.Gate)
            {
                if (clip == null) return;
                Release();
                position = Math.Clamp((int)(value * Mixer.SampleRate), 0, Math.Max(clip.Frames - 1, 0));
                gain = 0;
            }
        }
    }

    /// <summary>Plays the clip from its start. Without a clip nothing plays.</summary>
    public void Play()
    {
        lock (Mixer.Gate)
        {
            StopLocked();
            if (clip == null || clip.Frames == 0 || !IsAlive) return;
            gain = Target;
            playing = true;
            Mixer.Add(this);
        }
    }

    /// <summary>Plays on from where the voice was paused; from the start after a stop.</summary>
    public void Resume()
    {
        lock (Mixer.Gate)
        {
            if (playing || clip == null || clip.Frames == 0 || !IsAlive) return;
            gain = position == 0 ? Target : 0;
            playing = true;
            Mixer.Add(this);
        }
    }

    /// <summary>Stops and keeps the play position.</summary>
    public void Pause()
    {
        lock (Mixer.Gate)
        {
            Release();
            playing = false;
        }
    }

    public void Stop()
    {
        lock (Mixer.Gate) StopLocked();
    }

    public override void DestroyNow()
    {
        Stop();
        base.DestroyNow();
    }

    protected override void OnDeactivate() => Stop();

    protected override void OnCopied()
    {
        playing = false;
        position = 0;
    }

    private float Target => mute ? 0 : volume;

    /// <summary>Adds the next frames into the buffer; false once the voice has stopped. Called under the lock.</summary>
    internal bool MixInto(Span<float> buffer)
    {
        if (!playing || clip == null) return false;
        var data = clip.Samples;
        var frames = clip.Frames;
        var target = Target;
        for (var i = 0; i < buffer.Length; i += 2)
        {
            if (position >= frames)
            {
                position = 0;
                if (!loop)
                {
                    playing = false;
                    return false;
                }
            }
            gain += Math.Clamp(target - gain, -RampStep, RampStep);
            buffer[i] += data[2 * position] * gain;
            buffer[i + 1] += data[2 * position + 1] * gain;
            position++;
        }
        return true;
    }

    private void StopLocked()
    {
        Release();
        playing = false;
        position = 0;
    }

    // What was sounding fades out instead of being cut.
    private void Release()
    {
        if (playing && clip != null && gain > 0) Mixer.FadeOut(clip, position, gain, loop);
    }
}
