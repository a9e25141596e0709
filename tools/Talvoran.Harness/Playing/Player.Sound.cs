using Talvoran.Platform.Audio;

namespace Talvoran.Harness;

/// <summary>The player's ears: every frame pulls one frame's worth of sound from the mixer, as the window's device would.</summary>
public sealed partial class Player
{
    private const int SamplesPerFrame = Mixer.SampleRate / FrameClock.FramesPerSecond * Mixer.Channels;

    private readonly float[] frameSound = new float[SamplesPerFrame];
    private List<float>? heard;

    /// <summary>Passes the time and returns what the speakers played meanwhile, interleaved stereo.</summary>
    public float[] Listen(double seconds)
    {
        heard = [];
        try
        {
            Seconds(seconds);
            return [.. heard];
        }
        finally
        {
            heard = null;
        }
    }

    // Sounds end, and their end hooks run, only as far as the mixer has played them.
    private void PullSound()
    {
        Mixer.Render(frameSound);
        heard?.AddRange(frameSound);
    }
}
