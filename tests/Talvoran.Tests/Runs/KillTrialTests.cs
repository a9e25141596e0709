using System.Diagnostics;
using Talvoran.Harness.Trials;

namespace Talvoran.Tests.Runs;

/// <summary>
/// The kill trial over lives that are small shell scripts speaking its lines, each showing one way in which the trial
/// could report more than it did. A script's lines before a pause go out in one write, so the trial reads none of
/// them before the script has said them all; a pause that a kill must end is the script's own process.
/// </summary>
public class KillTrialTests
{
    private static readonly string Seen = TrialState.Zero.ToLine();

    // The unbroken life: a login, then a setting that takes a fifth of a second.
    private static readonly string Whole = Say("begin login", $"state {Seen}", "begin setting") + "sleep 0.2; " + Say($"done setting {Seen}", "end");

    // Done with everything at once, then slow to go, as a process is after its last word: any kill comes after the end.
    private static readonly string Lingering = Say("begin login", $"state {Seen}", "begin setting", $"done setting {Seen}", "end") + "exec sleep 0.5";

    // Still inside the setting when any kill aimed at this life comes.
    private static readonly string SlowSetting = Say("begin login", $"state {Seen}", "begin setting") + "exec sleep 3";

    [Theory]
    [InlineData("the unbroken life goes silent", "in 'setting'")]
    [InlineData("a killed life goes silent", "in 'mail'")]
    [InlineData("every life ends before its kill", "lives in a row ended before their kill")]
    public async Task A_trial_that_cannot_land_its_kills_fails_naming_the_seed_and_why(string fault, string why)
    {
        string[] lives = fault switch
        {
            "the unbroken life goes silent" => [Say("begin login", $"state {Seen}", "begin setting") + "exec sleep 30"],
            "a killed life goes silent" => [Whole, Say("begin login", $"state {Seen}", "begin mail") + "exec sleep 30"],
            _ => [Whole, Lingering],
        };
        var (errors, started) = (new StringWriter(), 0);
        var trial = new KillTrial(seed: 3, (_, _) => Script(lives[Math.Min(started++, lives.Length - 1)]),
            lifeLimit: TimeSpan.FromSeconds(1), output: new StringWriter(), errors: errors);

        // A trial that hangs itself fails here rather than holding the tests.
        var code = await Task.Run(() => trial.Run(kills: 1)).WaitAsync(TimeSpan.FromSeconds(30));

        Assert.Equal(1, code);
        Assert.Contains("seed 3", errors.ToString());
        Assert.Contains(why, errors.ToString());
    }

    [Fact]
    public void A_kill_after_the_life_said_its_end_is_not_counted_and_the_trial_goes_on_for_one_that_strikes_a_step()
    {
        string[] lives = [Whole, Lingering, SlowSetting, Whole];
        var (output, started) = (new StringWriter(), 0);
        var trial = new KillTrial(seed: 3, (_, _) => Script(lives[Math.Min(started++, lives.Length - 1)]), output: output);

        Assert.Equal(0, trial.Run(kills: 1));
        Assert.Equal(4, started);
        Assert.Contains("1 kills (setting 1)", output.ToString());
        Assert.Contains("1 that missed", output.ToString());
    }

    private static string Say(params string[] lines) => $"printf '%s\\n' {string.Join(" ", lines.Select(line => $"'{line}'"))}; ";

    private static ProcessStartInfo Script(string script) => new("/bin/sh") { ArgumentList = { "-c", script } };
}
