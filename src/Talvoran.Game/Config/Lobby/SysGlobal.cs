namespace Talvoran.Game.Config.Lobby;

/// <summary>
/// The global settings, one object. Cost and reward lists are pairs of a resource id and an amount. The three keys are
/// settings of the encrypted table, not of the program.
/// </summary>
public sealed class SysGlobal
{
    public int adVipScore;
    public List<int>? modifyNameCosts;

    /// <summary>Coins per refresh of the battle store.</summary>
    public int freshStoreCost;

    public List<int>? watchAdGetRewards;
    public int watchAdCD;
    public List<int>? freshRuneCost;
    public int watchAdNum;
    public List<int>? adRewardCost;

    /// <summary>The highest rank shown as a number; beyond it "{0}+" with this.</summary>
    public int maxRank;

    /// <summary>Deciphers what the game server sends enciphered.</summary>
    public string? serverKey;

    public int systemId;

    /// <summary>Enciphers the battle records the client sends, and deciphers other players' records.</summary>
    public string? clientKey;

    /// <summary>The secret that leads the signed text of an advert claim.</summary>
    public string? adSecurityKey;

    public int makeUpNum;
}
