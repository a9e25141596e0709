/*
 * Checks the flights that carry an icon or label across the screen, from the curve arithmetic to
 * the return to the pool. A flight is taken with Get, given its start and end through chained
 * setters and set going with TweenMove; the tests then let game time pass through the player and
 * look at the target. Running flights are held in the static usingAnimations and ended ones go
 * back to a pool under their component name, so several tests check both places.
 */
using Talvoran.Game.UI;
using Talvoran.Game.UI.Flights;
using Talvoran.Platform.Widgets;

namespace Talvoran.Tests.UI.Flights;

public class UIAnimationTests
{
    /// <summary>
    /// At t = 0.5 the sum is 0.25 * 10 + 0.5 * 80 + 0.25 * 30 = 50, so the control value 80 pulls
    /// the curve without being reached.
    /// </summary>
    [Theory]
    [InlineData(0, 10)]
    [InlineData(0.5f, 50)]
    [InlineData(1, 30)]
    public void The_quadratic_curve_runs_from_its_start_over_its_control_point_to_its_end(float t, float expected) =>
        Assert.Equal(expected, UIAnimation.SecondBesselCurve(t, 10, 80, 30), 3);

    /// <summary>
    /// At t = 0.5 the weights are 0.125, 0.375, 0.375 and 0.125, which gives 12.5 + 25 + 12.5 = 50.
    /// </summary>
    [Theory]
    [InlineData(0, 0)]
    [InlineData(0.5f, 50)]
    [InlineData(1, 100)]
    public void The_cubic_curve_through_the_thirds_is_a_straight_line(float t, float expected) =>
        Assert.Equal(expected, UIAnimation.ThirdBesselCurve(t, 0, 100f / 3, 200f / 3, 100), 3);

    [Fact]
    public void A_flight_lands_on_its_end_calls_back_once_and_goes_back_to_its_pool() => Scenario.Started(player =>
    {
        var landed = 0;
        var flight = UIAnimation.Get(ComName.FlyIcon).SetIcon("Common/Icon_Diamond")
            .SetXY(100, 100).SetEndXY(500, 900).SetP2BesselXY(800, 100).TweenMove(0.5f).OnComplete(() => landed++);
        var icon = flight.GetTarget();
        Assert.False(icon.Touchable);
        Assert.Equal(SortingOrder.Animation, icon.SortingOrder);

        player.Seconds(0.25);
        var halfway = icon.RootPosition;
        // A straight flight would be at X = 300 midway. The control point at 800 lifts the middle
        // of the curve to 25 + 400 + 125 = 550.
        Assert.True(halfway.X > 300, $"the curve bends towards its control point, but passed {halfway}");
        player.Seconds(0.3);

        Assert.Equal(1, landed);
        Assert.Equal(new Vector2(500, 900), icon.RootPosition);
        Assert.Empty(UIAnimation.usingAnimations);
        Assert.Equal((1, 0), UIManager.PoolCount(ComName.FlyIcon));
    });

    [Fact]
    public void A_random_control_point_lies_within_half_its_spread_around_the_midpoint() => Scenario.Started(_ =>
    {
        for (var i = 0; i < 20; i++)
        {
            // The midpoint is (300, 500) and half the spread is 150, hence 150 to 450 across and
            // 350 to 650 down.
            var flight = UIAnimation.Get(ComName.FlyIcon).SetXY(100, 100).SetEndXY(500, 900).SetP2BesselXY(300, 300);
            Assert.InRange(flight.p2BesselXY.X, 150, 450);
            Assert.InRange(flight.p2BesselXY.Y, 350, 650);
            Assert.True(flight.useP2);
        }
    });

    [Fact]
    public void A_reused_flight_keeps_its_last_end_until_told_a_new_one_and_its_tween_settings_wait_for_the_move() =>
        Scenario.Started(player =>
        {
            var first = UIAnimation.Get(ComName.FlyIcon).SetXY(0, 0).SetEndXY(200, 200).TweenMove(0.1f);
            player.Seconds(0.2);

            // The first flight ended after 0.1 seconds, so this Get receives the same object with
            // its old end still set. The delay is given before there is a tween to hold it.
            var again = UIAnimation.Get(ComName.FlyIcon).SetDelay(5).SetXY(0, 0);

            Assert.Same(first, again);
            Assert.Equal(new Vector2(200, 200), again.endXY);
            Assert.Null(again.tween);
            again.TweenMove(0.1f).SetDelay(0.3f);
            // Longer than the 0.1 second move but shorter than the 0.3 second delay: had the delay
            // been lost, the icon would have left zero by now.
            player.Seconds(0.2);
            Assert.Equal(Vector2.Zero, again.GetTarget().RootPosition);
        });

    [Fact]
    public void A_transition_flight_moves_only_between_its_start_and_end_labels() => Scenario.Started(player =>
    {
        var done = 0;
        var flight = UIAnimation.Get(ComName.FlyIcon).SetXY(100, 100).SetEndXY(700, 100).OnComplete(() => done++).TweenMove();
        var icon = flight.GetTarget();

        player.Seconds(0.15);
        Assert.Equal(100, icon.Position.X, 1);
        // At 0.9 seconds the icon has arrived, yet the callback waits for the rest of the
        // transition.
        player.Seconds(0.75);
        Assert.Equal(700, icon.Position.X, 1);
        Assert.Equal(0, done);
        player.Seconds(0.3);

        Assert.Equal(1, done);
        Assert.Empty(UIAnimation.usingAnimations);
    });

    [Fact]
    public void Killing_all_flights_returns_them_without_calling_back() => Scenario.Started(player =>
    {
        UIAnimation.KillAll();
        var called = 0;
        for (var i = 0; i < 3; i++)
            UIAnimation.Get(ComName.FlyIcon).SetXY(0, 0).SetEndXY(300, 300).OnComplete(() => called++).TweenMove(1f);
        // This one has no move running, and KillAll must return it too.
        UIAnimation.Get(ComName.Lab_Get);

        UIAnimation.KillAll();
        // Outlasts the 1 second moves, so a tween that survived the kill would show up in the
        // count.
        player.Seconds(1.2);

        Assert.Equal(0, called);
        Assert.Empty(UIAnimation.usingAnimations);
        Assert.Equal((3, 0), UIManager.PoolCount(ComName.FlyIcon));
        Assert.Equal((1, 0), UIManager.PoolCount(ComName.Lab_Get));
    });

    [Fact]
    public void A_gain_label_floats_over_its_view_with_the_count_and_name_in_colour() => Scenario.Started(player =>
    {
        var view = UIManager.ShowView<UIComponent>(PkgName.Common, "Popup");
        var teal = new Color(0.18f, 0.84f, 0.71f);

        view.OnGetAni(120, "钻石", teal);

        var label = Assert.Single(UIAnimation.usingAnimations);
        Assert.Equal("+120", label.numText!.Text);
        Assert.Equal(teal, label.nameText!.Color);
        Assert.Equal(view.view.RootPosition.X + (view.view.Width - 200) / 2, label.GetTarget().RootPosition.X, 1);
        player.Seconds(1.6);
        Assert.Empty(UIAnimation.usingAnimations);
    });

    [Fact]
    public void The_global_speed_scales_every_flight_on_top_of_its_own() => Scenario.Started(player =>
    {
        var slow = UIAnimation.Get(ComName.FlyIcon).SetXY(0, 0).SetEndXY(600, 0).TweenMove(1f).SetTimeScale(0.5f);

        UIAnimation.SetTimeScaleGlobal(2);
        player.Seconds(0.5);

        // Own speed 0.5 times global speed 2 gives 1.
        Assert.Equal(1, slow.tween!.TimeScale);
        UIAnimation.SetTimeScaleGlobal(1);
    });
}
