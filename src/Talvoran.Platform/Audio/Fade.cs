namespace Talvoran.Platform.Audio;

/// <summary>The few milliseconds of a stopped voice that the mixer lets fade, so that a stop never clicks.</summary>
internal struct Fade(Sound clip, int position, float gain, bool loop)
{
    private const float Step = 1f / 240;

    private int position = position;
    private float gain = gain;

    /// <summary>False once it is silent.</summary>
    public bool MixInto(Span<float> buffer)
    {
        var data = clip.Samples;
        for (var i = 0; i < buffer.Length; i += 2)
        {
            gain -= Step;
            if (gain <= 0) return false;
            if (position >= clip.Frames)
            {
                if (!loop) return false;
                position = 0;
            }
            buffer[i] += data[2 * position] * gain;
            buffer[i + 1] += data[2 * position + 1] * gain;
            position++;
        }
        return true;
    }
}
