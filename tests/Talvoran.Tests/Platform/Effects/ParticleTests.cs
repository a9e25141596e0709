/*
 * Checks particle effects from their JSON template to the pixels they draw. The touch effect is
 * loaded from the store and runs as a component that the player's frames move on, while the steady
 * emitter is a bare ParticleSystem stepped by Advance. Lit draws an effect on black and collects
 * the pixels it brightened. The counts rest on steps of a sixtieth of a second.
 */
using System.Text.Json;
using SkiaSharp;
using Talvoran.Platform.Effects;

namespace Talvoran.Tests.Platform.Effects;

public class ParticleTests
{
    private const string TouchEffect = "effects/屏幕点击特效";

    [Fact]
    public void The_touch_effect_bursts_when_shown_dies_out_and_starts_over_when_shown_again() => Scenario.Run(player =>
    {
        var template = ResourceStore.Load<SceneObject>(TouchEffect)!;
        var shown = template.Instantiate();
        var effect = shown.GetComponent<ParticleSystem>()!;
        Assert.True(effect.IsPlaying);

        player.Frames();
        // Emitters with a delay have let nothing out after one frame, so only the others count
        // here.
        var burst = effect.Template.Emitters.Where(emitter => emitter.Delay == 0).Sum(emitter => emitter.Burst);
        Assert.Equal(burst, effect.ParticleCount);
        player.Seconds(0.1);
        Assert.True(effect.ParticleCount > burst, "the delayed twinkles did not come");

        // A tenth of a second has already passed, so a whole length more takes the effect beyond
        // its end.
        player.Seconds(effect.Template.Length);
        Assert.Equal((0, false), (effect.ParticleCount, effect.IsPlaying));
        // The copy keeps particles of its own; playing it leaves the template empty.
        Assert.Equal(0, template.GetComponent<ParticleSystem>()!.ParticleCount);

        shown.SetActive(false);
        shown.SetActive(true);
        player.Frames();
        Assert.Equal(burst, effect.ParticleCount);
    });

    [Fact]
    public void A_steady_emitter_lets_out_its_rate_for_its_duration_and_each_particle_lives_its_life() => Scenario.Run(player =>
    {
        var effect = new ParticleSystem(ParticleTemplate.Parse("""
            { "emitters": [ { "rate": 30, "duration": 1, "life": [0.5, 0.5], "speed": [100, 100], "angle": [90, 90] } ] }
            """));
        effect.Play();
        Advance(effect, 0.45);
        // 27 steps at 30 particles a second make 13.5, of which 13 are whole, and none is yet
        // older than its half second.
        Assert.Equal(13, effect.ParticleCount);

        // From now on as many die as are born, until the emitter stops.
        Advance(effect, 0.5);
        // After 0.95 seconds only those born in the last half second live, 30 * 0.5 = 15, or one
        // fewer depending on how births and deaths fall on the steps.
        Assert.InRange(effect.ParticleCount, 14, 15);
        // This ends at 1.55 seconds: the emitter stops at 1 and its last particle is gone by 1.5.
        Advance(effect, 0.6);
        Assert.Equal((0, false), (effect.ParticleCount, effect.IsPlaying));
    });

    [Fact]
    public void The_effect_is_drawn_around_its_centre_and_nowhere_once_it_has_ended() => Scenario.Run(player =>
    {
        var effect = ResourceStore.Load<SceneObject>(TouchEffect)!.Instantiate().GetComponent<ParticleSystem>()!;
        player.Seconds(0.1);

        var lit = Lit(effect, new Vector2(300, 500));
        Assert.True(lit.Count > 500, $"only {lit.Count} pixels lit");
        Assert.All(lit, pixel => Assert.True(Vector2.Distance(pixel, new Vector2(300, 500)) < 160, $"{pixel} is far from the centre"));

        player.Seconds(1);
        Assert.Empty(Lit(effect, new Vector2(300, 500)));
    });

    /// <summary>
    /// The second value is a word that the error message must contain, so rewording a message in
    /// the parser can break a case.
    /// </summary>
    [Theory]
    [InlineData("""{ "emitters": [ { "burst": 1, "sparkle": 3 } ] }""", "sparkle")]
    [InlineData("""{ "emitters": [ { "burst": 1, "colors": ["amber"] } ] }""", "amber")]
    [InlineData("""{ "emitters": [ { "rate": 10 } ] }""", "no particle")]
    [InlineData("""{ "emitters": [ { "burst": 1, "life": [0, 1] } ] }""", "live")]
    [InlineData("""{ "emitters": [ { "burst": 1, "size": [1] } ] }""", "pair")]
    [InlineData("""{ "emitters": [ { "burst": 1, "shape": "cube" } ] }""", "shape")]
    public void A_template_that_cannot_play_says_why(string json, string reason) =>
        Assert.Contains(reason, Assert.Throws<JsonException>(() => ParticleTemplate.Parse(json)).Message);

    private static void Advance(ParticleSystem effect, double seconds)
    {
        // Rounding keeps a product that lands just off a whole number from adding or losing a
        // step.
        for (var i = 0; i < Math.Round(seconds * 60); i++) effect.Advance(1f / 60);
    }

    private static List<Vector2> Lit(ParticleSystem effect, Vector2 centre)
    {
        using var surface = SKSurface.Create(new SKImageInfo(600, 1000, SKColorType.Rgba8888, SKAlphaType.Premul));
        surface.Canvas.Clear(SKColors.Black);
        effect.Draw(surface.Canvas, centre);
        using var image = surface.Snapshot();
        using var pixels = image.PeekPixels();
        var lit = new List<Vector2>();
        // The three channels must add up to more than 30, so a trace as faint as (10, 10, 10) does
        // not count as lit.
        for (var y = 0; y < 1000; y++)
            for (var x = 0; x < 600; x++)
                if (pixels.GetPixelColor(x, y) is var colour && colour.Red + colour.Green + colour.Blue > 30) lit.Add(new Vector2(x, y));
        return lit;
    }
}
