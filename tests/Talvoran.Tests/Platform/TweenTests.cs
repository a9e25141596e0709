/*
 * Drives tweens by stepping a scenario's player through game time, checking when setters and
 * callbacks run and how a tween ends, whether by finishing, by a kill or by a fault.
 */
namespace Talvoran.Tests;

public class TweenTests
{
    [Fact]
    public void A_tween_waits_its_delay_follows_its_speed_and_lands_on_its_end_value() => Scenario.Run(player =>
    {
        var value = -1f;
        var calls = new List<string>();
        var tween = Tween.To(0, 10, 2, next => value = next).SetEase(Ease.Linear).SetDelay(1)
            .OnComplete(() => calls.Add("complete")).OnKill(() => calls.Add("kill"));
        // The scale speeds up the delay too: 0.4 s counts as 0.8, still inside the delay of 1,
        // while 1 s counts as 2, which is 1 into a length of 2 and gives 5.
        tween.TimeScale = 2;

        player.Seconds(0.4);
        Assert.Equal(-1, value);
        player.Seconds(0.6);
        Assert.Equal(5, value, 0.01);
        player.Seconds(1);
        tween.Kill(complete: true);
        Assert.Equal(10, value);
        Assert.Equal(["complete", "kill"], calls);
    });

    [Fact]
    public void A_callback_may_kill_tweens_and_in_safe_mode_a_failing_one_ends() => Scenario.Run(player =>
    {
        Tween.SafeMode = true;
        // Declared ahead because the first setter captures both variables.
        Tween first = null!, second = null!;
        first = Tween.To(0, 1, 0, _ =>
        {
            first.Kill();
            second.Kill();
        }).OnComplete(() => Assert.Fail("completed after its kill"));
        second = Tween.To(0, 1, 1, _ => Assert.Fail("ran after its kill"));
        Tween.To(0, 1, 1, _ => throw new InvalidOperationException("setter"));

        Assert.Equal("setter", Assert.Single(player.CollectFaults(() => player.Frames(3))).Message);
        Assert.Equal(0, Tween.ActiveCount);
    });
}
