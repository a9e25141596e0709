/*
 * Exercises AudioManager inside started scenarios: volumes, mutes, the music in force, the reuse
 * of effect sources, time hooks and the click of buttons. A test plays a sound, lets time pass
 * with Seconds or Listen, and then inspects the returned voice or the samples heard. Voices are
 * reused, so a variable may refer to a source that has since been given another sound; the checks
 * for the same object depend on this. Settings go to the scenario's data folder, which is how one
 * test carries them over a restart.
 */
using Talvoran.Game.UI;
using Talvoran.Game.UI.Audio;
using Talvoran.Game.UI.Dialogs;
using Talvoran.Platform.Audio;
using Talvoran.Platform.Widgets;

namespace Talvoran.Tests.UI.Audio;

public class AudioManagerTests
{
    [Fact]
    public void A_new_player_hears_everything_at_full_volume_and_every_named_sound_is_there() => Scenario.Started(_ =>
    {
        // Volumes are fractions by default; passing true asks for a percentage, hence 100 beside
        // the ones.
        Assert.Equal((1f, 1f, 1f, 100f), (AudioManager.GetGlobalVolume(), AudioManager.GetMusicVolume(),
            AudioManager.GetEffectVolume(), AudioManager.GetEffectVolume(true)));
        Assert.False(AudioManager.IsGlobalMute() || AudioManager.IsMusicMute() || AudioManager.IsEffectMute());
        Assert.Equal(1, Mixer.ListenerVolume);

        foreach (var name in SoundName.All)
        {
            var voice = name == SoundName.Music ? AudioManager.PlayMusic(name) : AudioManager.PlayEffect(name);
            Assert.True(voice.IsPlaying, $"{name} does not play");
            // Music has to last at least 45 seconds, while an effect must be shorter than 1.5 and
            // not empty.
            Assert.True(name == SoundName.Music ? voice.Clip!.Length >= 45 : voice.Clip!.Length is > 0 and < 1.5f, $"{name} lasts {voice.Clip.Length} s");
        }
    });

    [Fact]
    public void Asking_for_the_music_in_force_neither_restarts_nor_relevels_it_until_it_is_stopped() => Scenario.Started(player =>
    {
        var music = AudioManager.PlayMusic(SoundName.Music, 0.8f);
        player.Seconds(0.5);
        Assert.Same(music, AudioManager.PlayMusic(SoundName.Music, 0.3f));
        // Half a second has been played and the volume is still 0.8, so the second request, at
        // 0.3, changed nothing.
        Assert.Equal((0.5f, 0.8f), (music.Time, music.Volume), Close);

        AudioManager.StopBgm();
        AudioManager.PlayMusic(SoundName.Music, 0.3f);
        // The old variable is read on purpose: after the stop the same source starts again from 0
        // and takes the new volume.
        Assert.Equal((0f, 0.3f), (music.Time, music.Volume), Close);
        Assert.True(music.IsPlaying && music.Loop);
    });

    [Fact]
    public void Muted_effects_still_play_silently_and_come_back_audible_after_unmuting() => Scenario.Started(player =>
    {
        AudioManager.SetEffectMute(true);
        var muted = Enumerable.Range(0, 3).Select(_ => AudioManager.PlayEffect(SoundName.Coin)).ToList();
        Assert.All(muted, voice => Assert.True(voice.IsPlaying));
        Assert.All(muted, voice => Assert.Equal(0, voice.Volume));
        Assert.Equal(0, player.Listen(0.2).Max(Math.Abs));

        // Gives the silent coins time to end, so that the next effect can take over one of their
        // sources.
        player.Seconds(1);
        AudioManager.SetEffectMute(false);
        var later = AudioManager.PlayEffect(SoundName.Coin);
        // Reusing a source that was silenced is the case of interest, because its volume has to be
        // set back from 0 to 1.
        Assert.Contains(later, muted);
        Assert.Equal((1f, false), (later.Volume, later.Mute));
        Assert.True(player.Listen(0.2).Max(Math.Abs) > 0.1f);
    });

    [Fact]
    public void A_paused_effect_keeps_its_source_and_a_finished_one_is_reused() => Scenario.Started(player =>
    {
        var paused = AudioManager.PlayEffect(SoundName.Claim);
        var finished = AudioManager.PlayEffect(SoundName.Click);
        player.Seconds(0.2);
        paused.Pause();

        var next = AudioManager.PlayEffect(SoundName.Coin);
        Assert.Same(finished, next);
        // The coin before it now holds the click's source, so this one would get the paused source
        // if pausing counted as finished.
        Assert.NotSame(paused, AudioManager.PlayEffect(SoundName.Coin));
        Assert.Contains(paused, AudioManager.EffectsInUse);
    });

    [Fact]
    public void A_sound_the_catalogue_lacks_plays_nothing_and_frees_its_source_at_the_next_play() => Scenario.Started(_ =>
    {
        // An unknown name still returns a voice, one without a clip, so callers get an object and
        // not null.
        var nothing = AudioManager.PlayEffect("无此音效");
        Assert.Null(nothing.Clip);
        Assert.False(nothing.IsPlaying);
        Assert.Same(nothing, AudioManager.PlayEffect(SoundName.Coin));
    });

    /// <summary>
    /// With per the volume is a percentage, so 50 becomes 0.5 and 150 is held at 1. A negative
    /// volume does not become silence: -0.1 gives 1.
    /// </summary>
    [Theory]
    [InlineData(50, true, 0.5f)]
    [InlineData(0.25f, false, 0.25f)]
    [InlineData(150, true, 1f)]
    [InlineData(-0.1f, false, 1f)]
    public void A_saved_music_volume_is_stored_and_used_for_the_next_music_only(float volume, bool per, float expected) =>
        Scenario.Started(_ =>
        {
            var music = AudioManager.PlayMusic(SoundName.Music);
            AudioManager.SaveMusicVolume(volume, per);
            Assert.Equal(expected, AudioManager.GetMusicVolume());
            Assert.Equal(1, music.Volume);

            // The music has to be stopped first, since asking for the music in force would leave
            // its volume as it was.
            AudioManager.StopBgm();
            Assert.Equal(expected, AudioManager.PlayMusic(SoundName.Music).Volume);
        });

    [Fact]
    public void The_switches_hold_across_a_restart()
    {
        using var folder = new TempFolder();
        // Both scenarios use this folder, so the second can know the switches only from what the
        // first one saved.
        var options = new ScenarioOptions { DataFolder = folder.Path };
        Scenario.Started(_ =>
        {
            AudioManager.SetGlobalMute(true);
            AudioManager.SetMusicMute(true);
            AudioManager.SaveEffectVolume(40, per: true);
            Assert.Equal(0, Mixer.ListenerVolume);
        }, options: options);
        Scenario.Started(_ =>
        {
            Assert.Equal(0, Mixer.ListenerVolume);
            Assert.True(AudioManager.PlayMusic(SoundName.Music).Mute);
            Assert.Equal(0.4f, AudioManager.PlayEffect(SoundName.Coin).Volume, 3);
            AudioManager.SetGlobalMute(false);
            // Lifting the global mute acts on the listener at once, without a new sound being
            // played.
            Assert.Equal(1, Mixer.ListenerVolume);
        }, options: options);
    }

    [Fact]
    public void Time_hooks_are_called_as_the_sound_reaches_them_and_the_rest_when_it_stops() => Scenario.Started(player =>
    {
        var calls = new List<string>();
        var voice = AudioManager.PlayEffect(SoundName.Claim);
        // The hook at 5 seconds lies beyond the end of the sound; it is still called when the
        // sound stops, after the hooks already reached and before the completion hook.
        voice.GetAudioEvent().OnStart(() => calls.Add("start")).AddEvent(0.3f, () => calls.Add("0.3"))
            .AddEvent(5, () => calls.Add("never reached")).OnComplete(() => calls.Add("end"));
        var dropped = AudioManager.PlayEffect(SoundName.Coin);
        dropped.GetAudioEvent().OnComplete(() => calls.Add("dropped"));
        // Discards the hooks of this voice, which is why "dropped" is missing from the calls at
        // the end.
        dropped.StopEvent();

        player.Seconds(0.1);
        Assert.Equal(["start"], calls);
        player.Seconds(0.3);
        Assert.Equal(["start", "0.3"], calls);
        player.Seconds(1.5);
        Assert.Equal(["start", "0.3", "never reached", "end"], calls);
    });

    [Fact]
    public void Every_tap_is_heard_once_also_on_the_confirmation_and_the_close_button_of_a_framed_window() => Scenario.Started(player =>
    {
        TipWindow.ShowView().SetDesc("登录已过期");
        Assert.Equal(1, Clicks(player, player.Widget("completeBtn")));

        foreach (var button in new[] { "confirmBtn", "cancelBtn" })
        {
            ConfirmView.ShowView();
            Assert.Equal(1, Clicks(player, player.Widget(button)));
        }

        var view = UiRoot.Instance.AddChild(new Panel { Name = "window", Size = new Vector2(1080, 2160) });
        var frame = view.AddChild(UiPackage.CreateObject(PkgName.Common, "Frame"));
        frame.Name = "_viewGButton";
        // The frame is hidden while SetView runs and shown only afterwards, so the count covers a
        // close button that was not visible when its view was set.
        frame.Visible = false;
        new UIComponent().SetView(view);
        frame.Visible = true;
        Assert.Equal(1, Clicks(player, player.Widget("_closeGButton")));
    });

    /// <summary>How many clicks a tap of the button sets off, once the sounds before it have ended.</summary>
    internal static int Clicks(Player player, Widget button)
    {
        player.Seconds(1);
        player.Tap(button);
        // Counts voices and not just whether one plays, so a tap handled twice gives 2. Letter
        // case is ignored when the clip's name is compared.
        return Playing().Count(name => string.Equals(name, SoundName.Click, StringComparison.OrdinalIgnoreCase));
    }

    /// <summary>
    /// Sources in use include paused ones, so only those still playing are kept; a voice without a
    /// clip yields a null name.
    /// </summary>
    private static IEnumerable<string?> Playing() => AudioManager.EffectsInUse.Where(voice => voice.IsPlaying).Select(voice => voice.Clip?.Name);

    /// <summary>
    /// Allows each value to be off by less than 0.02, as time advances in steps. The hash is
    /// constant because two pairs that count as equal must not have different hashes.
    /// </summary>
    private static IEqualityComparer<(float, float)> Close { get; } = EqualityComparer<(float, float)>.Create(
        (a, b) => Math.Abs(a.Item1 - b.Item1) < 0.02f && Math.Abs(a.Item2 - b.Item2) < 0.02f, _ => 0);
}
