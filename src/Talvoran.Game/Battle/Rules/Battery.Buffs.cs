using Talvoran.Game.Config.Skills;

namespace Talvoran.Game.Battle.Rules;

public sealed partial class Battery
{
    /// <summary>A stacking effect of the turret's own hit: given again, renewed and one stack higher up to its cap.</summary>
    public void AddNewBuff(Battery source, SysSkill config)
    {
        var index = BuffIndex(config.sysId);
        var buff = index < 0 ? null : buffs[index];
        if (buff != null)
        {
            buff.source = source;
            buff.config = config;
            buff.duration = config.duration;
            if (buff.num < config.buffMaxNum) buff.num++;
        }
        else buffs.Add(new Buff { source = source, config = config, num = 1, duration = config.duration });
        CalcData();
    }

    public void RemoveBuff(SysSkill config)
    {
        var index = BuffIndex(config.sysId);
        if (index < 0) return;
        buffs.RemoveAt(index);
        CalcData();
    }

    private int BuffIndex(int sysId)
    {
        for (var i = 0; i < buffs.Count; i++)
            if (buffs[i].config.sysId == sysId) return i;
        return -1;
    }

    /// <summary>Runs the buffs' clocks down; an expired one goes at once.</summary>
    public void Update(float dt)
    {
        for (var i = buffs.Count - 1; i >= 0; i--)
        {
            buffs[i].duration -= dt;
            if (buffs[i].duration > 0) continue;
            buffs.RemoveAt(i);
            CalcData();
        }
    }

    public int GetBuffNumBySpeedOverLay(int type)
    {
        foreach (var buff in buffs)
            if (buff.config.speedOverLayType == type)
                return buff.num;
        return 0;
    }
}
