using Talvoran.Game.Battle.Rules;
using Talvoran.Game.Battle.Screen;
using Talvoran.Game.Framework.Events;
using Talvoran.Harness;

namespace Talvoran.Tests.Battle.Screen;

public sealed class WallPlacementTests
{
    [Fact]
    public void Granted_walls_hold_the_battle_until_confirmed_and_a_wall_that_would_seal_the_way_is_refused() => Scenario.InBattle(player =>
    {
        var battle = player.Battle;
        EventCenter.Broadcast(GameEvent.wallNumChange, 3);
        player.Frames();
        Assert.True(battle.newWallCom.Visible);
        Assert.True(battle.pause);
        Assert.False(battle.freshStoreBtn.Touchable);

        // Row 3 holds pads in its edge columns: walls on 16 and 17 leave 18 as the only way down.
        player.Drag(battle.wallList.GetItem(0)!, player.Tile(16));
        player.Drag(battle.wallList.GetItem(1)!, player.Tile(17));
        player.Drag(battle.wallList.GetItem(2)!, player.Tile(18), release: false);
        Assert.Equal(0, battle.handCtr.Selected);
        player.LetGoAt(player.Tile(18));
        Assert.Equal([16, 17, -1], battle.wallsData);
        Assert.Equal(0, battle.wallList.GetItem(0)!.Alpha);
        Assert.Equal(0, battle.wallConfirmCtr.Selected);

        player.Tap(battle.okWallBtn);
        Assert.Equal([16, 17], player.Run.walls);
        Assert.False(battle.newWallCom.Visible);
        Assert.False(battle.pause);
        Assert.True(battle.freshStoreBtn.Touchable);
    });

    [Theory]
    [InlineData(10)]
    [InlineData(14)]
    [InlineData(2)]
    [InlineData(47)]
    public void A_wall_takes_no_tile_of_the_edge_columns_or_the_top_and_bottom_rows(int tile) => Scenario.InBattle(player =>
    {
        var battle = player.Battle;
        EventCenter.Broadcast(GameEvent.wallNumChange, 1);
        player.Frames();
        player.Drag(battle.wallList.GetItem(0)!, player.Tile(tile));
        Assert.Equal([-1], battle.wallsData);
    });

    [Fact]
    public void A_placed_wall_can_be_moved_before_confirming_and_the_enemies_walk_around_it() => Scenario.InBattle(player =>
    {
        var battle = player.Battle;
        EventCenter.Broadcast(GameEvent.wallNumChange, 1);
        player.Frames();
        player.Drag(battle.wallList.GetItem(0)!, player.Tile(12));
        var wall = battle.tempBtns[0];
        player.Drag(wall, player.Tile(6));
        Assert.Equal([6], battle.wallsData);
        player.Tap(battle.okWallBtn);
        Assert.False(wall.Draggable);

        player.SkipCountdown();
        var blocked = new Rect(battle.subOffset.X + 170, battle.subOffset.Y + 170, 170, 170);
        var walked = 0;
        for (var frame = 0; frame < 60 * 8; frame++)
        {
            player.Frames();
            foreach (var enemy in battle.enemys)
            {
                Assert.False(blocked.Contains(enemy.xy), $"An enemy walked onto the wall at {enemy.xy}.");
                walked++;
            }
        }
        Assert.True(walked > 0);
    });

    [Fact]
    public void A_wall_may_neither_shut_in_an_enemy_on_the_field_nor_stand_on_it() => Scenario.InBattle(player =>
    {
        var battle = player.Battle;
        player.SkipCountdown();
        EventCenter.Broadcast(GameEvent.wallNumChange, 3);
        player.Frames();
        // Tile 26 has a pad on its left; walls above, right and below it would leave the enemy there no way down.
        var (x, y) = ATileInfo.GetTileXYSource(26);
        player.EnemyAt(battle.subOffset + new Vector2(x + 85, y + 85), 100, path: 26);

        player.Drag(battle.wallList.GetItem(0)!, player.Tile(26));
        Assert.Equal([-1, -1, -1], battle.wallsData);
        player.Drag(battle.wallList.GetItem(0)!, player.Tile(21));
        player.Drag(battle.wallList.GetItem(1)!, player.Tile(27));
        player.Drag(battle.wallList.GetItem(2)!, player.Tile(31));
        Assert.Equal([21, 27, -1], battle.wallsData);

        player.Drag(battle.wallList.GetItem(2)!, player.Tile(32));
        Assert.Equal([21, 27, 32], battle.wallsData);
    });
}
