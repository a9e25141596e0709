/*
 * Runs the boss skills that react to lost hit points, elapsed time and deaths. CalHp calls
 * CheckThresholds after a hit the enemy survives, UpdateBuffs calls UpdateTimedSkills on each
 * step, and a final death calls OnDieTriggerSkill on the enemies in the fight view's list. While
 * hasResurgence is set, OnDie turns to StartRevival instead of finishing the death.
 */
using Talvoran.Game.Config.Bosses;

namespace Talvoran.Game.Battle.Field;

/// <summary>The boss skills that act after set-up: HP thresholds, timed heals and summons, death reactions, revival.</summary>
public partial class FightEnemy
{
    /// <summary>Seconds of battle time between a first death and the revival.</summary>
    public const float ReviveDelay = 2;

    private void CheckThresholds()
    {
        if (skills == null) return;
        var now = hp * 100.0 / HP;
        foreach (var skillId in skills)
        {
            var skill = Skill(skillId);
            if (skill.onHpPro == null) continue;
            foreach (var threshold in skill.onHpPro)
            {
                // hpPro is the lowest percentage reached so far. A fall from 60 to 45 passes a
                // threshold of 50; after a heal to 70, a fall to 40 does not, as hpPro is still
                // 45. One hit from 80 to 20 sets off 75, 50 and 25 together, and their effects add
                // up.
                if (!(hpPro >= threshold && now <= threshold)) continue;
                if (skill.invincibleTime > 0) invincibleTime += skill.invincibleTime;
                if (skill.summonNum > 0) fightView?.SummonEnemy(skill.summonNum, prePath, view, 0);
            }
        }
        // Lowered only after the loop, so that all skills are compared with the same earlier
        // value.
        if (now < hpPro) hpPro = now;
    }

    private void UpdateTimedSkills(float dt)
    {
        if (skills == null) return;
        foreach (var skillId in skills.ToList())
        {
            var skill = Skill(skillId);
            if (skill.triggerTimeOnce > 0)
            {
                var before = triggerTimeOnceDict.GetValueOrDefault(skillId);
                var after = triggerTimeOnceDict[skillId] = before + dt;
                // Fires on the step that carries the count past the mark, such as 9.9 to 10.1 for
                // 10.
                if (before <= skill.triggerTimeOnce && after >= skill.triggerTimeOnce) Trigger(skill, false);
            }
            if (skill.triggerTime > 0)
            {
                var counted = triggerTimeDict[skillId] = triggerTimeDict.GetValueOrDefault(skillId) + dt;
                if (counted >= skill.triggerTime)
                {
                    // The surplus is kept so that the period does not drift: 5.1 counted against 5
                    // starts the next round at 0.1.
                    triggerTimeDict[skillId] = counted - skill.triggerTime;
                    Trigger(skill, true);
                }
            }
        }
    }

    private void Trigger(SysBossSkill skill, bool repeating)
    {
        if (skill.allHpRecoverPro > 0 && fightView != null)
            foreach (var enemy in fightView.enemys.ToList())
                if (!enemy.die) enemy.RecoverHpByPro(skill.allHpRecoverPro);
        if (skill.hpRecoverPro > 0) RecoverHp(Math.Max(1, (int)(skill.hpRecoverPro * (double)HP / 100)));
        // Summoning belongs to the repeating timer; the one-time timer only heals.
        if (repeating && skill.summonNum > 0) fightView?.SummonEnemy(skill.summonNum, prePath, view, 0);
    }

    /// <summary>This enemy's reaction to another one's final death.</summary>
    public void OnDieTriggerSkill()
    {
        if (HasSkill(SysBossSkill.免疫力)) RecoverHp(Math.Max(1, (int)(Skill(SysBossSkill.免疫力).onDieHpRecoverPro * (double)HP / 100)));
        if (HasSkill(SysBossSkill.死亡加速)) addMovPro += Skill(SysBossSkill.死亡加速).movPro;
    }

    private void StartRevival()
    {
        // Cleared first, so that the next death is final. Until Revive runs hp stays 0, which
        // makes Move and CalHp pass the enemy over, and its loot waits for the final death.
        hasResurgence = false;
        FreshHp();
        Delay(ReviveDelay, Revive);
    }

    private void Revive()
    {
        triggerTimeDict.Clear();
        triggerTimeOnceDict.Clear();
        var revive = Skill(SysBossSkill.复活).hpRecoverPro;
        RecoverHp(Math.Max(1, (int)(revive * (double)HP / 100)));
        // Thresholds above the revival percentage stay spent, while lower ones can fire again:
        // after a revival at 50, 75 is silent but 25 is armed.
        hpPro = revive;
        // The clone is given the restored hp, so the heal has to come first.
        if (HasSkill(SysBossSkill.克隆)) fightView?.CloneEnemy(1, prePath, config, view, hp);
        if (HasSkill(SysBossSkill.大量召唤)) fightView?.SummonEnemy(MassSummons, prePath, view, 0);
    }

    /// <summary>The shared effects that this enemy set end with its final death.</summary>
    private void ResetSharedEffects()
    {
        if (HasSkill(SysBossSkill.加速指令)) movPro = 0;
        if (HasSkill(SysBossSkill.体能训练)) HPPro = 0;
        if (HasSkill(SysBossSkill.防御指令)) defPro = 0;
        if (HasSkill(SysBossSkill.双倍打击)) hasDoubleBaseDamage = false;
    }
}
