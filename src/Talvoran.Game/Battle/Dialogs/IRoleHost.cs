using Talvoran.Game.Battle.Rules;

namespace Talvoran.Game.Battle.Dialogs;

/// <summary>What the dialogs and the report ask of the player's role, its settings, history and the game server.</summary>
public interface IRoleHost
{
    string playerName { get; }
    string playerId { get; }

    /// <summary>The role's fight time: the token of the battle that the server started.</summary>
    long fighttime { get; }

    int GetItemNum(int sysId);

    bool showDamage { get; }
    int attackType { get; }

    void SaveShowDamage(bool show);

    void SaveAttackType(int type);

    /// <summary>Adds the run to the local battle history.</summary>
    void OnNewGameInfo(int number, double gametime, RoleFightEndData record);

    /// <summary>Posts the end record; true when the server took it.</summary>
    Task<bool> EndFight(RoleFightEndData record);

    /// <summary>The diamond redraw of the rune choice; the role's enciphered fight data, or null when it failed.</summary>
    Task<string?> FreshRune(long fighttime);

    /// <summary>The server's fight data speaks of the battle being played.</summary>
    bool CheckData(string data);

    /// <summary>The lobby, with an interstitial advert when the role allows one.</summary>
    void ShowLobby();
}
