using Talvoran.Harness.Autoplay;

namespace Talvoran.Tests.Runs;

public class AutoplayTests
{
    [Theory]
    [InlineData(PlayerKind.Novice, 1)]
    [InlineData(PlayerKind.Good, 2)]
    public void A_simulated_player_buys_a_first_turret_and_clears_the_first_stages(PlayerKind kind, int seed)
    {
        var outcome = Autoplayer.Play(kind, veteran: false, favour: 0, seed, stopAfter: 2);

        Assert.Null(outcome.Error);
        Assert.Equal(2, outcome.Cleared);
        Assert.Contains("*", outcome.Build);
    }
}
