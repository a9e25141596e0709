/*
 * Covers walls and pads granted during a battle: where a wall may go, how placing holds the
 * battle, and when such a grant can come. Most tests broadcast wallNumChange to open the wall
 * panel without a rune, then drag walls onto tiles. Until okWallBtn is tapped the positions live
 * only in battle.wallsData, where -1 marks a wall not yet placed; confirming copies them to the
 * run and lets the battle go on. The last test takes the whole way through a won stage and a
 * chosen rune.
 */
using Talvoran.Game.Battle.Dialogs;
using Talvoran.Game.Battle.Rules;
using Talvoran.Game.Battle.Screen;
using Talvoran.Game.Config.Runes;
using Talvoran.Game.Framework.Events;
using Talvoran.Game.UI;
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
        // The third wall is held over the last gap first, so that the marker's refusal, page 0, is
        // seen before the drop is refused as well.
        player.Drag(battle.wallList.GetItem(2)!, player.Tile(18), release: false);
        Assert.Equal(0, battle.handCtr.Selected);
        player.LetGoAt(player.Tile(18));
        // The refused wall keeps its -1, while the two placed ones hold their tiles in the order
        // of the list.
        Assert.Equal([16, 17, -1], battle.wallsData);
        Assert.Equal(0, battle.wallList.GetItem(0)!.Alpha);
        Assert.Equal(0, battle.wallConfirmCtr.Selected);

        player.Tap(battle.okWallBtn);
        // Confirming with a wall still unplaced is allowed, and only real tiles reach the run: the
        // -1 is left out.
        Assert.Equal([16, 17], player.Run.walls);
        Assert.False(battle.newWallCom.Visible);
        Assert.False(battle.pause);
        Assert.True(battle.freshStoreBtn.Touchable);
    });

    /// <summary>
    /// With five tiles to a row, 10 and 14 are the two ends of row 2, while 2 and 47 lie in the
    /// middle column of rows 0 and 9. Each case therefore breaks just one of the limits.
    /// </summary>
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
        // The second drag starts from the placed wall itself and not from the list, and the entry
        // in wallsData changes from 12 to 6 with no second one added.
        player.Drag(wall, player.Tile(6));
        Assert.Equal([6], battle.wallsData);
        player.Tap(battle.okWallBtn);
        Assert.False(wall.Draggable);

        player.SkipCountdown();
        // Tile 6 is column 1 of row 1, so with tiles 170 wide its corner lies one tile right of
        // and one below the field's offset.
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
        // Without this count the test would also pass if no enemy had entered and the check inside
        // the loop had never run.
        Assert.True(walked > 0);
    });

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void Walls_and_pads_come_only_onto_an_empty_field_that_stands_still_until_they_are_placed(bool walls) => Scenario.InBattle(player =>
    {
        // A rune is the only source of walls and pads, and its choice opens once a stage is won: when the field is empty.
        const int BeforeRuneStage = 8;
        RecordingRole.Install();
        var battle = player.Battle;
        player.Run.number = BeforeRuneStage;
        player.SkipCountdown();
        player.Until(() => battle.enemys.Count > 0, seconds: 15);
        // The loop ends when the stage number moves on, or after 200 seconds of frames at the
        // latest. In the latter case the rune view asserted below is missing and the test fails
        // there.
        for (var frame = 0; player.Run.number == BeforeRuneStage && frame < 200 * FrameClock.FramesPerSecond; frame++)
        {
            if (frame % FrameClock.FramesPerSecond == 0)
                foreach (var enemy in battle.enemys.ToList()) enemy.OnDamage(enemy.hp, 0, null);
            player.Frames();
        }
        Assert.True(UIManager.IsShowing(ComName.Rune));
        Assert.Empty(battle.enemys.Concat(battle.summonEnemys));
        // Half a minute with the view open gives enemies time to appear if the battle were not
        // truly held.
        player.Seconds(30);
        Assert.True(battle.pause);
        Assert.Empty(battle.enemys.Concat(battle.summonEnemys));

        // Which runes are drawn is chance, so the first offer is made a rune of the stage's level that grants them.
        var runes = UIManager.GetViewClass<FightRuneView>(ComName.Rune)!;
        var level = SysSetRuneController.GetByNumber(player.Run.number)!.level;
        // The rune comes from the level of the current stage. First throws if that level has no
        // rune granting walls, or pads in the other case, so such a gap in the tables fails the
        // test here.
        runes.runes[0] = SysRuneController.GetListByLevel(level)!.First(rune => walls ? rune.wallNum > 0 : rune.baseNum > 0).sysId;
        // Setting the count again makes the list take up the replaced entry before its first item
        // is tapped.
        runes.list!.NumItems = runes.runes.Count;
        player.Tap(runes.list.GetItem(0)!);
        var panel = walls ? battle.newWallCom : battle.newBaseCom;
        Assert.True(panel.Visible);
        Assert.True(battle.pause);
        // The play button does not let the battle go on while the panel is open.
        player.Tap(battle.stopOrPlayBtn);
        player.Seconds(30);
        Assert.True(panel.Visible);
        Assert.True(battle.pause);
        Assert.Empty(battle.enemys.Concat(battle.summonEnemys));
    });
}
