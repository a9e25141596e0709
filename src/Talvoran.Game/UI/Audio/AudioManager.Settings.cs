/*
 * Reads and writes the stored sound settings and applies them to the live sources. The Set volume
 * methods change what is heard without storing it, while the Save methods store without touching a
 * playing source; the mute setters do both. The temp volumes for music and effects are updated by
 * either, and the play methods multiply by them. A volume travels as a fraction unless per is
 * true, when it is a percentage.
 */
using Talvoran.Platform.Audio;

namespace Talvoran.Game.UI.Audio;

/// <summary>The three stored volumes and three stored mute switches.</summary>
public sealed partial class AudioManager
{
    public const string GLOBALVOLUMEKEY = "SetVolume";
    public const string MUSICVOLEMEKEY = "SetMusicVolume";
    public const string EFFECTVOLUMEKEY = "SetEffectVolume";
    public const string GLOBALKEY = "SetGlobalMute";
    public const string MUSICKEY = "SetMusicMute";
    public const string EFFECTKEY = "SetEffectMute";

    public static bool IsGlobalMute() => IsMute(GLOBALKEY);

    public static bool IsMusicMute() => IsMute(MUSICKEY);

    public static bool IsEffectMute() => IsMute(EFFECTKEY);

    public static bool IsMute(string key) => Preferences.GetInt(key) != 0;

    public static void SetGlobalMute(bool mute)
    {
        // Unmuting restores the stored volume, so one applied only by SetGlobalVolume is not what
        // comes back.
        Mixer.ListenerVolume = mute ? 0 : GetGlobalVolume();
        Preferences.SetInt(GLOBALKEY, mute ? 1 : 0);
    }

    public static void SetMusicMute(bool mute)
    {
        musicAudioSource.Mute = mute;
        Preferences.SetInt(MUSICKEY, mute ? 1 : 0);
    }

    public static void SetEffectMute(bool mute)
    {
        foreach (var source in useAudioSource) source.Mute = mute;
        // Free sources need the flag too, because TakeEffectSource hands them out again without
        // setting it.
        foreach (var source in unuseAudioSource) source.Mute = mute;
        Preferences.SetInt(EFFECTKEY, mute ? 1 : 0);
    }

    public static float GetGlobalVolume(bool per = false) => Stored(GLOBALVOLUMEKEY, per);

    public static float GetMusicVolume(bool per = false) => Stored(MUSICVOLEMEKEY, per);

    public static float GetEffectVolume(bool per = false) => Stored(EFFECTVOLUMEKEY, per);

    public static void SetGlobalVolume(float volume, bool per = false)
    {
        if (Fraction(volume, per) is { } value) Mixer.ListenerVolume = value;
    }

    public static void SaveGlobalVolume(float volume, bool per = false)
    {
        if (Fraction(volume, per) is { } value) Preferences.SetFloat(GLOBALVOLUMEKEY, value);
    }

    public static void SetMusicVolume(float volume, bool per = false)
    {
        if (Fraction(volume, per) is not { } value) return;
        tempMusicVolume = value;
        musicAudioSource.Volume = value;
    }

    public static void SaveMusicVolume(float volume, bool per = false)
    {
        if (Fraction(volume, per) is not { } value) return;
        // Takes hold when StartMusic next runs; the music now playing keeps its volume.
        tempMusicVolume = value;
        Preferences.SetFloat(MUSICVOLEMEKEY, value);
    }

    public static void SetEffectVolume(float volume, bool per = false)
    {
        if (Fraction(volume, per) is not { } value) return;
        tempEffectVolume = value;
        // Free sources are skipped because Start gives them a volume when they are next used.
        foreach (var source in useAudioSource) source.Volume = value;
    }

    public static void SaveEffectVolume(float volume, bool per = false)
    {
        if (Fraction(volume, per) is not { } value) return;
        tempEffectVolume = value;
        Preferences.SetFloat(EFFECTVOLUMEKEY, value);
    }

    /// <summary>
    /// A key not yet stored counts as full volume: 1, or 100 with per. A stored 0.5 reads as 50
    /// with per.
    /// </summary>
    private static float Stored(string key, bool per) => Preferences.GetFloat(key, 1) * (per ? 100 : 1);

    /// <summary>The volume as a fraction; none when it lies outside 0 to 1, which the setters then ignore.</summary>
    private static float? Fraction(float volume, bool per)
    {
        // With per, 50 becomes 0.5 and passes, while 150 becomes 1.5 and yields null. Both ends
        // are allowed, so 0 is a valid volume.
        var value = per ? volume / 100 : volume;
        return value is >= 0 and <= 1 ? value : null;
    }
}
