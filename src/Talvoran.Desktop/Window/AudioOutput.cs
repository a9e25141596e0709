using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using SDL;
using static SDL.SDL3;

namespace Talvoran.Desktop.Window;

/// <summary>The sound device, pulling the mixer's stream on its own thread. Without a device the game is silent.</summary>
internal sealed unsafe class AudioOutput : IDisposable
{
    // The device thread fills this; nothing else touches it.
    private static float[] buffer = new float[4096];
    private static bool faulted;

    private readonly SDL_AudioStream* stream;

    private AudioOutput(SDL_AudioStream* stream) => this.stream = stream;

    /// <summary>Null, after saying why in the log, when there is no device to play on.</summary>
    public static AudioOutput? TryOpen()
    {
        AlsaMessages.Silence();
        if (!SDL_InitSubSystem(SDL_InitFlags.SDL_INIT_AUDIO))
        {
            Log.Info($"No sound: {SDL_GetError()}.");
            return null;
        }

        var wanted = new SDL_AudioSpec { format = SDL_AUDIO_F32, channels = Mixer.Channels, freq = Mixer.SampleRate };
        var stream = SDL_OpenAudioDeviceStream(SDL_AUDIO_DEVICE_DEFAULT_PLAYBACK, &wanted, &Fill, IntPtr.Zero);
        if (stream == null)
        {
            Log.Info($"No sound: {SDL_GetError()}.");
            SDL_QuitSubSystem(SDL_InitFlags.SDL_INIT_AUDIO);
            return null;
        }

        SDL_ResumeAudioStreamDevice(stream);
        return new AudioOutput(stream);
    }

    public void Dispose()
    {
        SDL_DestroyAudioStream(stream);
        SDL_QuitSubSystem(SDL_InitFlags.SDL_INIT_AUDIO);
    }

    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    private static void Fill(IntPtr state, SDL_AudioStream* stream, int wantedBytes, int totalBytes)
    {
        var count = wantedBytes / sizeof(float) / Mixer.Channels * Mixer.Channels;
        if (count <= 0) return;
        if (buffer.Length < count) buffer = new float[count];
        var samples = buffer.AsSpan(0, count);
        // An error must not cross into the native thread, where it would end the process.
        try
        {
            if (!faulted) Mixer.Render(samples);
            else samples.Clear();
        }
        catch (Exception error)
        {
            faulted = true;
            samples.Clear();
            Log.Fault(error);
        }

        fixed (float* data = samples) SDL_PutAudioStreamData(stream, (IntPtr)data, count * sizeof(float));
    }
}
