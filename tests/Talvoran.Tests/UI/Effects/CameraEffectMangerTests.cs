/*
 * These tests check the full-screen effects that CameraEffectManger plays by switching filters on,
 * changing their values over time and switching them off. The filters live in the shared list
 * ScreenFilters.All, which the class fills when it is first used, so tests fetch a filter from
 * there and watch it while time advances. Openings are checked by counting random picks, hits by
 * watching frame by frame, and twists by comparing drawn pictures.
 */
using SkiaSharp;
using Talvoran.Game.UI.Effects;
using Talvoran.Platform.Effects;

namespace Talvoran.Tests.UI.Effects;

public class CameraEffectMangerTests
{
    [Fact]
    public void Each_opening_comes_about_a_quarter_of_the_time_and_ends_with_its_filter_off() =>
        Scenario.Run(player =>
        {
            CameraEffectManger.PlayGameStart();
            player.Seconds(1.1);
            // Four of the six filters serve the openings; the hit and twist filters must not be
            // picked by PlayGameStart.
            Assert.Equal(6, ScreenFilters.All.Count);
            Assert.All(ScreenFilters.All, filter => Assert.False(filter.Enabled));

            var chosen = new Dictionary<Type, int>();
            // Four equally likely openings give about 100 picks each in 400 runs. The range of 70
            // to 130 is about 3.5 standard deviations to either side, so chance alone seldom fails
            // the test.
            for (var run = 0; run < 400; run++)
            {
                CameraEffectManger.PlayGameStart();
                var on = Assert.Single(ScreenFilters.All, filter => filter.Enabled);
                chosen[on.GetType()] = chosen.GetValueOrDefault(on.GetType()) + 1;
                // Outlasts the opening, so that the next run starts with no filter on and
                // Assert.Single finds only the new one.
                player.Seconds(1.05);
                Assert.False(on.Enabled);
            }
            // Sorted by name because the order of the keys depends on which openings came up
            // first.
            Assert.Equal([typeof(DissipationFilter), typeof(DotCircleFilter), typeof(HexagonFilter), typeof(NoiseFilter)],
                chosen.Keys.OrderBy(type => type.Name));
            Assert.All(chosen.Values, count => Assert.InRange(count, 70, 130));
        });

    /// <summary>
    /// A second hit after 0.05 seconds falls within the first flash and is ignored; after 0.25
    /// seconds that flash is over and a new one starts.
    /// </summary>
    [Theory]
    [InlineData(0.05, 1)]
    [InlineData(0.25, 2)]
    public void Hits_during_a_flash_add_no_second_one(double apart, int flashes) => Scenario.Run(player =>
    {
        var hit = Filter<BloodHitFilter>();
        var seen = 0;
        var brightest = 0f;
        var wasOn = false;
        // Steps one frame at a time, with 60 to the second, and counts each change from off to on.
        // wasOn outlives the call, so a flash that spans both calls is counted once.
        void Watch(double seconds)
        {
            for (var i = 0; i < Math.Round(seconds * 60); i++)
            {
                player.Frames();
                if (hit.Enabled && !wasOn) seen++;
                wasOn = hit.Enabled;
                brightest = Math.Max(brightest, hit.LeftHit);
            }
        }

        CameraEffectManger.OnBaseHit();
        Watch(apart);
        CameraEffectManger.OnBaseHit();
        Watch(0.5);

        Assert.Equal(flashes, seen);
        // The peak stays at 0.1 in both cases, so a hit during a flash doesn't make it stronger
        // either.
        Assert.Equal(0.1f, brightest, 3);
        Assert.False(hit.Enabled);
        Assert.Equal(1, hit.LightReflect);
    });

    [Fact]
    public void A_twist_turns_the_picture_a_quarter_either_way_and_leaves_it_as_it_was() => Scenario.Run(player =>
    {
        var twist = Filter<TwistFilter>();
        // White stripes 30 wide, one every 90, give the picture edges that a twist visibly bends;
        // on an even background nothing would seem to change.
        Screen.Painting += canvas =>
        {
            using var paint = new SKPaint { Color = SKColors.White };
            for (var x = 0; x < 1080; x += 90) canvas.DrawRect(x, 0, 30, 2160, paint);
        };
        var before = Picture();

        CameraEffectManger.PlayTwist();
        Assert.Equal((true, 0f, 1.5f), (twist.Enabled, twist.Distortion, twist.Size));
        player.Seconds(1);
        // 1.57 is about half of pi, a quarter turn. The direction may be either, hence the
        // absolute value.
        Assert.Equal(1.57f, Math.Abs(twist.Distortion), 2);
        Assert.NotEqual(before, Picture());
        player.Seconds(0.55);
        Assert.Equal((false, 0f), (twist.Enabled, twist.Distortion));
        Assert.Equal(before, Picture());
    });

    [Fact]
    public void A_second_twist_within_a_second_goes_on_turning_after_the_first_has_switched_the_filter_off() =>
        Scenario.Run(player =>
        {
            var twist = Filter<TwistFilter>();
            CameraEffectManger.PlayTwist();
            player.Seconds(0.5);
            CameraEffectManger.PlayTwist();
            // At 1.6 seconds the first twist has ended and switched the filter off, while the
            // second is 1.1 seconds in and still changing Distortion. Half a second later the
            // second has ended too and the value is back at 0.
            player.Seconds(1.1);
            Assert.False(twist.Enabled);
            Assert.NotEqual(0, twist.Distortion);
            player.Seconds(0.5);
            Assert.Equal(0, twist.Distortion);
        });

    /// <summary>
    /// Draws the current screen into a PNG in memory, so two pictures can be compared byte for
    /// byte.
    /// </summary>
    private static byte[] Picture()
    {
        using var surface = SKSurface.Create(new SKImageInfo(Screen.PixelWidth, Screen.PixelHeight));
        Screen.Draw(surface.Canvas);
        using var image = surface.Snapshot();
        using var data = image.Encode(SKEncodedImageFormat.Png, 100);
        return data.ToArray();
    }

    private static T Filter<T>() where T : ScreenFilter
    {
        // The class adds its filters on first use.
        System.Runtime.CompilerServices.RuntimeHelpers.RunClassConstructor(typeof(CameraEffectManger).TypeHandle);
        // Single throws if there is no filter of this type or more than one.
        return ScreenFilters.All.OfType<T>().Single();
    }
}
