/*
 * Compares the counts taken after each battle in a row to catch what battles leave behind. The
 * second row is the baseline, and the last must match it in each steady count.
 */
using Talvoran.Harness.Trials;

namespace Talvoran.Tests.Runs;

public class RunsInARowTests
{
    [Fact]
    public void Battles_in_a_row_leave_the_menu_holding_no_more_than_after_the_second()
    {
        var rows = RunsInARow.Play(runs: 6, stages: 1, seed: 1);

        // The first run may warm what stays for good, such as the report and its dialogs.
        var second = Census.Steady.ToDictionary(name => name, name => rows[1][name]);
        var last = Census.Steady.ToDictionary(name => name, name => rows[^1][name]);
        Assert.Equal(second, last);
        Assert.All(rows, row => Assert.Equal(1, row["cleared"]));
    }

    [Fact]
    public void A_count_that_the_last_battle_left_other_than_the_second_is_named()
    {
        var steady = Census.Steady.ToDictionary(name => name, _ => 3L);
        // The 9 timers in the first row are ignored; listeners go from 3 in the second row to 5 in
        // the last. Without that last row nothing differs.
        Dictionary<string, long>[] rows = [new(steady) { ["timers"] = 9 }, new(steady), new(steady), new(steady) { ["listeners"] = 5 }];

        Assert.Equal(["listeners 3 → 5"], RunsInARow.Changed(rows));
        Assert.Empty(RunsInARow.Changed(rows[..3]));
    }
}
