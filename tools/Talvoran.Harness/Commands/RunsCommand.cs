/*
 * Plays a number of battles in one launch, prints a table of the counts held after each, and turns
 * the comparison into an exit code. Describe binds the options to Run, which leaves the playing
 * and the comparing to RunsInARow and lays out what comes back.
 */
using System.CommandLine;
using System.Globalization;
using Talvoran.Harness.Trials;

namespace Talvoran.Harness.Commands;

/// <summary>./dev runs: battles in a row in one launch, with what the game still holds in the menu after each.</summary>
internal sealed class RunsCommand : IDevCommand
{
    public Command Describe()
    {
        var runs = new Option<int>("--runs") { Description = "How many battles.", DefaultValueFactory = _ => 20 };
        var stages = new Option<int>("--stages") { Description = "Give a battle up once it has cleared this many stages.", DefaultValueFactory = _ => 2 };
        var seed = new Option<int>("--seed") { DefaultValueFactory = _ => 1 };
        var draw = new Option<int>("--draw") { Description = "Draw every nth frame as the window would; 0 draws none.", DefaultValueFactory = _ => 0 };
        var command = new Command("runs", "Plays battles in a row in one game and prints what it holds after each: a count that grows is a leak.")
        {
            runs, stages, seed, draw,
        };
        command.SetAction(result => Run(result.GetValue(runs), result.GetValue(stages), result.GetValue(seed), result.GetValue(draw)));
        return command;
    }

    private static int Run(int runs, int stages, int seed, int drawEvery)
    {
        var rows = RunsInARow.Play(runs, stages, seed, drawEvery);
        // The first row's names become the columns and are looked up in every later row, so all
        // rows must share them.
        var names = rows[0].Keys.ToList();
        Console.WriteLine("run  " + string.Join("  ", names));
        // Each number is padded to its column name's width: 42 under a seven-letter name gets five
        // spaces before it.
        for (var run = 0; run < rows.Length; run++)
            Console.WriteLine($"{run + 1,3}  " + string.Join("  ", names.Select(name => rows[run][name].ToString(CultureInfo.InvariantCulture).PadLeft(name.Length))));
        var changed = RunsInARow.Changed(rows);
        if (changed.Count == 0) return 0;
        Console.WriteLine($"The last battle left the menu holding other counts than the second: {string.Join(", ", changed)}");
        return 1;
    }
}
