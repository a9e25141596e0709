using Talvoran.Game.Battle.Field;
using Talvoran.Game.Battle.Rules;
using Talvoran.Game.Battle.Screen;
using Talvoran.Game.Config.Goods;

namespace Talvoran.Harness.Autoplay;

/// <summary>
/// What a player can do in a battle, each through the very call that the widget's drop or click makes, with what that
/// handler then puts on the field; and what the player can see.
/// </summary>
public sealed class Hands(Player player)
{
    public FightData Run => player.Run;

    public FightView Battle => player.Battle;

    /// <summary>The offers still in the store.</summary>
    public IEnumerable<Battery> Offers => Run.storeGoods.OfType<Battery>().ToList();

    /// <summary>Pads and their turrets, null where a pad is empty.</summary>
    public IEnumerable<(int Pad, Battery? Turret)> Pads =>
        Run.substrateDict.Keys.Order().Select(pad => (pad, player.TurretOn(pad))).ToList();

    public IEnumerable<Battery> Turrets => Run.GetBatteries();

    /// <summary>Inventory slots with a good in them, and the good.</summary>
    public IEnumerable<(int Slot, SysGem Good)> Goods => Run.gems
        .Select((gem, slot) => (slot, gem: SysGemController.GetBySysId(gem)))
        .Where(entry => entry.gem != null).Select(entry => (entry.slot, entry.gem!)).ToList();

    public int Coin => Run.coin;

    /// <summary>An offer dragged onto a pad, as the store card's drop does.</summary>
    public bool Buy(Battery offer, int pad) => Run.BuyBattery(offer, pad) is StoreCode.Placed or StoreCode.Merged;

    /// <summary>What dropping the offer on that pad would do, as the drag shows it.</summary>
    public int BuyPreview(Battery offer, int pad) => Run.IsCanUpGoods(offer, pad);

    /// <summary>A placed turret dragged onto another pad.</summary>
    public int Move(int from, int to)
    {
        var code = Run.DropBattery(from, to, out var returned);
        Fling(from, returned);
        return code;
    }

    public int MovePreview(int from, int to) => Run.GetSubHand(from, to);

    /// <summary>A placed turret dragged onto the sell area.</summary>
    public void Sell(int pad)
    {
        Run.SellBattery(pad, out var returned);
        Fling(pad, returned);
    }

    /// <summary>An inventory good dragged onto a turret.</summary>
    public int Use(int slot, int pad)
    {
        var code = Run.UseGem(pad, Run.gems[slot], slot, out var returned);
        if (code == GemCode.Used) Fling(pad, returned);
        return code;
    }

    /// <summary>What dropping the good on that pad would do, and the recipe's result if it combines.</summary>
    public int UsePreview(int slot, int pad, out int result) => Run.IsCanUseItem(Run.gems[slot], pad, out result);

    /// <summary>The base level button.</summary>
    public bool RaiseLevel() => Run.UpBaseLevel() == StoreCode.Raised;

    /// <summary>The store's refresh button.</summary>
    public bool Refresh() => Run.FreshStoreGoods() == StoreCode.Refreshed;

    /// <summary>Whether a pending wall or pad on that tile keeps the enemies a way through, as the drag tests it.</summary>
    public bool CanBuild(int tile, List<int> pending, int index)
    {
        if (!Run.IsCanBuild(tile) || pending.Contains(tile)) return false;
        Battle.CheckStart();
        return Battle.IsCanMoveEnd(tile, pending, pending[index]);
    }

    // What a sold, merged or emptied turret gives back falls beside its pad, as the handlers fling it.
    private void Fling(int pad, List<int>? returned)
    {
        var at = Battle.GetSubstrateXYForFight(pad);
        foreach (var id in returned ?? [])
            if (SysGemController.GetBySysId(id) is { } gem) FightDrop.CreateDrop(at, (DropType)(gem.type + 1), gem, true);
    }
}
