/*
 * Checks which tiles of the grid take a wall or a turret pad, by asking a fresh run from
 * RuleTables.Start and then building on it.
 */
using Talvoran.Game.Battle.Rules;
using static Talvoran.Tests.Battle.Rules.RuleTables;

namespace Talvoran.Tests.Battle.Rules;

public class PadTests
{
    /// <summary>
    /// Tiles 5 and 44 lie in the allowed rows but already hold a pad when a run starts.
    /// </summary>
    [Theory]
    [InlineData(4, false)]
    [InlineData(45, false)]
    [InlineData(6, true)]
    [InlineData(5, false)]
    [InlineData(44, false)]
    [InlineData(43, true)]
    public void Only_free_tiles_of_rows_one_to_eight_can_be_built_on(int tile, bool free) => Scenario.Run(_ =>
    {
        Use();
        Assert.Equal(free, Start().IsCanBuild(tile));
    });

    /// <summary>
    /// Tile 12 is (2, 2) and tile 13 is (3, 2). A tile taken by one kind refuses both, so each
    /// refusal below depends on the build before it.
    /// </summary>
    [Fact]
    public void Walls_and_pads_take_a_tile_each_and_never_share_one() => Scenario.Run(_ =>
    {
        Use();
        var fight = Start();
        Assert.True(fight.AddWall(12));
        Assert.False(fight.AddWall(12));
        Assert.Equal([12], fight.walls);
        Assert.True(fight.HasWall(2, 2));
        Assert.Null(fight.AddSubstrate(12));

        var pad = fight.AddSubstrate(13)!;
        Assert.Equal((13, 0), (pad.id, pad.cannonId));
        Assert.True(fight.HasSubstrate(13));
        Assert.False(fight.IsCanBuild(3, 2));
        Assert.False(fight.AddWall(13));
        Assert.True((fight.HasSubstrate(0, 1), fight.HasSubstrate(4, 8)) == (true, true));
        Assert.False(fight.AddNewSubstrate(13));
        Assert.True(fight.AddNewSubstrate(2));
    });
}
