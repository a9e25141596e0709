using Talvoran.Game.Config.Fetters;
using Talvoran.Game.Config.Goods;
using Talvoran.Game.Config.Lobby;
using Talvoran.Game.Config.Turrets;
using Talvoran.Game.Framework.Collections;
using Talvoran.Game.Framework.Events;

namespace Talvoran.Game.Battle.Rules;

public partial class FightData
{
    private const int StoreSize = 5;
    private const int MaxStar = 7;

    /// <summary>An offer dropped on a pad: placed on an empty one, or merged into the equal turret on it.</summary>
    public int BuyBattery(Battery goods, int substrateId)
    {
        if (!substrateDict.TryGetValue(substrateId, out var pad)) return StoreCode.NotAPad;
        var price = goods.GetPrice();
        if (coin < price) return StoreCode.NoGold;

        if (TurretOn(pad) is { } turret)
        {
            if (!CanMerge(turret, goods)) return StoreCode.CannotMerge;
            turret.star += 1;
            coin -= price;
            useGold += price;
            RemoveGoods(goods);
            turret.CalcData();
            StatisticsBatterys(goods.sysId, goods.star);
            StatisticsBatterys(turret.sysId, turret.star);
            turret.OnPlace();
            EventCenter.Broadcast(GameEvent.storeChange);
            EventCenter.Broadcast(GameEvent.substrateChange, substrateId);
            EventCenter.Broadcast(GameEvent.coinChange);
            return StoreCode.Merged;
        }

        coin -= price;
        useGold += price;
        RemoveGoods(goods);
        pad.cannonId = goods.id;
        batteryDict[goods.id] = goods;
        goods.attackType = Screen?.AttackType ?? AttackType.攻击近身怪;
        goods.posId = substrateId;
        SetFetters();
        CalcAll();
        goods.SetAttackInterval();
        goods.OnPlace();
        StatisticsBatterys(goods.sysId, goods.star);
        EventCenter.Broadcast(GameEvent.storeChange);
        EventCenter.Broadcast(GameEvent.substrateChange, substrateId);
        EventCenter.Broadcast(GameEvent.coinChange);
        EventCenter.Broadcast(GameEvent.fetterChange);
        Log.Info($"Turret {goods.id} placed on pad {substrateId}.");
        return StoreCode.Placed;
    }

    /// <summary>The preview of dragging an offer over a pad.</summary>
    public int IsCanUpGoods(Battery goods, int substrateId)
    {
        if (!substrateDict.TryGetValue(substrateId, out var pad)) return StoreCode.Refused;
        if (coin < goods.GetPrice()) return StoreCode.Refused;
        if (pad.cannonId == 0) return StoreCode.Placed;
        if (!batteryDict.TryGetValue(pad.cannonId, out var turret)) return StoreCode.Refused;
        return CanMerge(turret, goods) ? StoreCode.Merged : StoreCode.Refused;
    }

    /// <summary>
    /// A placed turret dropped on another pad: merged into an equal turret there, swapped with another, or moved. What a
    /// merged-away turret held comes back in <paramref name="results"/>.
    /// </summary>
    public int DropBattery(int sourceSubId, int targetSubId, out List<int>? results)
    {
        results = null;
        if (!substrateDict.TryGetValue(sourceSubId, out var source) || !substrateDict.TryGetValue(targetSubId, out var target))
            return StoreCode.Refused;
        if (TurretOn(source) is not { } dragged) return StoreCode.Refused;

        var turret = TurretOn(target);
        if (turret != null && CanMerge(turret, dragged))
        {
            batteryDict.Remove(dragged.id);
            source.cannonId = 0;
            turret.star += 1;
            StatisticsBatterys(turret.sysId, turret.star);
            results = ReturnGems(dragged);
            SetFetters();
            CalcAll();
            turret.OnPlace();
            EventCenter.Broadcast(GameEvent.substrateChange, targetSubId);
            EventCenter.Broadcast(GameEvent.substrateChange, sourceSubId);
            EventCenter.Broadcast(GameEvent.fetterChange);
            return StoreCode.Merged;
        }

        if (turret != null)
        {
            (source.cannonId, target.cannonId) = (target.cannonId, source.cannonId);
            turret.posId = sourceSubId;
            turret.CalcData();
            turret.OnPlace();
        }
        else
        {
            target.cannonId = dragged.id;
            source.cannonId = 0;
        }
        dragged.posId = targetSubId;
        dragged.CalcData();
        dragged.OnPlace();
        EventCenter.Broadcast(GameEvent.substrateChange, targetSubId);
        EventCenter.Broadcast(GameEvent.substrateChange, sourceSubId);
        return StoreCode.Moved;
    }

    /// <summary>The preview of dragging a placed turret over another pad.</summary>
    public int GetSubHand(int sourceSubId, int targetSubId)
    {
        if (!substrateDict.TryGetValue(sourceSubId, out var source) || !substrateDict.TryGetValue(targetSubId, out var target))
            return StoreCode.Refused;
        if (TurretOn(target) is not { } turret) return StoreCode.Moved;
        return TurretOn(source) is { } dragged && CanMerge(turret, dragged) ? StoreCode.Merged : StoreCode.Moved;
    }

    /// <summary>Sells a pad's turret for the price of its star; what it held comes back in <paramref name="results"/>.</summary>
    public void SellBattery(int substrateId, out List<int>? results)
    {
        results = null;
        if (!substrateDict.TryGetValue(substrateId, out var pad) || TurretOn(pad) is not { } sold) return;
        batteryDict.Remove(sold.id);
        var price = sold.GetPrice();
        coin += price;
        useGold -= price;
        pad.cannonId = 0;
        results = ReturnGems(sold);
        SetFetters();
        CalcAll();
        EventCenter.Broadcast(GameEvent.substrateChange, substrateId);
        EventCenter.Broadcast(GameEvent.coinChange);
        EventCenter.Broadcast(GameEvent.fetterChange);
    }

    /// <summary>Raises the base level; the new level's odds apply from the next refill.</summary>
    public int UpBaseLevel()
    {
        if (level >= maxLevel || SysBaseLevelController.GetByLevel(level + 1) is not { } next) return StoreCode.MaxLevel;
        if (coin < next.cost) return StoreCode.NoGold;
        coin -= next.cost;
        level += 1;
        useGold += next.cost;
        EventCenter.Broadcast(GameEvent.levelChange);
        EventCenter.Broadcast(GameEvent.coinChange);
        return StoreCode.Raised;
    }

    /// <summary>Five new offers for the refresh price, free under the demon's contract.</summary>
    public int FreshStoreGoods()
    {
        var price = Has恶魔契约() ? 0 : SysGlobalController.main.freshStoreCost;
        if (coin < price) return StoreCode.NoGold;
        coin -= price;
        useGold += price;
        FreshStore(0);
        EventCenter.Broadcast(GameEvent.storeChange);
        EventCenter.Broadcast(GameEvent.coinChange);
        return StoreCode.Refreshed;
    }

    // Five offers of the kinds that the base level unlocks; a star of 0 draws each offer's star by the level's odds.
    private void FreshStore(int star)
    {
        storeGoods = [];
        var candidates = SysBatteryController.GetList().Where(row => row.unlockLevel <= level).ToList();
        for (var i = 0; i < StoreSize; i++)
        {
            ID_Battery += 1;
            var goods = new Battery
            {
                id = ID_Battery,
                sysId = candidates.Random()!.sysId,
                star = SysBaseLevelController.DrawStar(Has高端购物() ? level + 1 : level),
                gems = [0, 0, 0],
                fetter = SysFetterController.GetFetterRandom(),
            };
            if (star != 0) goods.star = star;
            goods.CalcDataByStore();
            storeGoods.Add(goods);
        }
    }

    private void RemoveGoods(Battery goods)
    {
        for (var i = 0; i < storeGoods.Count; i++)
            if (ReferenceEquals(storeGoods[i], goods))
                storeGoods[i] = null;
    }

    private void StatisticsBatterys(int sysId, int star)
    {
        if (SysBatteryStarController.GetByTagIdAndStar(sysId, star) is { } row && !batterysId.Contains(row.sysId))
            batterysId.Add(row.sysId);
    }

    // Equal kind and star merge up to 4 stars, to 6 and 7 only under the strengthening runes, never beyond 7.
    private bool CanMerge(Battery turret, Battery other)
    {
        if (turret.sysId != other.sysId || turret.star != other.star || turret.star >= MaxStar) return false;
        return turret.star switch
        {
            >= 1 and <= 4 => true,
            5 => Has强化炮塔(),
            6 => Has强化炮塔_(),
            _ => false,
        };
    }

    private Battery? TurretOn(Substrate pad) => pad.cannonId == 0 ? null : batteryDict.GetValueOrDefault(pad.cannonId);

    // What a sold or merged-away turret held: the dice alone stands for what it drew.
    private static List<int>? ReturnGems(Battery battery)
    {
        if (battery.gems.All(gem => gem == 0)) return null;
        List<int> returned = battery.gems[0] == SysGemController.幸运骰子
            ? [SysGemController.幸运骰子]
            : [.. battery.gems.Where(gem => gem != 0)];
        battery.gems = [0, 0, 0];
        return returned;
    }
}
