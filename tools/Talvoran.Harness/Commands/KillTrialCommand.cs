using System.CommandLine;
using System.Diagnostics;
using Talvoran.Harness.Trials;

namespace Talvoran.Harness.Commands;

/// <summary>
/// ./dev kill-trial: starts the game and its server again and again on one data folder, kills it with SIGKILL at a
/// random moment of a random step, and checks after each start that what the player had seen is neither lost nor doubled.
/// </summary>
internal sealed class KillTrialCommand : IDevCommand
{
    public Command Describe()
    {
        var kills = new Option<int>("--kills") { Description = "How many kills must strike the game inside a step", DefaultValueFactory = _ => 50 };
        var seed = new Option<int>("--seed") { Description = "Seed of the moments chosen", DefaultValueFactory = _ => 1 };
        var life = new Option<string?>("--life") { Description = "Run one life on this folder (what the trial starts)", Hidden = true };
        var newAccount = new Option<bool>("--new-account") { Description = "Leave the stored account for a new guest", Hidden = true };
        var command = new Command("kill-trial", "Kill the game at random moments around saves and rewards and check what survives")
        {
            kills, seed, life, newAccount,
        };
        command.SetAction(result => result.GetValue(life) is { } folder
            ? KillTrialLife.Run(folder, turns: 3, result.GetValue(newAccount))
            : new KillTrial(result.GetValue(seed)).Run(result.GetValue(kills)));
        return command;
    }
}
