using System.Runtime.CompilerServices;
using Talvoran.Game.Battle.Rules;
using Talvoran.Game.Config.Goods;
using Talvoran.Game.Framework.Text;
using Talvoran.Game.UI;
using static Talvoran.Game.Config.Skills.SysSkillStatic;

namespace Talvoran.Game.Battle.Field;

/// <summary>Every kind of damage, healing, the kill and the death with its loot.</summary>
public partial class FightEnemy
{
    public const string DamageLabel = "标签-伤害";
    public const string DamageLabelPkg = "Common";
    public const string SeckillEffect = "组件-秒杀";
    public const string TrapCom = "组件-剧毒特效";
    public const int SeckillShown = 9999;

    // Good types of the loot an enemy carries.
    private const int GemType = 1;
    private const int EquipType = 2;
    private const int ItemType = 3;

    // The spawn tiles of the top row: loot of an enemy still on its first step falls a little lower.
    private static readonly int[] spawnTiles = [1, 2, 3];

    public void OnDamage(int damage, int critDamage, Battery? battery)
    {
        if (fightView?.gameOver == true) return;
        if (invincibleTime <= 0) Hit(damage, critDamage, battery);
        if (battery == null) return;
        // The turret's rows walked in place, as no hit changes them: a crowd takes hundreds of hits a second.
        foreach (var skill in battery.GetSkills())
            if (skill is { addGetDamagePro: not 0 }) AddNewBuff(battery, skill);
    }

    private void Hit(int damage, int critDamage, Battery? battery)
    {
        var percent = moreDamage + addGetDamagePro + defPro;
        if (type == EnemyType.Boss && GetCfgByAddDamageBossPro(battery?.GetSkills()) is { } bossSkill)
            percent += bossSkill.addDamageBossPro;
        var crit = hasUnCrit ? 0 : critDamage;
        if (percent != 0)
        {
            damage = Math.Max(1, (int)((percent + 100) * damage / 100));
            if (crit > 0) crit = Math.Max(1, (int)((percent + 100) * crit / 100));
        }
        var shown = crit > 0 ? crit : damage;

        if (bloodTimes > 0)
        {
            var bleed = FightBlood.Create(battery, shown, bloodTimes);
            bloods.Add(bleed);
            // A bleed of nothing is over at once, and its "over" answer is no amount to deal.
            shown = damage = Math.Max(0, bleed.TryBlood(FightBlood.bloodInt));
            if (crit > 0) crit = shown;
        }

        if (battery?.GetSeckillCfg() is { } seckill && type != EnemyType.Boss && hp * 100.0 / HP <= seckill.seckillMonsterPro)
        {
            // The kill deals at least a point: a hit of nothing would leave the enemy at 0 hit points, never dying.
            if (crit > 0) crit = Math.Max(1, crit);
            else damage = Math.Max(1, damage);
            hp = crit > 0 ? crit : damage;
            shown = SeckillShown;
            PlayOnRoot(SeckillEffect, PkgName);
        }

        if (fightView?.showDamage == true) ShowNumber(NumberText(shown, crit > 0), crit > 0 ? CritPage : DamagePage);
        CalHp(crit > 0 ? crit : damage, battery);
    }

    public void OnBlood(Battery? battery, int damage)
    {
        if (invincibleTime > 0) return;
        if (fightView?.showDamage == true) ShowNumber(NumberText(damage, crit: false), DamagePage);
        CalHp(damage, battery);
    }

    public void CalHp(int damage, Battery? battery)
    {
        if (hasDamageSummon) fightView?.SummonEnemy(1, prePath, view, damage);
        if (hp == 0) return;
        hp -= damage;
        battery?.AddTotalDamage(damage);
        if (hp <= 0)
        {
            hp = 0;
            FreshHp();
            OnDie(battery);
            return;
        }
        FreshHp();
        CheckThresholds();
    }

    public void RecoverHp(int value)
    {
        hp = Math.Min(HP, hp + value);
        FreshHp();
        if (fightView?.showTotalDamage == true) ShowNumber($"+{value}", HealPage);
    }

    public void RecoverHpByPro(double pro) => RecoverHp(Math.Max(1, (int)(HP * pro / 100)));

    /// <summary>A kill by a turret: its kill coin, the death, and its poison cloud where the enemy fell.</summary>
    public void OnDie(Battery? battery)
    {
        var skills = battery?.GetSkills();
        if (GetCfgByAddCoin(skills) is { } coinSkill && FightData.Current?.AddTempCoin(coinSkill.addCoin) == true) coinNum += 1;
        var at = view.Position;
        var body = infoBtn?.Size ?? new Vector2(size);
        // Asked first, as the text would be made for every kill of a crowd only to be dropped while the log is off.
        if (battery != null && Log.Enabled) Log.Info($"Turret {battery.id} brought an enemy down.");
        OnDie();
        if (battery == null || GetCfgByTrapDamage(skills) is not { } poison || fightView == null) return;
        var cloud = UIManager.GetGComponentAndBindComponent<Panel, FightTrapView>(fightView.fightCom, PkgName, TrapCom, null, true);
        cloud.view.Position = at;
        cloud.SetInfo(battery, poison, body.X, body.Y);
    }

    public void OnDie()
    {
        if (HasSkill(Talvoran.Game.Config.Bosses.SysBossSkill.死亡召唤)) fightView?.SummonEnemy(DeathSummons, prePath, view, 0);
        if (hasResurgence)
        {
            StartRevival();
            return;
        }
        ResetSharedEffects();
        fightView?.OnEnemyDie(this);
        if (fightView != null)
            for (var i = fightView.enemys.Count - 1; i >= 0; i--)
                if (i < fightView.enemys.Count) fightView.enemys[i].OnDieTriggerSkill();

        var point = GetXY();
        if (spawnTiles.Contains(prePath)) point.Y += 100;
        FieldObjects.Put(this);
        Drop(point, DropType.Coin, coinNum, 0);
        Drop(point, DropType.Gem, gemNum, GemType);
        Drop(point, DropType.Equip, equipNum, EquipType);
        Drop(point, DropType.Item, itemNum, ItemType);
        coinNum = gemNum = equipNum = itemNum = 0;

        if (type == EnemyType.Boss && bossInfo != null)
        {
            bossInfo.die = true;
            bossInfo = null;
        }
    }

    private static void Drop(Vector2 point, DropType dropType, int count, int gemType)
    {
        for (var i = 0; i < count; i++)
            FightDrop.CreateDrop(point, dropType, gemType == 0 ? null : SysGemController.GetRandom(gemType), true);
    }

    // The label's pages: by name where the label has them, else damage first and healing second.
    private static readonly (string Name, int Index) DamagePage = ("damage", 0), CritPage = ("crit", 0), HealPage = ("heal", 1);

    // A turret hits for the same few amounts again and again: their texts are kept, up to a bound, rather than made
    // anew for each of a crowd's hundreds of hits a second.
    private const int MostNumberTexts = 1024;
    private static readonly Dictionary<(int Amount, bool Crit), string> NumberTexts = [];

    private static string NumberText(int amount, bool crit)
    {
        if (NumberTexts.TryGetValue((amount, crit), out var text)) return text;
        if (NumberTexts.Count >= MostNumberTexts) NumberTexts.Clear();
        return NumberTexts[(amount, crit)] = crit ? $"暴{amount}" : amount.ToString();
    }

    private void ShowNumber(string text, (string Name, int Index) page)
    {
        var label = UIManager.GetGComponent<Label>(UIManager._root, DamageLabelPkg, DamageLabel);
        label.SortingOrder = 99;
        label.Touchable = false;
        if (label.Pages.Count > 0 && label.Pages[0] is var kind)
            kind.Selected = kind.PageNames.Contains(page.Name) ? kind.IndexOf(page.Name) : Math.Min(page.Index, kind.PageCount - 1);
        label.Title = text;
        UIManager.Center(view, label, 1, 0);
        label.Position += new Vector2(RandomSource.Looks.Next(-50, 50), RandomSource.Looks.Next(-50, 50));
        PlayFirst(label);
    }

    private void PlayOnRoot(string comName, string pkgName)
    {
        var effect = UIManager.GetGComponent<Panel>(UIManager._root, pkgName, comName);
        effect.SortingOrder = 99;
        effect.Touchable = false;
        UIManager.Center(view, effect, 1, 0);
        PlayFirst(effect);
    }

    // Each pooled effect's way back to its pool, made once: a crowd starts hundreds of effects a second.
    private static readonly ConditionalWeakTable<Panel, Action> GiveBack = [];

    /// <summary>Plays a pooled effect's first transition and gives it back when it ends.</summary>
    public static void PlayFirst(Panel effect)
    {
        if (effect.Transitions.Count == 0)
        {
            UIManager.PutGComponet(effect);
            return;
        }
        effect.Transitions[0].Play(GiveBack.GetValue(effect, static effect => () => UIManager.PutGComponet(effect)));
    }
}
