/*
 * Scores are written here as text, split into lines, read by ScoreReader and rendered by
 * Synthesizer, and the samples are checked for a smooth loop, the peak level and a trimmed tail.
 * Faulty scores go to the reader alone, whose ContentException must carry the file, the line
 * counted from one and the reason. Samples are interleaved stereo at 48000 frames a second, so a
 * frame starts at twice its number.
 */
using Talvoran.Content;
using Talvoran.Content.Scores;

namespace Talvoran.Tests.Content.Scores;

public class ScoreTests
{
    private const string Organ = """
        instrument organ
          wave triangle
          envelope 0.01 0.1 0.8 0.4
        end
        """;

    [Fact]
    public void A_loop_hears_its_last_note_ring_on_over_its_start()
    {
        var samples = Render($"""
            tempo 120
            loop
            {Organ}
            track held organ
              r:1 A4:3
            end
            """);

        // Four beats at tempo 120 last 2 s, which is 192000 samples in two channels; the release
        // adds nothing to the length of a loop.
        Assert.Equal(2 * 48000 * 2, samples.Length);
        // The release of the note held to the end sounds at the start, so the end leads on into it.
        Assert.True(Math.Abs(samples[0] - samples[^2]) < 0.05f, $"{samples[^2]} wraps to {samples[0]}");
        // Index 2000 is about 21 ms in, where the track itself still rests, so only the wrapped
        // release can sound there.
        Assert.True(Math.Abs(samples[2000]) > 0.05f, "the held note's release is missing from the start");
    }

    [Fact]
    public void An_effect_reaches_its_peak_softly_and_ends_in_silence()
    {
        var samples = Render($"""
            peak 0.4
            {Organ}
            track blip organ
              C5:0.2 E5:0.2
            end
            """);

        Assert.Equal(0.4f, samples.Max(Math.Abs), 3);
        Assert.True(samples.Take(2 * 96).Max(Math.Abs) < 0.2f, "the first 2 ms jump in");
        Assert.Equal(0, samples[^1]);
        Assert.True(samples.Length < 2 * 48000, "the tail was not trimmed");
    }

    [Theory]
    [InlineData("tempo 500", 1, "from 20 to 400")]
    [InlineData("instrument a\n  wave sine\n  shimmer 3\nend", 3, "unknown instrument setting")]
    [InlineData("instrument a\nend\ntrack t a\n  C4:1 H4:1\nend", 4, "H4")]
    [InlineData("instrument a\nend\ntrack t b\nend", 3, "unknown instrument \"b\"")]
    [InlineData("instrument a\nend\ntrack t a\n  @chorus\nend", 4, "unknown pattern")]
    [InlineData("loop\ninstrument a\nend\ntrack t a\n C4:1\nend\ntrack u a\n C4:2\nend", 9, "same length")]
    [InlineData("pattern p\n  @p\nend\ninstrument a\nend\ntrack t a\n  @p\nend", 2, "nest too deep")]
    [InlineData("instrument a\n", 2, "no \"end\"")]
    public void A_mistake_in_a_score_names_its_line(string score, int line, string reason)
    {
        var error = Assert.Throws<ContentException>(() => ScoreReader.Read("sound/x.score", "x", score.Split('\n')));
        Assert.Equal(("sound/x.score", line), (error.File, error.Line));
        Assert.Contains(reason, error.Reason);
    }

    private static float[] Render(string score) => Synthesizer.Render(ScoreReader.Read("test.score", "test", score.Split('\n')));
}
