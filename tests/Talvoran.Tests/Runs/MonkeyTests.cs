using Talvoran.Game.UI;

namespace Talvoran.Tests.Runs;

public class MonkeyTests
{
    /// <summary>A few seconds of random hands, from the login into a battle; the long runs are ./dev monkey's.</summary>
    [Fact]
    public void Random_hands_from_the_login_through_a_battle_meet_no_fault()
    {
        var report = Monkey.Play(seed: 7, frames: 8_000);

        Assert.True(report.Fault == null, $"seed {report.Seed}: {report.Fault}\n{string.Join("\n", report.LastSteps)}");
        Assert.True(report.Battles > 0, "the monkey reached no battle");
        Assert.Contains(ComName.Fight, report.Screens);
    }
}
