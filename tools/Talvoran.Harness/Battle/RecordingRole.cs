using Talvoran.Game.Battle.Dialogs;
using Talvoran.Game.Battle.Rules;

namespace Talvoran.Harness;

/// <summary>
/// A role for scenarios that stand the battle up without the lobby: its settings and wallet in memory, the server's
/// answers given by the scenario, and every call written down.
/// </summary>
public sealed class RecordingRole : IRoleHost
{
    public string playerName { get; set; } = "夜行者";
    public string playerId { get; set; } = "100001";
    public long fighttime { get; set; } = 1_767_000_000;
    public Dictionary<int, int> items { get; } = [];
    public bool showDamage { get; set; } = true;
    public int attackType { get; set; } = 1;

    /// <summary>What the server answers to each post of a record, in turn; after the last, it takes them.</summary>
    public Queue<bool> endFightAnswers { get; } = new();

    /// <summary>The fight data the server gives back for a diamond redraw; null for a failed request.</summary>
    public string? freshRuneData { get; set; } = "ok";

    public List<RoleFightEndData> history { get; } = [];
    public List<RoleFightEndData> posted { get; } = [];
    public int lobbyShown { get; private set; }
    public int freshRunes { get; private set; }

    public static RecordingRole Install()
    {
        var role = new RecordingRole();
        DialogHosts.role = role;
        return role;
    }

    public int GetItemNum(int sysId) => items.GetValueOrDefault(sysId);

    public void SaveShowDamage(bool show) => showDamage = show;

    public void SaveAttackType(int type) => attackType = type;

    public void OnNewGameInfo(int number, double gametime, RoleFightEndData record) => history.Add(record);

    public Task<bool> EndFight(RoleFightEndData record)
    {
        posted.Add(record);
        return Task.FromResult(endFightAnswers.Count == 0 || endFightAnswers.Dequeue());
    }

    public Task<string?> FreshRune(long time)
    {
        freshRunes++;
        return Task.FromResult(freshRuneData);
    }

    public bool CheckData(string data) => data == "ok";

    public void ShowLobby() => lobbyShown++;
}
