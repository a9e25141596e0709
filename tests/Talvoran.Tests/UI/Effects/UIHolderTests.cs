/*
 * These tests cover UIHolder, which shows pooled scene effects inside placeholder shapes on the
 * interface. SetGGraph swaps the object in a placeholder and returns the old one, while Show and
 * Hide also reuse the named placeholder itself. Objects come from PoolerManager, so the tests tell
 * reuse from new creation by comparing references. The touch effect is also checked in the drawn
 * frame, by looking for points brighter than the background.
 */
using SkiaSharp;
using Talvoran.Game.Framework.Pools;
using Talvoran.Game.UI.Effects;
using Talvoran.Platform.Effects;
using Talvoran.Platform.Widgets;

namespace Talvoran.Tests.UI.Effects;

public class UIHolderTests
{
    [Fact]
    public void Every_touch_starts_the_one_touch_effect_over_where_the_finger_lands() => Scenario.Started(player =>
    {
        // Only the effect may light the screen: the version label in its corner is put out.
        player.Widget("versionText").Visible = false;
        UIHolder.OnTouch(new Vector2(300, 600));
        player.Seconds(0.3);
        var graph = Assert.Single(UiRoot.Instance.Children.OfType<Shape>(), shape => shape.Name == UIHolder.TouchEffect);
        var effect = graph.SceneObject!.GetComponent<ParticleSystem>()!;
        Assert.True(effect.ParticleCount > 0);
        // The effect lies under the finger, so it must let touches through to the widgets below
        // it.
        Assert.False(graph.Touchable);

        UIHolder.OnTouch(new Vector2(800, 1500));
        player.Frames();
        // The second touch moves the existing placeholder instead of adding another.
        Assert.Same(graph, Assert.Single(UiRoot.Instance.Children.OfType<Shape>(), shape => shape.Name == UIHolder.TouchEffect));
        Assert.Equal(new Vector2(800, 1500), graph.Position);
        // One frame after the restart only emitters without a delay have fired, so the count
        // equals the sum of their bursts. Particles left from the first touch would make it
        // higher.
        Assert.Equal(effect.Template.Emitters.Where(emitter => emitter.Delay == 0).Sum(emitter => emitter.Burst), effect.ParticleCount);

        var lit = LitRootPoints();
        Assert.NotEmpty(lit);
        // The first touch was about 1030 units away, so this also shows that nothing still glows
        // there.
        Assert.All(lit, point => Assert.True(Vector2.Distance(point, new Vector2(800, 1500)) < 160, $"lit at {point}"));
        player.Seconds(1);
        Assert.Empty(LitRootPoints());
    });

    [Fact]
    public void A_placeholder_hands_back_what_it_showed_and_pools_it_unless_told_not_to() => Scenario.Started(_ =>
    {
        var graph = UiRoot.Instance.AddChild(new Shape { Kind = ShapeKind.Empty });
        // Both are taken before either is given back, so they are two separate objects.
        var first = PoolerManager.Get(UIHolder.TouchEffect);
        var second = PoolerManager.Get(UIHolder.TouchEffect);

        // Null means that nothing was displaced: first the placeholder was empty, then it already
        // held this same object, which must not be pooled while on show.
        Assert.Null(UIHolder.SetGGraph(graph, first));
        Assert.Null(UIHolder.SetGGraph(graph, first));
        Assert.Same(first, UIHolder.SetGGraph(graph, second));
        Assert.False(first.ActiveSelf);
        // Getting the same object back proves that it was pooled, and takes it out again for the
        // next swap.
        Assert.Same(first, PoolerManager.Get(UIHolder.TouchEffect));

        // With recycle off, the displaced object stays active and out of the pool, and the caller
        // has to deal with it.
        Assert.Same(second, UIHolder.SetGGraph(graph, first, recycle: false));
        Assert.True(second.ActiveSelf);
        Assert.NotSame(second, PoolerManager.Get(UIHolder.TouchEffect));

        // Without a placeholder the call does nothing, and the object passed in stays active.
        Assert.Null(UIHolder.SetGGraph(null, second));
        Assert.True(second.ActiveSelf);
    });

    [Fact]
    public void A_hidden_named_placeholder_is_the_one_shown_next_and_only_once() => Scenario.Started(_ =>
    {
        var shown = UIHolder.Show(UIHolder.TouchEffect, new Vector2(100, 100));
        var effect = shown.SceneObject!;
        UIHolder.Hide(shown);
        // Hiding twice must not store the placeholder twice, or the last Show below would hand out
        // one that is already in use.
        UIHolder.Hide(shown);
        Assert.False(shown.Visible);
        Assert.Null(shown.SceneObject);

        var again = UIHolder.Show(UIHolder.TouchEffect, new Vector2(500, 900));
        Assert.Same(shown, again);
        // The effect went back to the pool on hiding, and the new Show draws the same one out.
        Assert.Same(effect, again.SceneObject);
        Assert.Equal((true, new Vector2(500, 900)), (again.Visible, again.Position));
        Assert.NotSame(again, UIHolder.Show(UIHolder.TouchEffect, new Vector2(0, 0)));
    });

    /// <summary>Points of the root where the drawn frame is brighter than the empty interface.</summary>
    private static List<Vector2> LitRootPoints()
    {
        using var surface = SKSurface.Create(new SKImageInfo(Screen.PixelWidth, Screen.PixelHeight));
        Screen.Draw(surface.Canvas);
        using var image = surface.Snapshot();
        using var pixels = image.PeekPixels();
        // The top left pixel stands for the unlit background, so nothing bright may be drawn in
        // that corner.
        var backdrop = pixels.GetPixelColor(0, 0);
        var lit = new List<Vector2>();
        // Looks at every second pixel both ways, a quarter of them all. A pixel is lit when its
        // three channels add up to over 40 more than the background's: with a background sum of
        // 30, it takes at least 71.
        for (var y = 0; y < Screen.PixelHeight; y += 2)
            for (var x = 0; x < Screen.PixelWidth; x += 2)
                if (pixels.GetPixelColor(x, y) is var colour && colour.Red + colour.Green + colour.Blue > backdrop.Red + backdrop.Green + backdrop.Blue + 40)
                    lit.Add(Screen.ToRoot(new Vector2(x, y)));
        return lit;
    }
}
