/*
 * Takes the single object of SysGlobal.json, which TableSet.Load deserializes and then checks; a
 * field absent from the JSON keeps its default here.
 */
namespace Talvoran.Server.Tables;

/// <summary>The fields of the global settings record that the server reads.</summary>
internal sealed class GlobalRow
{
    /// <summary>
    /// The cost and reward lists are flat id and amount pairs, read through Reward.Pairs.
    /// </summary>
    public List<int> modifyNameCosts { get; set; } = [];
    public List<int> watchAdGetRewards { get; set; } = [];
    public int watchAdCD { get; set; }
    public List<int> freshRuneCost { get; set; } = [];
    public int watchAdNum { get; set; }
    public List<int> adRewardCost { get; set; } = [];
    public int maxRank { get; set; }
    public string serverKey { get; set; } = "";
    public string clientKey { get; set; } = "";
    public string adSecurityKey { get; set; } = "";
    public int makeUpNum { get; set; }
}
