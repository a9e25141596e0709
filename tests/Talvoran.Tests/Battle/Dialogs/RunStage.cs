/*
 * Plays the battle screen for the dialog tests, so that a dialog can pause the run or ask for
 * drops without a real field. Run installs one stage as both dialog host and run screen, then
 * hands it to the script. Pause reasons gather in a set and field requests in a list, which the
 * tests read back.
 */
using Talvoran.Game.Battle.Dialogs;
using Talvoran.Game.Battle.Rules;

namespace Talvoran.Tests.Battle.Dialogs;

/// <summary>A started game with a run under way, a role, and a battle screen that writes down what it was asked.</summary>
internal sealed class RunStage : IFightViewHost, IFightScreen
{
    public required FightData fight;
    public required RecordingRole role;
    /// <summary>
    /// Being a set, it holds a reason once however often it is given, so a single TryUnParse
    /// releases it.
    /// </summary>
    public HashSet<string> reasons = [];
    public List<string> calls = [];

    public bool paused => reasons.Count > 0;

    public double fightTime { get; set; }

    public IReadOnlyList<int> RoleRunes { get; set; } = [];

    public AttackType AttackType => (AttackType)role.attackType;

    public static void Run(Action<Player, RunStage> script) => Scenario.Started(player =>
    {
        var role = RecordingRole.Install();
        var stage = new RunStage { fight = SampleRun.Start(), role = role };
        DialogHosts.fight = stage;
        FightData.Screen = stage;
        script(player, stage);
    });

    public void TryParse(string reason) => reasons.Add(reason);

    public void TryUnParse(string reason) => reasons.Remove(reason);

    public void ClearChildren() => calls.Add("clear field");

    public void ShowGemSelectView(int type) => GemSelectView.ShowView(type);

    public void CreateDrop(int dropType, int gemSysId) => calls.Add($"drop {dropType} {gemSysId}");

    public void CreateDrops(int coins) => calls.Add($"coins {coins}");
}
