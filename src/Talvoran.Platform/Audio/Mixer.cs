namespace Talvoran.Platform.Audio;

/// <summary>
/// Everything that sounds, mixed into one stereo stream that the host's audio device pulls.
/// The main thread changes voices under <see cref="Gate"/>; the audio thread takes it once per buffer.
/// </summary>
public static class Mixer
{
    public const int SampleRate = 48000;
    public const int Channels = 2;

    /// <summary>The loudest the output gets: a little under full scale, so that nothing downstream clips.</summary>
    public const float Ceiling = 0.95f;

    // The limiter starts to hold the sum back here and lets go over about a fifth of a second.
    private const float Threshold = 0.8f;
    private static readonly float Attack = 1 - MathF.Exp(-1f / (0.001f * SampleRate));
    private static readonly float Release = MathF.Exp(-1f / (0.2f * SampleRate));
    private const float ListenerStep = 1f / 480;

    internal static readonly Lock Gate = new();

    private static readonly List<Voice> Playing = [];
    private static readonly List<Fade> Fading = [];
    private static float[] scratch = [];
    private static float envelope;
    private static float listenerGain = 1;
    private static float listenerVolume = 1;

    /// <summary>The volume of everything together, between 0 and 1.</summary>
    public static float ListenerVolume
    {
        get => Volatile.Read(ref listenerVolume);
        set => Volatile.Write(ref listenerVolume, Math.Clamp(float.IsNaN(value) ? 0 : value, 0, 1));
    }

    /// <summary>How many voices are playing now.</summary>
    public static int PlayingCount
    {
        get
        {
            lock (Gate) return Playing.Count;
        }
    }

    /// <summary>Fills interleaved stereo samples. Called on the audio device's own thread.</summary>
    public static void Render(Span<float> samples)
    {
        samples.Clear();
        if (scratch.Length < samples.Length) scratch = new float[samples.Length];
        var sum = scratch.AsSpan(0, samples.Length);
        sum.Clear();
        lock (Gate)
        {
            for (var i = Playing.Count - 1; i >= 0; i--)
                if (!Playing[i].MixInto(sum)) Playing.RemoveAt(i);
            for (var i = Fading.Count - 1; i >= 0; i--)
            {
                var fade = Fading[i];
                if (fade.MixInto(sum)) Fading[i] = fade;
                else Fading.RemoveAt(i);
            }
        }
        Limit(sum, samples);
    }

    internal static void Add(Voice voice)
    {
        if (!Playing.Contains(voice)) Playing.Add(voice);
    }

    internal static void FadeOut(Sound clip, int position, float gain, bool loop) => Fading.Add(new Fade(clip, position, gain, loop));

    // A peak limiter without delay: the gain drops within a millisecond to keep the loudest channel at the threshold
    // and recovers slowly; a soft knee above the threshold rounds off what the attack lets through, under the ceiling.
    private static void Limit(ReadOnlySpan<float> sum, Span<float> output)
    {
        var wanted = ListenerVolume;
        for (var i = 0; i < sum.Length; i += 2)
        {
            listenerGain += Math.Clamp(wanted - listenerGain, -ListenerStep, ListenerStep);
            var left = sum[i] * listenerGain;
            var right = sum[i + 1] * listenerGain;
            var peak = Math.Max(Math.Abs(left), Math.Abs(right));
            envelope = peak > envelope ? envelope + (peak - envelope) * Attack : envelope * Release;
            var gain = envelope > Threshold ? Threshold / envelope : 1;
            output[i] = Knee(left * gain);
            output[i + 1] = Knee(right * gain);
        }
    }

    private static float Knee(float sample)
    {
        var size = Math.Abs(sample);
        if (size <= Threshold) return sample;
        var room = Ceiling - Threshold;
        return MathF.CopySign(Threshold + room * MathF.Tanh((size - Threshold) / room), sample);
    }
}
