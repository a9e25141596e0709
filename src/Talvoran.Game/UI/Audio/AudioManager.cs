/*
 * Plays music on one fixed source and effects on pooled ones. An effect call first moves finished
 * sources to the free list, then takes a free source or adds one, and starts the clip on it. Music
 * calls compare the name with musicName, stop the source, load and start again. The static
 * constructor restores the stored volumes and mute switches before anything plays. OnLoad and
 * OnLoadAsync must be called first for clips to be found, each serving its own kind of call.
 */
using Talvoran.Game.Framework.Singletons;
using Talvoran.Platform.Audio;

namespace Talvoran.Game.UI.Audio;

/// <summary>
/// The game's music and sound effects: one looping music source and a growing pool of effect sources, with clips
/// loaded by name through the loaders that start-up installs. All of its state is static.
/// </summary>
public sealed partial class AudioManager : MonoSingleton<AudioManager>
{
    /// <summary>
    /// A source taken from the pool is in this list or in unuseAudioSource, never both:
    /// TakeEffectSource and RecycleFinished remove it from one as they add it to the other.
    /// </summary>
    private static readonly List<Voice> useAudioSource;
    private static readonly List<Voice> unuseAudioSource;
    private static readonly List<AudioEvent> useAudioEvents;
    private static readonly List<AudioEvent> unuseAudioEvents;
    private static readonly SceneObject mRoot;
    private static readonly SceneObject eRoot;
    private static readonly Voice musicAudioSource;
    /// <summary>
    /// The last music asked for, set before its clip is loaded. Only StopBgm clears it, after which
    /// the same name starts afresh.
    /// </summary>
    private static string? musicName;
    /// <summary>
    /// The user's music volume, multiplied by the volume of each PlayMusic call when the music
    /// starts.
    /// </summary>
    private static float tempMusicVolume;
    private static float tempEffectVolume;
    private static Func<string, string?, EngineObject?>? load;
    private static Func<string, string?, Task<EngineObject?>>? loadAsync;

    static AudioManager()
    {
        useAudioSource = [];
        unuseAudioSource = [];
        useAudioEvents = [];
        unuseAudioEvents = [];
        var root = Instance.SceneObject;
        mRoot = new SceneObject("Music", root);
        eRoot = new SceneObject("Effect", root);
        musicAudioSource = mRoot.AddComponent<Voice>();
        Mixer.ListenerVolume = GetGlobalVolume();
        tempMusicVolume = GetMusicVolume();
        tempEffectVolume = GetEffectVolume();
        // The mute setters come last because they need what is built above: SetMusicMute uses the
        // music source and SetEffectMute walks both source lists. SetGlobalMute also silences the
        // listener volume set before it when the switch is on.
        SetGlobalMute(IsGlobalMute());
        SetMusicMute(IsMusicMute());
        SetEffectMute(IsEffectMute());
    }

    /// <summary>The music source, which keeps the music mute switch as its mute flag.</summary>
    public static Voice MusicSource => musicAudioSource;

    public static string? MusicName => musicName;

    public static IReadOnlyList<Voice> EffectsInUse => useAudioSource;

    public static IReadOnlyList<Voice> FreeEffects => unuseAudioSource;

    public static void OnLoad(Func<string, string?, EngineObject?> l) => load = l;

    public static void OnLoadAsync(Func<string, string?, Task<EngineObject?>> l) => loadAsync = l;

    public static Voice PlayClick() => PlayEffect(SoundName.Click);

    public static async Task<Voice> PlayClickAsync() => await PlayEffectAsync(SoundName.Click);

    public static Voice PlayEffect(string name, float volume = 1)
    {
        var muted = IsEffectMute();
        RecycleFinished();
        // A muted effect still takes a source and plays, at volume 0. Otherwise the volumes
        // multiply: 0.5 with an effect volume of 0.8 plays at 0.4. Without a loader, or when the
        // asset is not a Sound, the clip is null.
        return Start(TakeEffectSource(), load?.Invoke(name, null) as Sound, (muted ? 0 : volume) * tempEffectVolume);
    }

    public static async Task<Voice> PlayEffectAsync(string name, float volume = 1)
    {
        if (IsEffectMute()) volume = 0;
        RecycleFinished();
        // The source is taken only after the load, so a slow clip holds none while it waits. The
        // mute switch was read before the wait, but tempEffectVolume is read after it.
        var clip = loadAsync == null ? null : await loadAsync(name, null) as Sound;
        return Start(TakeEffectSource(), clip, volume * tempEffectVolume);
    }

    /// <summary>Asking again for the music in force changes nothing, whether it still plays or not.</summary>
    public static Voice PlayMusic(string name, float volume = 1)
    {
        if (name == musicName) return musicAudioSource;
        musicName = name;
        musicAudioSource.Stop();
        return StartMusic(load?.Invoke(name, null) as Sound, volume);
    }

    public static async Task<Voice> PlayMusicAsync(string name, float volume = 1)
    {
        if (name == musicName) return musicAudioSource;
        // Set before the wait, so a second call for the same name during the load returns at once
        // instead of loading again.
        musicName = name;
        musicAudioSource.Stop();
        var clip = loadAsync == null ? null : await loadAsync(name, null) as Sound;
        return StartMusic(clip, volume);
    }

    public static void StopBgm()
    {
        musicName = null;
        musicAudioSource.Stop();
    }

    public static void PauseBgm() => musicAudioSource.Pause();

    public static void ResumeBgm() => musicAudioSource.Resume();

    public static void StopEffect()
    {
        foreach (var source in useAudioSource)
        {
            source.Stop();
            // Dropping the records keeps AudioEvent.Update from taking this stop for a natural end
            // and calling the remaining hooks. The source itself stays in useAudioSource until
            // RecycleFinished moves it.
            StopEvent(source);
        }
    }

    public static void StopAll()
    {
        musicAudioSource.Stop();
        StopEvent(musicAudioSource);
        StopEffect();
    }

    // A paused source has a play position above 0 and stays in use.
    private static void RecycleFinished()
    {
        // Walks backwards so that RemoveAt shifts only entries already visited.
        for (var i = useAudioSource.Count - 1; i >= 0; i--)
        {
            var source = useAudioSource[i];
            if (source.IsPlaying || source.Time > 0) continue;
            useAudioSource.RemoveAt(i);
            unuseAudioSource.Add(source);
        }
    }

    /// <summary>
    /// Reuses the source that has been free longest and adds a new one only when none is free;
    /// there is no upper limit, and sources are not removed.
    /// </summary>
    private static Voice TakeEffectSource()
    {
        Voice source;
        if (unuseAudioSource.Count > 0)
        {
            source = unuseAudioSource[0];
            unuseAudioSource.RemoveAt(0);
        }
        else source = eRoot.AddComponent<Voice>();
        useAudioSource.Add(source);
        return source;
    }

    /// <summary>
    /// A reused source still carries its last clip and volume, so both are overwritten before Play.
    /// </summary>
    private static Voice Start(Voice source, Sound? clip, float volume)
    {
        source.Clip = clip;
        source.Volume = volume;
        source.Play();
        return source;
    }

    private static Voice StartMusic(Sound? clip, float volume)
    {
        musicAudioSource.Clip = clip;
        musicAudioSource.Volume = tempMusicVolume * volume;
        musicAudioSource.Loop = true;
        musicAudioSource.Play();
        return musicAudioSource;
    }
}
