/*
 * Moves goods between the player's bag, the list gems in which 0 marks an empty slot, and the
 * sockets of the placed turrets. UseGem checks pad, turret, slot and good, then hands over by the
 * good's type to a method that changes sockets and bag, recomputes and broadcasts. IsCanUseItem
 * walks the same types for the drag preview and changes no state. When a badge is socketed or
 * lost, the fetters are counted again before the turrets are recomputed, because those counts are
 * shared between turrets.
 */
using Talvoran.Game.Config.Goods;
using Talvoran.Game.Framework.Collections;
using Talvoran.Game.Framework.Events;

namespace Talvoran.Game.Battle.Rules;

public partial class FightData
{
    private const int Dice = SysGemController.幸运骰子;
    private const int Unsocketer = SysGemController.装备卸载器;
    private const int Recaster = SysGemController.装备重铸器;
    private const int Copier = SysGemController.装备复制器;
    private const int Equipment = 2;
    private const int Item = 3;
    private const int Badge = 4;

    public bool IsCanPickGem() => gems.Contains(0);

    /// <summary>A good picked up goes into the first empty slot; with none free nothing happens.</summary>
    public void GetGem(int gemSysId)
    {
        // The search for 0 finds the lowest empty slot and gives -1 when the bag is full; the good
        // is then not recorded in equips either.
        var slot = gems.IndexOf(0);
        if (slot < 0) return;
        gems[slot] = gemSysId;
        EventCenter.Broadcast(GameEvent.gemChange);
        StatisticsEquips(gemSysId);
    }

    /// <summary>
    /// Uses inventory slot <paramref name="index"/> on the turret of a pad: socketed, combined by recipe, or an item's
    /// act. What an item gives back comes in <paramref name="results"/>.
    /// </summary>
    public int UseGem(int substrateId, int gemSysId, int index, out List<int>? results)
    {
        results = null;
        if (!substrateDict.TryGetValue(substrateId, out var pad) || TurretOn(pad) is not { } turret) return GemCode.Unknown;
        // The slot must still hold the good the caller names, so an index that has gone stale
        // cannot use up another good.
        if (index < 0 || index >= gems.Count || gems[index] != gemSysId) return GemCode.NotInSlot;
        if (SysGemController.GetBySysId(gemSysId) is not { } good) return GemCode.Unknown;
        // With all sockets empty, the first-free search puts the dice in socket 0, the one place
        // where the other methods look for it.
        if (gemSysId == Dice && turret.gems.Any(gem => gem != 0)) return GemCode.DiceNeedsEmptySlots;
        return good.type switch
        {
            Gem => UseGemStone(substrateId, turret, good, index),
            Equipment => UseEquipment(substrateId, turret, good, index),
            Item => UseItem(substrateId, turret, good, index, out results),
            Badge => UseBadge(substrateId, turret, good, index),
            _ => GemCode.Unknown,
        };
    }

    /// <summary>
    /// The preview of dragging a good over a pad; <paramref name="comGemId"/> is the recipe's result when a gem would
    /// combine, or would but may not.
    /// </summary>
    public int IsCanUseItem(int gemSysId, int substrateId, out int comGemId)
    {
        comGemId = 0;
        if (!substrateDict.TryGetValue(substrateId, out var pad) || SysGemController.GetBySysId(gemSysId) is not { } good
            || TurretOn(pad) is not { } turret)
            return GemCode.PreviewRefused;
        if (gemSysId == Dice && turret.gems.Any(gem => gem != 0)) return GemCode.PreviewRefused;
        var hasDice = turret.gems[0] == Dice;
        var free = turret.gems.Contains(0);
        switch (good.type)
        {
            case Gem:
                if (hasDice) return GemCode.PreviewRefused;
                // A turret that already holds a plain gem must combine with it, even while other
                // sockets are free; only without one does the gem take a socket of its own.
                if (FirstGemStone(turret) is not { } slot) return free ? GemCode.PreviewSocket : GemCode.PreviewRefused;
                if (Recipe(good.sysId, turret.gems[slot]) is not { } result) return GemCode.PreviewNoRecipe;
                // Set before the refusals below, so the caller learns the recipe's result even
                // when the turret may not take it.
                comGemId = result.sysId;
                if (result.sysId == Dice && slot != 0 || turret.gems.Contains(result.sysId)) return GemCode.PreviewNoRecipe;
                return GemCode.PreviewCombine;
            case Equipment:
                if (hasDice || turret.gems.Contains(gemSysId)) return GemCode.PreviewRefused;
                return free ? GemCode.PreviewSocket : GemCode.PreviewRefused;
            case Item:
                // The copier passes over badges, so a turret that holds nothing else refuses it,
                // while the other two items accept it.
                if (!HoldsAnything(turret, gemSysId == Copier)) return GemCode.PreviewRefused;
                return gemSysId switch
                {
                    Unsocketer => GemCode.PreviewUnsocket,
                    Recaster => GemCode.PreviewRecast,
                    Copier => GemCode.PreviewCopy,
                    _ => GemCode.PreviewRefused,
                };
            case Badge:
                if (hasDice || turret.fetter.FirstOrDefault() == good.fetterId) return GemCode.PreviewRefused;
                return free ? GemCode.PreviewSocket : GemCode.PreviewRefused;
            default:
                return GemCode.PreviewRefused;
        }
    }

    /// <summary>The plain gems socketed in placed turrets, repeats kept; a turret with the dice gives none.</summary>
    public List<int> GetGemFormBattery()
    {
        var list = new List<int>();
        foreach (var battery in batteryDict.Values)
        {
            // What the dice drew into the other sockets is not counted as the player's own gems.
            if (battery.gems[0] == Dice) continue;
            foreach (var gem in battery.gems)
                if (gem != 0 && SysGemController.GetBySysId(gem)?.type == Gem)
                    list.Add(gem);
        }
        return list;
    }

    private int UseGemStone(int substrateId, Battery turret, SysGem good, int index)
    {
        if (turret.gems[0] == Dice) return GemCode.CannotCombine;
        if (FirstGemStone(turret) is { } slot)
        {
            if (Recipe(good.sysId, turret.gems[slot]) is not { } result) return GemCode.Unknown;
            // A dice made in socket 1 or 2 would be missed by the tests on socket 0, so that
            // combination is refused before anything changes.
            if (result.sysId == Dice && slot != 0) return GemCode.CannotCombine;
            if (turret.gems.Contains(result.sysId)) return GemCode.Duplicate;
            turret.gems[slot] = result.sysId;
            gems[index] = 0;
            // The draw runs only when the recipe made a dice, and comes before CalcData so that
            // the turret is recomputed with its new sockets.
            var badgeLost = result.sysId == Dice && DrawDice(turret);
            turret.CalcData();
            // The result is made in the socket and never passes through GetGem, so it is recorded
            // here.
            StatisticsEquips(result.sysId);
            EventCenter.Broadcast(GameEvent.substrateChange, substrateId);
            EventCenter.Broadcast(GameEvent.gemChange);
            if (badgeLost) RecountFetters();
            return GemCode.Used;
        }
        return Socket(substrateId, turret, good, index);
    }

    private int UseEquipment(int substrateId, Battery turret, SysGem good, int index)
    {
        if (turret.gems.Contains(good.sysId)) return GemCode.Duplicate;
        if (!MoveToFreeSocket(turret, good, index)) return GemCode.SlotsFull;
        // DrawDice must follow the move, because it works on the sockets as they now stand.
        var badgeLost = DrawDice(turret);
        turret.CalcData();
        EventCenter.Broadcast(GameEvent.substrateChange, substrateId);
        EventCenter.Broadcast(GameEvent.gemChange);
        if (badgeLost) RecountFetters();
        return GemCode.Socketed;
    }

    private int UseBadge(int substrateId, Battery turret, SysGem good, int index)
    {
        if (turret.gems.Contains(good.sysId)) return GemCode.Duplicate;
        // Compares only the first fetter of the turret, or 0 when it has none.
        if (turret.fetter.FirstOrDefault() == good.fetterId) return GemCode.SameFetter;
        if (!MoveToFreeSocket(turret, good, index)) return GemCode.SlotsFull;
        // The new badge can change a count that other turrets use too, so the recount comes first
        // and CalcAll then replaces a CalcData of this turret alone.
        SetFetters();
        CalcAll();
        EventCenter.Broadcast(GameEvent.substrateChange, substrateId);
        EventCenter.Broadcast(GameEvent.gemChange);
        EventCenter.Broadcast(GameEvent.fetterChange);
        return GemCode.Socketed;
    }

    private int UseItem(int substrateId, Battery turret, SysGem good, int index, out List<int>? results)
    {
        results = null;
        var copier = good.sysId == Copier;
        if (good.sysId is not (Unsocketer or Recaster or Copier)) return GemCode.Unknown;
        if (!HoldsAnything(turret, copier)) return GemCode.NothingToActOn;

        // What the item acts on: sockets [12, 0, 15] give [12, 15], but [Dice, 12, 15] give only
        // [Dice], so the goods it drew are not handed out.
        var held = turret.gems[0] == Dice
            ? [Dice]
            : turret.gems.Where(gem => gem != 0 && !(copier && IsBadge(gem))).ToList();
        if (copier)
        {
            // The turret keeps its goods; one of them, picked at random, is returned as the copy
            // and only the copier leaves the bag.
            results = [held.Random()];
            gems[index] = 0;
            EventCenter.Broadcast(GameEvent.gemChange);
            return GemCode.Used;
        }
        // Each held good is exchanged on its own, and one for which no replacement is found comes
        // back unchanged.
        if (good.sysId == Recaster)
            for (var i = 0; i < held.Count; i++)
                if (SysGemController.GetBySysId(held[i]) is { } row && SysGemController.GetRandomConfig(row) is { } recast)
                    held[i] = recast.sysId;

        // Must be read before the sockets are emptied, and looks at all of them, also at those the
        // dice filled.
        var badgeLost = turret.gems.Any(IsBadge);
        turret.gems = [0, 0, 0];
        turret.CalcData();
        gems[index] = 0;
        results = held;
        EventCenter.Broadcast(GameEvent.substrateChange, substrateId);
        EventCenter.Broadcast(GameEvent.gemChange);
        if (badgeLost) RecountFetters();
        return GemCode.Used;
    }

    /// <summary>
    /// Recomputes this turret alone: a plain gem adds nothing to the fetter counts.
    /// </summary>
    private int Socket(int substrateId, Battery turret, SysGem good, int index)
    {
        if (!MoveToFreeSocket(turret, good, index)) return GemCode.SlotsFull;
        turret.CalcData();
        EventCenter.Broadcast(GameEvent.substrateChange, substrateId);
        EventCenter.Broadcast(GameEvent.gemChange);
        return GemCode.Socketed;
    }

    // The gem leaves the bag only when the turret had a socket free for it.
    private bool MoveToFreeSocket(Battery turret, SysGem good, int index)
    {
        var slot = turret.gems.IndexOf(0);
        if (slot < 0) return false;
        turret.gems[slot] = good.sysId;
        gems[index] = 0;
        return true;
    }

    // A badge that leaves a turret no longer counts: the fetters are counted again and every turret recomputed.
    private void RecountFetters()
    {
        SetFetters();
        CalcAll();
        EventCenter.Broadcast(GameEvent.fetterChange);
    }

    // The dice draws afresh into slots 1 and 2; true when that overwrote a badge.
    private static bool DrawDice(Battery turret)
    {
        // Read before the draw, which overwrites these sockets. The draw stands on the left of the
        // && so that it runs even when no badge was held.
        var badgeHeld = IsBadge(turret.gems[1]) || IsBadge(turret.gems[2]);
        return turret.FreshRandomGem() && badgeHeld;
    }

    /// <summary>
    /// Gives null when no plain gem is socketed, since 0 is a valid socket.
    /// </summary>
    private static int? FirstGemStone(Battery turret)
    {
        for (var slot = 0; slot < turret.gems.Count; slot++)
            if (turret.gems[slot] != 0 && SysGemController.GetBySysId(turret.gems[slot])?.type == Gem)
                return slot;
        return null;
    }

    /// <summary>
    /// The smaller id goes first in the key, so the order of the two gems does not matter: 7 onto 3
    /// and 3 onto 7 both look up "3-7".
    /// </summary>
    private static SysGem? Recipe(int a, int b) =>
        SysGemController.GetByCompositionId(string.Format("{0}-{1}", Math.Min(a, b), Math.Max(a, b)));

    private static bool HoldsAnything(Battery turret, bool passOverBadges) =>
        turret.gems.Any(gem => gem != 0 && !(passOverBadges && IsBadge(gem)));

    private static bool IsBadge(int gem) => gem != 0 && SysGemController.GetBySysId(gem)?.type == Badge;

    /// <summary>
    /// Keeps each good once, however often it is picked up or made; the list goes into the end
    /// record.
    /// </summary>
    private void StatisticsEquips(int sysId)
    {
        if (!equips.Contains(sysId)) equips.Add(sysId);
    }
}
