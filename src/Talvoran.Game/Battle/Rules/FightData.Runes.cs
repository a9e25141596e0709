using Talvoran.Game.Config.Goods;
using Talvoran.Game.Config.Runes;
using Talvoran.Game.Config.Stages;
using Talvoran.Game.Framework.Collections;
using Talvoran.Game.Framework.Events;

namespace Talvoran.Game.Battle.Rules;

public partial class FightData
{
    private const int NormalChoice = 3;
    private const int SpecialLevel = 0;
    private const int ThroughStages = 5;

    // The special runes that a choice offers first, in this order, until the player holds them all.
    private static readonly List<int> showRunes =
        [SysRuneController.观察者, SysRuneController.强化炮塔, SysRuneController.时间管理者, SysRuneController.集中火力];

    /// <summary>A rune choice opens before this stage: each rune stage offers one rune at most.</summary>
    public bool OpenStudyRuneView() => RuneStage() is { } position && position >= runes.Count;

    public bool OpenAdRewardView() => SysNumberAdRewardController.GetListByNumber(number) != null;

    public bool OpenTreasureView() => SysTreasureController.GetByNumber(number) != null;

    /// <summary>
    /// Up to three runes to choose from, shuffled: one special rune the player lacks when the stage offers one, the rest
    /// normal runes of the stage's level not yet learned. Fewer are left, fewer are offered.
    /// </summary>
    public List<int> GetRuneList()
    {
        var list = new List<int>();
        if (SysSetRuneController.GetByNumber(number) is not { } stage) return list;
        var pool = (SysRuneController.GetListByLevel(stage.level) ?? [])
            .Select(row => row.sysId).Where(id => !runes.Contains(id)).ToList();

        if (stage.specialPro > 0)
        {
            var shown = showRunes.FirstOrDefault(id => !runesSpecial.Contains(id));
            if (shown != 0) list.Add(shown);
            else if (Utility.ToWin(1, 100, stage.specialPro))
            {
                var left = (SysRuneController.GetListByLevel(SpecialLevel) ?? [])
                    .Select(row => row.sysId).Where(id => !runesSpecial.Contains(id)).ToList();
                if (left.Count > 0) list.Add(left.Random());
            }
        }
        while (list.Count < NormalChoice && pool.Count > 0) list.Add(pool.Random(remove: true));
        for (var i = 0; i < NormalChoice && list.Count > 0; i++) list.Add(list.Random(remove: true));
        return list;
    }

    public bool FreshRuneListByCoin()
    {
        if (coin < freshRunesCostCoin) return false;
        coin -= freshRunesCostCoin;
        freshRuneNum += 1;
        useGold += freshRunesCostCoin;
        EventCenter.Broadcast(GameEvent.coinChange);
        return true;
    }

    /// <summary>A diamond refresh of the choice that the game server confirmed.</summary>
    public void OnFreshRune() => freshRuneNum += 1;

    /// <summary>Learns the chosen rune and applies what it does at once.</summary>
    public void StudyRune(int runeId)
    {
        if (!OpenStudyRuneView()) return;
        runes.Add(runeId);
        if (SysRuneController.GetBySysId(runeId) is { } rune)
        {
            for (var i = 0; i < rune.randomGem; i++) DropGood(SysGemController.GetRandom(Gem));
            if (rune.type != 0) LearnNormal(rune);
            else
            {
                runesSpecial.Add(runeId);
                UpMaxLevel();
                if (rune.baseMaxHp > 0) BaseMaxHpAdd(rune.baseMaxHp);
            }
            if (rune.skillId > 0) CalcAll();
        }
        EventCenter.Broadcast(GameEvent.runeChange);
    }

    /// <summary>Pays a re-roll of the treasure.</summary>
    public bool FreshTreasure(int cost)
    {
        if (coin < cost) return false;
        coin -= cost;
        useGold += cost;
        EventCenter.Broadcast(GameEvent.coinChange);
        return true;
    }

    private void LearnNormal(SysRune rune)
    {
        switch (rune.sysId)
        {
            case SysRuneController.装备库:
                Screen?.ShowGemSelectView(Equipment);
                break;
            case SysRuneController.图书馆:
                Screen?.ShowGemSelectView(Badge);
                break;
            case SysRuneController.镇店之宝:
                FreshStore(5);
                EventCenter.Broadcast(GameEvent.storeChange);
                break;
            case SysRuneController.穿越了:
                // The stage won next adds one again: play goes on five stages back, at stage 1 at the earliest.
                number = Math.Max(number - ThroughStages, 1) - 1;
                EventCenter.Broadcast(GameEvent.throughChange);
                break;
            case SysRuneController.恶魔契约:
                BaseHitDamamge(baseHp - 1);
                EventCenter.Broadcast(GameEvent.levelChange);
                break;
            case SysRuneController.高端购物:
                EventCenter.Broadcast(GameEvent.levelChange);
                break;
        }
        if (rune.wallNum > 0) EventCenter.Broadcast(GameEvent.wallNumChange, rune.wallNum);
        if (rune.baseNum > 0) EventCenter.Broadcast(GameEvent.baseNumChange, rune.baseNum);
        if (rune.baseMaxHp > 0) BaseMaxHpAdd(rune.baseMaxHp);
        if (rune.fetterId > 0) RecountFetters();
        if (rune.gems is { } pairs)
            for (var i = 0; i + 1 < pairs.Count; i += 2)
                for (var n = 0; n < pairs[i + 1]; n++)
                    DropGood(SysGemController.GetBySysId(pairs[i]));
        if (rune.coin > 0) Screen?.CreateDrops(rune.coin);
        for (var i = 0; i < rune.randomEquip; i++) DropGood(SysGemController.GetRandom(Equipment));
    }

    // A good falls at the loot point as a drop of its kind.
    private static void DropGood(SysGem? good)
    {
        if (good != null) Screen?.CreateDrop(good.type + 1, good.sysId);
    }

    // The position in the rune table of this stage's rune row, if it has one.
    private int? RuneStage()
    {
        if (SysSetRuneController.GetByNumber(number) is not { } row) return null;
        return SysSetRuneController.GetList().IndexOf(row);
    }
}
