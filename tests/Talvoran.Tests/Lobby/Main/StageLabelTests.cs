/*
 * Checks how a running stage number splits into chapters of three stages: 29 gives chapter 28 / 3
 * + 1 = 10 and stage 28 % 3 + 1 = 2, and the stage alone picks the icon.
 */
using Talvoran.Game.Lobby.Main;

namespace Talvoran.Tests.Lobby.Main;

public class StageLabelTests
{
    [Theory]
    [InlineData(1, 1, 1, StageLabel.Minion)]
    [InlineData(2, 1, 2, StageLabel.Elite)]
    [InlineData(3, 1, 3, StageLabel.Boss)]
    [InlineData(4, 2, 1, StageLabel.Minion)]
    [InlineData(29, 10, 2, StageLabel.Elite)]
    [InlineData(30, 10, 3, StageLabel.Boss)]
    public void A_stage_number_reads_as_chapter_and_stage_with_its_kind(int number, int chapter, int stage, string icon)
    {
        Assert.Equal((chapter, stage), StageLabel.Of(number));
        Assert.Equal(icon, StageLabel.Icon(stage));
    }
}
