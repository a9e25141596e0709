/*
 * Checks the collection screen, first its small calculations and then the view itself, from an
 * empty record to one filled by a fight and by lists set directly on the role. Each list is set
 * before its tab is tapped, and a frame is played before the rows are read.
 */
using Talvoran.Game.Lobby.Collection;
using Talvoran.Platform.Widgets;
using Talvoran.Tests.Lobby.Ranks;

namespace Talvoran.Tests.Lobby.Collection;

public class AchiScreenTests
{
    /// <summary>
    /// A total of zero is answered before any division, so even 3 of 0 reads zero percent.
    /// </summary>
    [Theory]
    [InlineData(5, 40, "12.50%")]
    [InlineData(0, 40, "0.00%")]
    [InlineData(0, 0, "0.00%")]
    [InlineData(3, 0, "0.00%")]
    [InlineData(40, 40, "100.00%")]
    public void The_share_collected_has_two_decimals_and_an_empty_catalogue_reads_zero(int got, int total, string shown) =>
        Assert.Equal(shown, AchiView.Percent(got, total));

    /// <summary>
    /// Stages come in threes, the third being the boss: 8 is shown as 3-2, the second of its group.
    /// Zero, for no stage yet, falls back to the minion tag.
    /// </summary>
    [Theory]
    [InlineData(7, AchiView.MinionTag)]
    [InlineData(8, AchiView.EliteTag)]
    [InlineData(9, AchiView.BossTag)]
    [InlineData(0, AchiView.MinionTag)]
    public void The_highest_stage_shows_its_kind(int number, string tag) => Assert.Equal(tag, AchiView.StageTag(number));

    [Fact]
    public void The_record_fills_as_runs_are_played_and_the_tabs_light_what_was_met() => LobbyPlay.Run((player, _) =>
    {
        var view = AchiView.ShowView();
        player.Frames();
        Assert.Equal(("0-0", "0.00%", "0"), (view.numberText!.Text, view.proText!.Text, view.totalTimes!.Text));
        view.PopView();

        RankScreenTests.Fight(player, 8, 75);
        view = AchiView.ShowView();
        player.Frames();
        Assert.Equal(("3-2", AchiView.EliteTag, "1"), (view.numberText!.Text, view.numberTag!.Url, view.totalTimes!.Text));

        // The role's lists may be missing altogether before the first find.
        LobbyPlay.Role.main.runes = null;
        player.Tap(view.runeBtn!);
        Assert.Equal("0.00%", view.proText!.Text);
        // The open tab's button takes no taps; it becomes touchable again when another tab is
        // chosen.
        Assert.False(view.runeBtn!.Touchable);

        LobbyPlay.Role.main.batterys = [101, 102];
        player.Tap(view.batteryBtn!);
        player.Frames();
        var firstTurret = (AchiBatteryList)view.batteryList!.GetItem(0)!.Data!;
        var stars = firstTurret.list!;
        Assert.Equal(7, stars.NumItems);
        // The role owns 101 and 102, so the first two of the turret's seven stars respond and the
        // third does not.
        Assert.Equal([true, true, false], Enumerable.Range(0, 3).Select(i => stars.GetItem(i)!.Touchable));
        Assert.True(view.runeBtn.Touchable);
        Assert.False(view.batteryBtn!.Touchable);

        LobbyPlay.Role.main.fetters = [11];
        player.Tap(view.fetterBtn!);
        player.Frames();
        Assert.Equal([true, false], Enumerable.Range(0, 2).Select(i => view.fetterList!.GetItem(i)!.Touchable));
        // Only an entry that was met can be tapped, and doing so opens its details as a popup.
        player.Tap(view.fetterList!.GetItem(0)!);
        player.Frames();
        Assert.True(UiRoot.Instance.HasPopup);
    });
}
