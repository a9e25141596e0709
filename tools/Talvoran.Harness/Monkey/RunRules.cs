using Talvoran.Game.Battle.Rules;
using Talvoran.Game.Framework.Models;
using Talvoran.Game.Net.Models;

namespace Talvoran.Harness;

/// <summary>What must hold after every frame, whatever the player did: the first rule broken, or null.</summary>
public static class RunRules
{
    private const int StoreOffers = 5;
    private const int InventorySlots = 10;
    private const int MostGameInfos = 50;

    public static string? Broken() => Battle(FightData.Current) ?? Role();

    public static string? Battle(FightData? run)
    {
        if (run == null) return null;
        if (run.coin < 0) return $"gold in hand is {run.coin}, below 0";
        if (run.baseHp < 0 || run.baseHp > run.maxBaseHp) return $"the base has {run.baseHp} of {run.maxBaseHp} hit points";
        if (run.maxLevel is not (9 or 10)) return $"the highest base level is {run.maxLevel}";
        if (run.level < 1 || run.level > run.maxLevel) return $"the base level is {run.level} of {run.maxLevel}";
        if (run.number < 1) return $"the stage number is {run.number}";
        if (run.storeGoods.Count != StoreOffers) return $"the store holds {run.storeGoods.Count} offers";
        if (run.gems.Count is not (InventorySlots or InventorySlots + 1)) return $"the inventory has {run.gems.Count} slots";

        var placed = new HashSet<int>();
        foreach (var (tile, pad) in run.substrateDict)
        {
            if (pad.id != tile) return $"the pad on tile {tile} says it is on tile {pad.id}";
            if (pad.cannonId == 0) continue;
            if (!run.batteryDict.ContainsKey(pad.cannonId)) return $"the pad on tile {tile} holds turret {pad.cannonId}, which is not placed";
            if (!placed.Add(pad.cannonId)) return $"turret {pad.cannonId} stands on two pads";
        }
        foreach (var (id, turret) in run.batteryDict)
        {
            if (turret.id != id) return $"turret {turret.id} is filed under {id}";
            if (!placed.Contains(id)) return $"turret {id} is placed but stands on no pad";
            if (id < 1 || id > run.ID_Battery) return $"turret {id} has an id that was never given out (last {run.ID_Battery})";
            if (turret.star < 1) return $"turret {id} has {turret.star} stars";
        }
        foreach (var offer in run.storeGoods)
            if (offer != null && run.batteryDict.ContainsKey(offer.id)) return $"the store still offers turret {offer.id}, which is placed";
        if (run.walls.Distinct().Count() != run.walls.Count) return "a tile holds two walls";
        if (run.walls.FirstOrDefault(run.substrateDict.ContainsKey) is var both && both != 0 && run.walls.Contains(both))
            return $"tile {both} holds both a wall and a pad";
        return null;
    }

    private static string? Role()
    {
        var role = GameModel.Get<RoleModel>();
        if (!role.logined) return null;
        foreach (var (sysId, item) in role.itemDict)
            if (item.num < 0) return $"the role holds {item.num} of resource {sysId}";
        if (role.gameInfos.Count > MostGameInfos) return $"the battle history holds {role.gameInfos.Count} entries";
        if (role.gameInfos.Select(info => info.id).Distinct().Count() != role.gameInfos.Count) return "two history entries share an id";
        return null;
    }
}
