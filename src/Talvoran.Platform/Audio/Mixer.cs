namespace Talvoran.Platform.Audio;

/// <summary>Everything that sounds, mixed into one stereo stream that the host's audio device pulls.</summary>
public static class Mixer
{
    public const int SampleRate = 48000;
    public const int Channels = 2;

    /// <summary>Fills interleaved stereo samples. Called on the audio device's own thread.</summary>
    public static void Render(Span<float> samples) => samples.Clear();
}
