using Talvoran.Game.Config.Bosses;
using Talvoran.Game.Config.Goods;
using Talvoran.Game.Config.Stages;
using Talvoran.Game.Framework.Events;
using Talvoran.Game.UI.Audio;
using Talvoran.Game.UI.Effects;

namespace Talvoran.Game.Battle.Rules;

public partial class FightData
{
    private const int RaisedMaxLevel = 10;

    /// <summary>With the advanced-base rune the base can reach one level more.</summary>
    public void UpMaxLevel()
    {
        if (!Has高级基地() || maxLevel != 9) return;
        maxLevel = RaisedMaxLevel;
        EventCenter.Broadcast(GameEvent.levelChange);
    }

    public bool IsMaxLevel() => level >= maxLevel;

    /// <summary>One coin picked up.</summary>
    public void GetCoin(int num)
    {
        if (num <= 0) return;
        coin += num;
        totalGold += num;
        EventCenter.Broadcast(GameEvent.coinChange);
    }

    /// <summary>
    /// A kill by a turret that makes gold adds its fraction; true when a whole coin is made, at most one a call, which
    /// the enemy then drops.
    /// </summary>
    public bool AddTempCoin(double newCoin)
    {
        tempCoin += newCoin;
        var whole = false;
        if (tempCoin >= 1)
        {
            tempCoin -= 1;
            addCoin += 1;
            whole = true;
        }
        EventCenter.Broadcast(GameEvent.addCoinChange);
        return whole;
    }

    /// <summary>The gold that the coin-per-kill skill has made in this run, the unpaid part included.</summary>
    public double GetAddCoin() => addCoin + tempCoin;

    /// <summary>The base takes a hit; it never drops below 0, and the battle screen decides what a fall means.</summary>
    public void BaseHitDamamge(int damage)
    {
        CameraEffectManger.OnBaseHit();
        AudioManager.PlayEffect(SoundName.BaseHit);
        baseHp = Math.Max(baseHp - damage, 0);
        EventCenter.Broadcast(GameEvent.baseHpChange);
    }

    public void BaseHpAdd(int newHp)
    {
        baseHp = Math.Min(baseHp + newHp, maxBaseHp);
        EventCenter.Broadcast(GameEvent.baseHpChange);
    }

    public void BaseMaxHpAdd(int newMaxHp)
    {
        baseHp += newMaxHp;
        maxBaseHp += newMaxHp;
        EventCenter.Broadcast(GameEvent.baseHpChange);
    }

    /// <summary>A stage won: damage counters start again and every lucky dice draws afresh.</summary>
    public void NextNumber()
    {
        number += 1;
        var badgeLost = false;
        foreach (var battery in batteryDict.Values)
        {
            battery.ResetTotalDamage();
            if (battery.gems[0] != SysGemController.幸运骰子) continue;
            badgeLost |= DrawDice(battery);
            battery.CalcData();
            EventCenter.Broadcast(GameEvent.batteryChange, battery.id);
        }
        if (badgeLost) RecountFetters();
    }

    public void OnFightFail() => number = Math.Max(number - 1, 1);

    /// <summary>Records a boss as it spawns, under the boss kind of its skills, or the first kind when none matches.</summary>
    public BossInfo AddBossInfo(int HP, SysNumber cfg, List<int> skills)
    {
        var key = string.Concat(skills.Select(skill => string.Format("_{0}", skill)));
        var kind = SysBossTypeController.GetByKey(key) ?? SysBossTypeController.GetList()[0];
        var info = new BossInfo
        {
            sysId = kind.sysId,
            hp = HP,
            mov = cfg.mov,
            size = cfg.size,
            damage = cfg.damage,
            skills = skills,
        };
        bosses.Add(info);
        return info;
    }
}
