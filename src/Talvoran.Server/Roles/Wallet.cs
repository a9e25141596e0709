using System.Text.Json.Nodes;
using Talvoran.Server.Hosting;
using Talvoran.Server.Tables;
using Talvoran.Server.Wire;

namespace Talvoran.Server.Roles;

/// <summary>A player's resource counts during one request; what changed is stored and sent at its end.</summary>
internal sealed class Wallet
{
    private readonly Exchange x;
    private readonly long playerId;
    private readonly Dictionary<int, int> counts;
    private readonly SortedSet<int> changed = [];

    public Wallet(Exchange x, long playerId)
    {
        this.x = x;
        this.playerId = playerId;
        counts = x.All<(long SysId, long Num)>("SELECT sysId, num FROM items WHERE playerId = @playerId", new { playerId })
            .ToDictionary(i => (int)i.SysId, i => (int)i.Num);
    }

    public int Count(int sysId) => counts.GetValueOrDefault(sysId);

    public void Grant(int sysId, int num)
    {
        if (num <= 0) return;
        counts[sysId] = (int)Math.Min(int.MaxValue, (long)Count(sysId) + num);
        changed.Add(sysId);
    }

    public void Grant(IEnumerable<Reward> rewards, int times = 1)
    {
        foreach (var reward in rewards) Grant(reward.SysId, reward.Num * times);
    }

    /// <summary>Takes the amount, or refuses the whole request with the resource's name and "不足".</summary>
    public void Spend(int sysId, int num)
    {
        if (num <= 0) return;
        if (Count(sysId) < num) throw new Refusal(ResultCode.NoResource, x.Tables.ResourceName(sysId) + "不足");
        counts[sysId] = Count(sysId) - num;
        changed.Add(sysId);
    }

    /// <summary>Sends the count with the answer although it did not change.</summary>
    public void Resend(int sysId) => changed.Add(sysId);

    /// <summary>Pays a price pair of the tables.</summary>
    public void Pay(IReadOnlyList<int> price)
    {
        foreach (var pair in Reward.Pairs(price)) Spend(pair.SysId, pair.Num);
    }

    /// <summary>Every count, for a player entering the game.</summary>
    public JsonArray AllItems() => Items(counts.Keys.Order());

    /// <summary>Stores the changed counts and gives them as an item list, or null when nothing changed.</summary>
    public JsonArray? Save()
    {
        if (changed.Count == 0) return null;
        foreach (var sysId in changed)
        {
            x.Execute("""
                INSERT INTO items (playerId, sysId, num) VALUES (@playerId, @sysId, @num)
                ON CONFLICT (playerId, sysId) DO UPDATE SET num = excluded.num
                """, new { playerId, sysId, num = Count(sysId) });
        }

        var items = Items(changed);
        changed.Clear();
        return items;
    }

    private JsonArray Items(IEnumerable<int> ids) =>
        new([.. ids.Select(id => (JsonNode)new JsonObject { ["sysId"] = id, ["num"] = Count(id) })]);
}
