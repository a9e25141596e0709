using Talvoran.Game.Config.Fetters;
using Talvoran.Game.Config.Goods;
using Talvoran.Game.Config.Runes;
using Talvoran.Game.Config.Skills;
using Talvoran.Game.Config.Turrets;
using Talvoran.Game.Framework.Events;
using static Talvoran.Game.Config.Skills.SysSkillStatic;

namespace Talvoran.Game.Battle.Rules;

public sealed partial class Battery
{
    // Bursts per second never exceed this, whatever the bonuses.
    private const double MaxFrequency = 5;
    private const int BaseCritDamage = 200;

    private int totalBulletNum;
    private int damage;
    private int range;
    private int bSpeed;
    private int bSize;
    private int crit;
    private int critDamage;
    private double speed;
    private double addSpeed;
    private double placeTime;
    private SysSkill? boom5Cfg;
    private SysSkill? iceCfg;
    private SysSkill? critBoomCfg;
    private SysSkill? seckillCfg;
    private int redSpeed;

    /// <summary>The enemy last hit under the lock-on stacking skill; the bullets read and write it.</summary>
    internal int lockEnemy;

    /// <summary>The full computation of a placed turret, over its kind, fetters, goods, runes, buffs and any aura.</summary>
    public void CalcData()
    {
        var row = BaseStats();

        var active = 0;
        foreach (var info in fetters)
        {
            if (SysFetterController.GetActiveFetter(info.id, info.num) is not { } level) continue;
            active++;
            if (fetter.Contains(info.id) || HasFetterByGem(info.id))
                Add(SysSkillController.GetByTagIDAndLv(level.skillId, level.level));
            else if (info.id == 羁绊类型.三角龙)
                Add(SysSkillController.GetByTagIDAndLv(level.helpSkillId, level.level));
        }

        foreach (var gem in gems)
            if (gem != 0 && SysGemController.GetBySysId(gem) is { skillId: not 0 } good)
                Add(SysSkillController.GetBySysId(good.skillId));

        foreach (var rune in runes)
        {
            if (SysRuneController.GetBySysId(rune) is not { type: not 0 } normal) continue;
            if (normal.fetterRelation >= 1)
                for (var i = 0; i < active; i++) Add(SysSkillController.GetBySysId(normal.skillId));
            else AddByPosition(normal);
        }
        foreach (var rune in runesSpecial)
            if (SysRuneController.GetBySysId(rune) is { } special)
                AddByPosition(special);

        foreach (var buff in buffs)
            if (buff.config.speedOverLay > 0)
                addSpeed += buff.config.speedOverLay * buff.num;

        damage += SysSkillStatic.GetTotalDamage(skills);
        damage = damage * (GetTotalDamagePro(skills) + 100) / 100;
        var doubled = GetCfgByDoubleDamage(skills);
        if (doubled != null) damage = damage * doubled.doubleDamage / 100;
        bSpeed += GetBspeedThird(skills);
        range += GetTotalRange(skills);
        addSpeed += GetTotalSpeed(skills);
        placeTime = Math.Max(placeTime - GetTotalPlaceTime(skills), 0);
        crit += GetTotalCrit(skills);
        critDamage += GetTotalCritDamage(skills);
        if (GetCfgByOverflowCrit(skills) != null && crit > 100)
        {
            critDamage += crit - 100;
            crit = 100;
        }
        totalBulletNum = GetCfgByRocketNum(skills)?.rocketNum ?? 1;
        if (doubled != null) totalBulletNum *= 2;
        totalBulletNum += GetTotalAmmunition(skills);
        boom5Cfg = GetCfgByBoomDamage5(skills);
        iceCfg = GetCfgByRedSpeedPro(skills);
        critBoomCfg = GetCfgByCritBoomDamage(skills);
        seckillCfg = GetCfgBySeckillMonsterPro(skills);

        addSpeed += redSpeed;
        speed = 1 / Math.Min(row.frequency * (1 + addSpeed / 100), MaxFrequency);
        EventCenter.Broadcast(GameEvent.batteryInfoChange, id);
    }

    /// <summary>The preview of a store offer: its kind's own skills only, no bonus to speed or damage.</summary>
    public void CalcDataByStore()
    {
        var row = BaseStats();
        range += GetTotalRange(skills);
        crit += GetTotalCrit(skills);
        totalBulletNum = GetCfgByRocketNum(skills)?.rocketNum ?? 1;
        speed = 1 / Math.Min(row.frequency, MaxFrequency);
    }

    /// <summary>A boss aura's change of attack speed, in percent.</summary>
    public void SetRedSpeed(int value)
    {
        if (value == redSpeed) return;
        redSpeed = value;
        CalcData();
    }

    public void AddNewGem(int gemSysId) => CalcData();

    public void UpStar() => CalcData();

    public void RemoveBuff() => CalcData();

    public void RemoveDeBuff()
    {
    }

    // Where both computations start: the kind's own figures at this star and its own skills, nothing else.
    private SysBattery BaseStats()
    {
        var row = SysBatteryController.GetBySysId(sysId)
            ?? throw new InvalidOperationException($"No turret kind {sysId} in the turret table.");
        damage = row.GetDamage(star);
        addSpeed = 0;
        range = row.range;
        placeTime = row.placeTime;
        bSpeed = row.bSpeed;
        bSize = row.bSize;
        crit = 0;
        critDamage = BaseCritDamage;
        // A fresh list, never the old one emptied: a hit may still be walking the rows it was given.
        skills = new List<SysSkill>(skills.Count);
        if (row.skills != null)
            foreach (var skill in row.skills)
                Add(SysSkillController.GetByTagIDAndLv(skill, star));
        return row;
    }

    // A rune without pads named gives its skill to every turret, one with them only to a turret standing on one.
    private void AddByPosition(SysRune rune)
    {
        if (rune.skillId < 1) return;
        if (rune.effectsPos == null || rune.effectsPos.Contains(posId)) Add(SysSkillController.GetBySysId(rune.skillId));
    }

    // A skill row missing from the table gives nothing.
    private void Add(SysSkill? skill)
    {
        if (skill != null) skills.Add(skill);
    }

    public int GetDamage() => damage;
    public int GetRange() => range;
    public int GetCrit() => crit;
    public int GetCritDamage() => critDamage;
    public int GetBSpeed() => bSpeed;
    public int GetBSize() => bSize;
    public double GetPlaceTime() => placeTime;
    public double GetAddSpeed() => addSpeed;
    public List<SysSkill> GetSkills() => skills;
    public int GetTotalBulletNum() => totalBulletNum;
    public float GetTotalAttackDuration() => (float)speed;

    /// <summary>The pause between bursts as shown, with two decimals cut.</summary>
    public float GetTotalAttackDurationNormal() => (int)(speed * 100) / 100f;

    public SysSkill? GetBoom5Config() => boom5Cfg;
    public SysSkill? GetRedSpeedProConfig() => iceCfg;
    public SysSkill? GetCritBoomConfig() => critBoomCfg;
    public SysSkill? GetSeckillCfg() => seckillCfg;
    public int GetLockEnemy() => lockEnemy;
    public void SetLockEnemy(int enemyId) => lockEnemy = enemyId;
}
