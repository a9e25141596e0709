using Talvoran.Game.Battle.Rules;
using Talvoran.Game.Config.Bosses;
using Talvoran.Game.Config.Stages;

namespace Talvoran.Game.Battle.Field;

/// <summary>Set-up of a pooled enemy from a wave row, with the fields, rings and summons of its boss skills.</summary>
public partial class FightEnemy
{
    /// <summary>
    /// Set-up on tile <paramref name="p"/>. Clones are ordinary enemies without skills; summons keep their row's kind
    /// but draw no skills either, so that no summon can summon or heal in turn and a boss's summons come to an end.
    /// </summary>
    public FightEnemy SetInfo(int p, SysNumber cfg, bool clone, bool summoned = false)
    {
        FieldObjects.Add(this);
        fightView ??= FindFightView();
        config = cfg;
        id = GetID();
        type = clone ? EnemyType.普通怪 : (EnemyType)cfg.enemyType;
        skills = clone || summoned || cfg.skillNum == 0 ? null : SysBossTypeController.GetBossSkills(cfg.skillNum);

        if (HasSkill(SysBossSkill.体能训练)) HPPro = Skill(SysBossSkill.体能训练).HPPro;
        var percent = HPPro + (HasSkill(SysBossSkill.强壮体魄) ? Skill(SysBossSkill.强壮体魄).HPPro : 0);
        HP = hp = (int)((percent + 100) * (double)cfg.hp / 100);

        mov = (float)cfg.mov;
        size = cfg.size;
        if (HasSkill(SysBossSkill.大尺寸)) size = (int)((Skill(SysBossSkill.大尺寸).sizePro + 100) * (double)size / 100);
        targetSize = size;

        path = prePath = p;
        baseDamage = cfg.damage;
        SetBodySize(size);

        buffs = [];
        hpPro = 100;
        invincibleTime = 0;
        moveOverflow = 0;
        moreDamage = 0;
        moving = false;
        addMovPro = 0;
        redSpeedPro = 0;
        SetPage(viewCtr, 0);
        SetPage(hpCtr, 0);
        SetPage(bossCtr, type == EnemyType.Boss ? 1 : 0);
        SetPage(wudiCtr, 0);
        if (speedProImg != null) speedProImg.Visible = movPro > 0;

        view.Position = TilePosition(p);
        triggerTimeDict.Clear();
        triggerTimeOnceDict.Clear();
        bloods.Clear();
        SetSkills();
        return this;
    }

    /// <summary>The row of a skill the enemy carries; the tables hold rows 1 to 30.</summary>
    private static SysBossSkill Skill(int skillId) => SysBossSkillController.GetBySysId(skillId)
        ?? throw new InvalidOperationException($"The boss skill table has no row {skillId}.");

    private int SkillValue(int skillId, Func<SysBossSkill, int> field) => HasSkill(skillId) ? field(Skill(skillId)) : 0;

    private void SetSkills()
    {
        bloodTimes = SkillValue(SysBossSkill.缓解痛苦, s => s.bloodTimes);
        hasResurgence = HasSkill(SysBossSkill.复活);
        hasUnCrit = HasSkill(SysBossSkill.铁壁垒);
        hasUnSpeed = HasSkill(SysBossSkill.绝对零度);
        hasDamageSummon = HasSkill(SysBossSkill.等量召唤);

        tauntRange = SkillValue(SysBossSkill.嘲讽, s => s.tauntRange);
        defRange = SkillValue(SysBossSkill.拦截者, s => s.defRange);
        addGetDamagePro = SkillValue(SysBossSkill.伤害减免, s => s.addGetDamagePro);
        placeRange = SkillValue(SysBossSkill.电磁风暴, s => s.placeRange);
        disturbRange = SkillValue(SysBossSkill.干扰器, s => s.disturbRange);

        if (HasSkill(SysBossSkill.双倍打击)) hasDoubleBaseDamage = true;
        if (HasSkill(SysBossSkill.防御指令)) defPro = Skill(SysBossSkill.防御指令).addGetDamagePro;
        redSpeedRange = SkillValue(SysBossSkill.隔离器, s => s.redSpeedRange);
        redSpeed = SkillValue(SysBossSkill.隔离器, s => s.speed);
        if (HasSkill(SysBossSkill.加速指令)) movPro = Skill(SysBossSkill.加速指令).movPro;

        SetRing(tauntCom, tauntRange);
        SetRing(defCom, defRange);
        SetRing(placeCom, placeRange);
        SetRing(disturbCom, disturbRange);
        SetRing(redSpeedCom, redSpeedRange);

        if (HasSkill(SysBossSkill.克隆)) fightView?.CloneEnemy(1, prePath, config, view, 0);
        if (HasSkill(SysBossSkill.大量召唤)) fightView?.SummonEnemy(MassSummons, prePath, view, 0);

        if (type == EnemyType.Boss && FightData.Current is { } fight)
            bossInfo = fight.AddBossInfo(HP, config, skills ?? []);
    }

    /// <summary>Summons of a mass summon, at set-up and at revival.</summary>
    public const int MassSummons = 15;

    /// <summary>Summons of a death summon, at every death.</summary>
    public const int DeathSummons = 10;

    private void SetRing(Panel? ring, int range)
    {
        if (ring == null) return;
        ring.Visible = range >= 1;
        if (range < 1) return;
        var side = 2 * (size / 2f + range);
        ring.SetSize(side, side);
        ring.Position = (view.Size - ring.Size) / 2;
    }

    private static void SetPage(PageSwitch? pages, int page)
    {
        if (pages != null) pages.Selected = page;
    }
}
