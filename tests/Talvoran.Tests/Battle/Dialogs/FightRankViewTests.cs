/*
 * Opens run records in FightRankView and checks how the time, owner, turrets, runes, bosses and
 * fetters are shown. All tests but one take the record from stage.fight.GetEndData() and some
 * change its fields before ShowView; the other parses JSON with missing lists and ids that the
 * tables do not know. The view outlives its closing, so the last test also checks that a second
 * showing does not inherit the layout of the first.
 */
using Talvoran.Game.Battle.Dialogs;
using Talvoran.Game.Battle.Rules;
using Talvoran.Game.Battle.Screen;
using Talvoran.Game.UI;
using Talvoran.Platform.Widgets;

namespace Talvoran.Tests.Battle.Dialogs;

public class FightRankViewTests
{
    [Fact]
    public void A_record_shows_its_time_and_whose_it_is_with_a_name_kept_as_written() => RunStage.Run((player, stage) =>
    {
        var record = stage.fight.GetEndData();
        // 83.456 seconds are one minute and 23.456 seconds, hence 01:23.456 below.
        record.gametime = 83.456;
        // The name looks like colour markup. ShownText must equal the whole string, so the tags
        // have to appear as plain characters and not colour the name.
        const string name = "[color=#FF0000]夜行者[/color]";

        var view = FightRankView.ShowView(record, name, "100001");
        player.Seconds(0.5);

        Assert.Equal("01:23.456", view.timeText!.Text);
        Assert.Equal(name, view.playerNameText!.ShownText);
        Assert.Equal(6, view.batteryList!.NumItems);
    });

    [Fact]
    public void A_turret_recorded_in_two_runs_shows_the_stats_of_each_runs_fetters() => RunStage.Run((player, stage) =>
    {
        var strong = stage.fight.GetEndData();
        var weak = stage.fight.GetEndData();
        weak.fetters = [];
        weak.runes = [];
        // Both records get a copy of the same turret, so a difference in damage can come from the
        // fetters and runes alone. Separate copies keep one record's turret from being changed
        // through the other.
        weak.batterys = [Copy(strong.batterys![0])];
        strong.batterys = [Copy(strong.batterys![0])];

        FightRankView.ShowView(strong, "甲", "1");
        // GetDamage takes no argument that names the run, so the strong turret is read before the
        // weak record is shown and the weak one after it.
        var damage = strong.batterys[0].GetDamage();
        FightRankView.ShowView(weak, "乙", "2");

        Assert.True(damage > weak.batterys[0].GetDamage());
    });

    [Fact]
    public void A_record_from_elsewhere_with_missing_lists_and_unknown_ids_leaves_those_out_and_says_so() => RunStage.Run((player, stage) =>
    {
        var tips = new List<string>();
        UIManager.OnPopTip(tips.Add);
        // Each list mixes readable and unreadable entries. Rune 999 and boss 9999 are dropped, as
        // are turret 77 for its id and turret 1 for its star of 12, which leaves turret 2 as the
        // one asserted below.
        var record = JsonMapper.ToObject<RoleFightEndData>(
            """{"number":14,"runes":[1,999],"batterys":[{"sysId":77,"star":3},{"sysId":1,"star":12},{"sysId":2,"star":2,"gems":[5,4040,0],"fetter":[1,88]}],"fetters":[{"id":1,"num":2},{"id":66,"num":9}],"bosses":[{"sysId":3,"skills":[1,404]},{"sysId":9999}]}""")!;

        var view = FightRankView.ShowView(record, "远方的玩家", "200002");
        player.Seconds(0.5);

        Assert.Equal(1, view.runeList!.NumItems);
        var turret = Assert.Single(view.batteries);
        // The gems keep their three places, with 4040 read as 0, while an unknown fetter or skill
        // is taken out and shortens its list.
        Assert.Equal([5, 0, 0], turret.gems);
        Assert.Equal([1], turret.fetter);
        Assert.Equal([1], Assert.Single(view.bosses).skills);
        Assert.Contains(tips, tip => tip.Contains(FightRankView.Unreadable));
    });

    [Fact]
    public void A_recorded_fetter_reads_its_progress_to_the_next_level_or_the_top_one_and_opens_its_card() => RunStage.Run((player, stage) =>
    {
        // Fetter 1 has levels at 2, 4, 6 and 8 pieces.
        var record = stage.fight.GetEndData();
        // One row for each case: 1 piece is below the first level, 5 lies between the levels at 4
        // and 6, and 9 is past the top one at 8.
        record.fetters = [new FetterInfo(1, 1), new FetterInfo(1, 5), new FetterInfo(1, 9)];

        var view = FightRankView.ShowView(record, "甲", "1");
        player.Seconds(0.5);
        var panel = view.fetterView!;
        var rows = Enumerable.Range(0, 3).Select(i => (Panel)panel.fetterAllList.GetItem(i)!).ToList();

        Assert.Equal(1, panel.viewCtr.Selected);
        // Each row adds 90 to the panel and the frame 10, so three rows make 280.
        Assert.Equal(3 * 90 + 10, panel.view.Height);
        // The second number is the next level to reach, or the top level once that is passed,
        // which is why 9 pieces read 9/8.
        Assert.Equal(["1/2", "5/6", "9/8"], rows.Select(row => row.GetChild<TextBlock>("proText")!.Text));
        // Page 0 marks a fetter that has not reached its first level, page 1 one that has.
        Assert.Equal([0, 1, 1], rows.Select(row => row.GetPageSwitch("viewCtr")!.Selected));
        player.Tap(rows[1]);
        player.Frames(2);
        var card = FightFetterDesc.classView!;
        Assert.Equal((1, 5), (card.id, card.num));
        Assert.True(UIManager._root.IsPopupShowing(card.view));
        // The column stands at the screen's right edge: the card keeps within it rather than moving right.
        Assert.Equal(UIManager._root.Width, card.view.X + card.view.Width);

        UIManager._root.HidePopup();
        player.Tap(panel.list1Btn);
        // Page 0 is the layout that shows just the piece counts; listAllBtn leads back to page 1
        // with the progress rows.
        Assert.Equal(0, panel.viewCtr.Selected);
        Assert.Equal(["1", "5", "9"], Enumerable.Range(0, 3).Select(i => ((Panel)panel.fetter1List.GetItem(i)!).GetChild<TextBlock>("numText")!.Text));
        player.Tap(panel.listAllBtn);
        Assert.Equal(1, panel.viewCtr.Selected);
    });

    [Fact]
    public void A_record_without_fetters_shows_the_tip_in_a_panel_that_ignores_touches_until_a_record_with_fetters_fills_it() => RunStage.Run((player, stage) =>
    {
        var record = stage.fight.GetEndData();
        // Null and not an empty list, as in a record that lacks the field.
        record.fetters = null;

        var view = FightRankView.ShowView(record, "甲", "1");
        player.Seconds(0.5);
        var panel = view.fetterView!;
        Assert.True(panel.tip.Visible);
        // With no rows the panel takes a fixed height that leaves room for the tip, not the 10
        // that the row formula would give.
        Assert.Equal(230, panel.view.Height);
        Assert.False(panel.fetterAllList.Touchable);
        Assert.Equal(0, panel.fetterAllList.NumItems);
        // Leaves the panel in the other layout, so the check after the second showing proves that
        // it was reset.
        player.Tap(panel.list1Btn);

        // Shown again it starts in the full layout, whichever the player left it in.
        view.Close();
        var shown = FightRankView.ShowView(stage.fight.GetEndData(), "乙", "2");
        player.Seconds(0.5);
        Assert.Equal(1, shown.fetterView!.viewCtr.Selected);
        Assert.Equal(stage.fight.fetters.Count, shown.fetterView.fetterAllList.NumItems);
        Assert.True(shown.fetterView.fetterAllList.Touchable);
    });

    /// <summary>
    /// Goes through JSON to get a separate object, so the copy carries what JsonMapper writes and
    /// reads back.
    /// </summary>
    private static Battery Copy(Battery turret) => JsonMapper.ToObject<Battery>(JsonMapper.ToJson(turret))!;
}
