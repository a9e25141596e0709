using Talvoran.Platform.Audio;

namespace Talvoran.Game.UI.Audio;

/// <summary>Time hooks reached from the source itself.</summary>
public static class AudioSourceExtension
{
    public static AudioEvent GetAudioEvent(this Voice source) => AudioManager.GetAudioEvent(source);

    public static void StopEvent(this Voice source) => AudioManager.StopEvent(source);
}
