/*
 * Checks the mixer by the samples it puts out. Play starts a clip on a new voice, and Render then
 * pulls interleaved stereo floats from Mixer.Render, which is also what moves a voice's Time on.
 * No sound device is needed, and time passes for a voice just as far as a test renders. The
 * mixer's state is static, so the tests run inside Scenario.Run, and what they assert depends on
 * the order of playing, changing and rendering.
 */
using Talvoran.Platform.Audio;

namespace Talvoran.Tests.Platform.Audio;

public class MixerTests
{
    private const string Coin = "sound/金币获得";
    private const string Music = "sound/背景音乐";

    [Fact]
    public void Voices_add_up_and_follow_their_volume_mute_and_the_listener_volume() => Scenario.Run(_ =>
    {
        var low = Play(Steady(0.1f), loop: true);
        var high = Play(Steady(0.2f), loop: true);
        Assert.Equal(0.3f, Last(Render(0.05)), 3);

        // 0.1 + 0.2 * 0.5 gives 0.2; muting the low voice leaves 0.1, and the listener's 0.5
        // halves that to 0.05.
        high.Volume = 0.5f;
        Assert.Equal(0.2f, Last(Render(0.05)), 3);
        low.Mute = true;
        Assert.Equal(0.1f, Last(Render(0.05)), 3);
        Mixer.ListenerVolume = 0.5f;
        Assert.Equal(0.05f, Last(Render(0.05)), 3);
        high.Stop();
        Assert.Equal(0, Last(Render(0.05)), 3);
        // The muted voice adds nothing to the sum but still counts as playing.
        Assert.Equal(1, Mixer.PlayingCount);
    });

    [Fact]
    public void A_voice_pauses_where_it_is_stops_at_its_start_and_rests_at_its_start_when_played_out() => Scenario.Run(_ =>
    {
        var voice = Play(Steady(0.1f, seconds: 0.5f), loop: false);
        Render(0.2);
        voice.Pause();
        Render(0.2);
        Assert.False(voice.IsPlaying);
        // Rendering while paused moves nothing, so the time is 0.2 and not 0.4.
        Assert.Equal(0.2f, voice.Time, 2);

        voice.Resume();
        // Only 0.3 seconds of the clip are left, so this runs past its end.
        Render(0.4);
        Assert.False(voice.IsPlaying);
        Assert.Equal(0, voice.Time);
        Assert.Equal(0, Mixer.PlayingCount);

        voice.Play();
        Render(0.1);
        voice.Stop();
        Assert.Equal(0, voice.Time);
    });

    [Fact]
    public void A_stopped_voice_fades_out_in_a_few_milliseconds_instead_of_clicking() => Scenario.Run(_ =>
    {
        var voice = Play(Steady(0.5f), loop: true);
        Render(0.05);
        voice.Stop();
        var after = Render(0.01);
        Assert.True(after[0] > 0.4f && after[0] <= 0.5f, $"the first sample after the stop was {after[0]}");
        Assert.Equal(0, Last(after));
        // Falling from above 0.4 to 0 in steps below 0.01 takes more than 40 of the 480 frames
        // rendered.
        Assert.True(Steps(after).Max() < 0.01f);
    });

    [Fact]
    public void A_looping_voice_comes_round_without_a_gap_or_a_repeated_sample() => Scenario.Run(_ =>
    {
        // 48 whole cycles, so that the clip itself joins up.
        var cycle = new float[2 * 4800];
        for (var i = 0; i < 4800; i++) cycle[2 * i] = cycle[2 * i + 1] = 0.5f * MathF.Sin(2 * MathF.PI * 48 * i / 4800);
        var voice = Play(new Sound(cycle), loop: true);

        // 16800 frames are three and a half rounds of the clip, which leaves the voice at frame
        // 2400, or 0.05 seconds. A buffer holds 512 frames, which does not divide 4800, so the
        // clip comes round in the middle of a buffer.
        var output = Render(0.35);
        for (var i = 0; i < output.Length / 2; i++)
            Assert.Equal(0.5f * MathF.Sin(2 * MathF.PI * 48 * (i % 4800) / 4800), output[2 * i], 4);
        Assert.True(voice.IsPlaying);
        Assert.Equal(0.05f, voice.Time, 3);
    });

    [Fact]
    public void Forty_coins_at_once_over_the_music_stay_under_full_scale() => Scenario.Run(_ =>
    {
        var music = Play(ResourceStore.Load<Sound>(Music)!, loop: true);
        var coin = ResourceStore.Load<Sound>(Coin)!;
        for (var i = 0; i < 40; i++) Play(coin, loop: false);

        var output = Render(coin.Length);
        Assert.True(output.Max(Math.Abs) <= Mixer.Ceiling, $"the peak is {output.Max(Math.Abs)}");
        Assert.True(Rms(output) > 0.1, "the limiter silenced the coins");

        // Once they have rung out the music comes back to its own level.
        var alone = Render(1);
        Assert.True(alone.Max(Math.Abs) < 0.8f);
        // The second just heard, as the music itself holds it.
        var from = (int)(music.Time * Mixer.SampleRate) * Mixer.Channels - alone.Length;
        // Time marks the end of what was heard, so the slice starts one second before it. This
        // holds only while the music has not come round within that second, or the start would be
        // negative.
        var own = music.Clip!.Samples.Slice(from, alone.Length).ToArray();
        Assert.InRange(Rms(alone) / Rms(own), 0.95, 1.05);
    });

    private static Voice Play(Sound clip, bool loop)
    {
        var voice = new SceneObject("voice").AddComponent<Voice>();
        voice.Clip = clip;
        voice.Loop = loop;
        voice.Play();
        return voice;
    }

    private static Sound Steady(float level, float seconds = 1) => new(Enumerable.Repeat(level, (int)(seconds * Mixer.SampleRate) * 2).ToArray());

    private static float[] Render(double seconds)
    {
        // Cutting to whole frames before multiplying keeps left and right paired.
        var samples = new float[(int)(seconds * Mixer.SampleRate) * Mixer.Channels];
        // The device asks in small buffers.
        for (var at = 0; at < samples.Length; at += 1024) Mixer.Render(samples.AsSpan(at, Math.Min(1024, samples.Length - at)));
        return samples;
    }

    private static float Last(float[] samples) => samples[^1];

    private static IEnumerable<float> Steps(float[] samples)
    {
        // Left and right alternate, so the previous sample of the same channel is two places back.
        for (var i = 2; i < samples.Length; i++) yield return Math.Abs(samples[i] - samples[i - 2]);
    }

    private static double Rms(float[] samples) => Math.Sqrt(samples.Average(sample => (double)sample * sample));
}
