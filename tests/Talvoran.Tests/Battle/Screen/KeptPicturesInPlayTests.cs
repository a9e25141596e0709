using System.Reflection;
using Talvoran.Harness;
using Talvoran.Harness.Autoplay;
using Talvoran.Platform.Widgets;

namespace Talvoran.Tests.Battle.Screen;

/// <summary>
/// The field, the pads' lists, the margins and the store are drawn from kept copies. Here a simulated player plays the
/// first stages, buying, merging, socketing and picking runes, and every frame drawn is compared with the same frame
/// drawn plainly.
/// </summary>
public class KeptPicturesInPlayTests
{
    [Fact]
    public void Every_frame_of_three_stages_looks_as_drawn_plainly_and_a_change_that_no_mark_reports_is_caught() => Scenario.InBattle(player =>
    {
        player.DrawFrames(3, 270, 540, keptChecked: true);
        var outcome = Autoplayer.PlayOn(player, PlayerKind.Good, seed: 4, stopAfter: 3);
        Assert.Null(outcome.Error);
        Assert.Equal(3, outcome.Cleared);

        var field = (Panel)player.Battle.view.GetChild("field")!;
        var stars = player.Battle.substrateViews.Where(pad => pad.view.OnStage).Select(pad => pad.view.Find("infoCom/starList")!).ToList();
        player.Frames(4);
        Assert.True(field.HasKeptCopy);
        Assert.Contains(stars, list => list.HasKeptCopy);

        // A tint set behind the marks' back: the copy still shows the old one, and the check must see it.
        var grid = (Image)field.Find("grid")!;
        typeof(Image).GetField("color", BindingFlags.Instance | BindingFlags.NonPublic)!.SetValue(grid, Color.Parse("FF0000"));
        var fault = Assert.Throws<InvalidOperationException>(() => player.Frames(4));
        Assert.Contains("kept picture", fault.Message);
    });
}
