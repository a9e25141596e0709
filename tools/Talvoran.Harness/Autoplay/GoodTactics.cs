using Talvoran.Game.Battle.Rules;
using Talvoran.Game.Config.Goods;
using Talvoran.Game.Config.Runes;
using Talvoran.Game.Config.Turrets;

namespace Talvoran.Harness.Autoplay;

/// <summary>
/// Fills the pads, then merges towards high stars, keeps a reserve for the base level that the stage calls for,
/// replaces its weakest turret with a better offer, combines gems by recipe on its strongest turrets, builds
/// fetters, and lays walls where they lengthen the enemies' way. With a favourite it buys that turret above all.
/// </summary>
public sealed class GoodTactics(Hands hands, int favour, int seed) : Tactics(hands, seed)
{
    private const int Gem = 1;
    private const int Item = 3;

    // Gold kept back from refreshing, to buy what a refresh shows.
    private const int RefreshBuffer = 6;

    public override void Act()
    {
        var pads = Hands.Pads.ToList();
        if (MergePlaced(pads) || BuyMerge(pads) || Place(pads) || UseGoods(pads) || Level() || Replace(pads)) return;
        if (Hands.Coin > Reserve() + RefreshBuffer) Hands.Refresh();
    }

    public override int ChooseRune(List<int> offered)
    {
        var scores = offered.Select(Score).ToList();
        return scores.IndexOf(scores.Max());
    }

    public override int ChooseGood(List<SysGem> offered) => 0;

    /// <summary>The tile, of those that keep a way through, where the enemies' way becomes the longest.</summary>
    public override int? ChooseTile(List<int> pending, int index)
    {
        int? best = null;
        var longest = -1;
        for (var tile = 0; tile < ATileInfo.width * ATileInfo.height; tile++)
        {
            if (!Hands.CanBuild(tile, pending, index)) continue;
            var length = WayLength([.. pending.Where(other => other != -1), tile]);
            if (length > longest)
            {
                longest = length;
                best = tile;
            }
        }
        return best;
    }

    // The base level this stage calls for: two more every five stages, from 2 at stage 3.
    private int TargetLevel => Math.Min(Hands.Run.maxLevel, 1 + Hands.Run.number * 2 / 5);

    private int NextLevelCost => SysBaseLevelController.GetByLevel(Hands.Run.level + 1)?.cost ?? int.MaxValue;

    // Gold kept for the next level once the pads are full.
    private int Reserve() => Hands.Run.level < TargetLevel ? NextLevelCost : 0;

    private bool MergePlaced(List<(int Pad, Battery? Turret)> pads)
    {
        foreach (var (from, turret) in pads.Where(pad => pad.Turret != null).OrderBy(pad => GoodsOn(pad.Turret!)))
            foreach (var (to, other) in pads)
                if (other != null && from != to && Hands.MovePreview(from, to) == StoreCode.Merged)
                {
                    Hands.Move(from, to);
                    return true;
                }
        return false;
    }

    private bool BuyMerge(List<(int Pad, Battery? Turret)> pads)
    {
        foreach (var offer in Hands.Offers.OrderByDescending(Value))
            foreach (var (pad, turret) in pads)
                if (turret != null && Hands.BuyPreview(offer, pad) == StoreCode.Merged) return Hands.Buy(offer, pad);
        return false;
    }

    private bool Place(List<(int Pad, Battery? Turret)> pads)
    {
        var empty = pads.Where(pad => pad.Turret == null).Select(pad => pad.Pad).ToList();
        if (empty.Count == 0) return false;
        var spare = Hands.Coin - (pads.Count - empty.Count >= 4 ? Reserve() : 0);
        var offer = Hands.Offers.Where(offer => offer.GetPrice() <= spare).OrderByDescending(Value).FirstOrDefault();
        return offer != null && Hands.Buy(offer, empty[0]);
    }

    private bool Level() => Hands.Run.level < TargetLevel && Hands.Coin >= NextLevelCost && Hands.RaiseLevel();

    // Pads full: the weakest turret makes way for an offer worth clearly more.
    private bool Replace(List<(int Pad, Battery? Turret)> pads)
    {
        if (pads.Any(pad => pad.Turret == null)) return false;
        var (pad, weakest) = pads.OrderBy(pad => Value(pad.Turret!)).First();
        var offer = Hands.Offers.OrderByDescending(Value).FirstOrDefault();
        if (offer == null || Value(offer) < Value(weakest!) + 10 || Hands.Coin + weakest!.GetPrice() < offer.GetPrice() + Reserve()) return false;
        Hands.Sell(pad);
        return Hands.Buy(offer, pad);
    }

    private bool UseGoods(List<(int Pad, Battery? Turret)> pads)
    {
        var strongest = pads.Where(pad => pad.Turret != null).OrderByDescending(pad => Value(pad.Turret!)).Select(pad => pad.Pad).ToList();
        var full = !Hands.Run.IsCanPickGem();
        foreach (var (slot, good) in Hands.Goods)
        {
            if (good.type == Item && !full && good.sysId != SysGemController.装备复制器) continue;
            var order = good.type == Item && good.sysId != SysGemController.装备复制器 ? Enumerable.Reverse(strongest) : strongest;
            // A recipe first: a gem onto a gem makes equipment.
            if (good.type == Gem)
                foreach (var pad in order)
                    if (Hands.UsePreview(slot, pad, out _) == GemCode.PreviewCombine) return Hands.Use(slot, pad) == GemCode.Used;
            foreach (var pad in order)
            {
                var preview = Hands.UsePreview(slot, pad, out _);
                if (preview is GemCode.PreviewRefused or GemCode.PreviewNoRecipe or GemCode.PreviewCombine) continue;
                // A lone gem waits in the inventory for a partner unless it is the turret's first.
                if (good.type == Gem && !full && Hands.Run.GetBattery(Hands.Run.substrateDict[pad].cannonId)!.gems.Count(gem => gem != 0) > 0) continue;
                return Hands.Use(slot, pad) is GemCode.Used or GemCode.Socketed;
            }
        }
        return false;
    }

    private int Value(Battery turret)
    {
        var value = turret.star * 10 + turret.fetter.Sum(id => Hands.Run.GetFetterNum(id));
        if (turret.sysId == favour) value += 25;
        else if (favour == 0 && Focus().Contains(turret.sysId)) value += 25;
        if (Hands.Turrets.Any(other => other.sysId == turret.sysId && other.star == turret.star && other.id != turret.id)) value += 6;
        return value;
    }

    // Without a favourite the player builds on the kind it has put the most into, which merge the most.
    private List<int> Focus() => [.. Hands.Turrets.GroupBy(turret => turret.sysId)
        .OrderByDescending(kind => kind.Sum(turret => 1 << turret.star)).Take(1).Select(kind => kind.Key)];

    private static int GoodsOn(Battery turret) => turret.gems.Count(gem => gem != 0);

    private int Score(int rune)
    {
        if (SysRuneController.GetBySysId(rune) is not { } row) return 0;
        if (row.type == 0) return 100;
        if (row.sysId == SysRuneController.恶魔契约) return -50;
        var score = 0;
        if (row.skillId > 0) score += row.effectsPos == null ? 30 : 12;
        if (row.fetterId > 0) score += 10 + 4 * Hands.Run.GetFetterNum(row.fetterId);
        score += 15 * (row.wallNum + row.baseNum) + row.baseMaxHp / 3 + row.coin;
        score += 6 * (row.randomGem + row.randomEquip + (row.gems?.Count ?? 0) / 2);
        return score;
    }

    // How many tiles the enemies walk, from every spawn, with walls on these tiles too.
    private int WayLength(List<int> extra)
    {
        var walls = Hands.Battle.walls.Concat(extra.Select(ATileInfo.GetLocationXY)).ToList();
        var total = 0;
        for (var x = 1; x <= 3; x++)
            total += Astar.Search(ATileInfo.width, ATileInfo.height, walls, new Location(x, 0), new Location(x, ATileInfo.height - 1)).Count;
        return total;
    }
}
