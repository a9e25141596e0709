using System.Globalization;
using System.Text;
using Talvoran.Game.Battle.Rules;
using Talvoran.Game.Config.Skills;

namespace Talvoran.Game.Config.Fetters;

public abstract partial class SysFetterController
{
    private const string White = "[color=#FFFFFF]";
    private const string EndColor = "[/color]";

    /// <summary>
    /// The fetter popup's text: a line per level, the count it needs and what its skill does, the reached level in white;
    /// for the piggy bank, while it pays, first the gold it has made.
    /// </summary>
    public static string GetFetterDesc(int sysId, int num)
    {
        var text = new StringBuilder();
        var active = GetActiveFetter(sysId, num);
        if (active?.id == 羁绊类型.储钱罐 && FightData.Current is { } fight && fight.GetAddCoin() > 0)
            text.Append(White)
                .Append("已储存的金币 ").Append(fight.tempCoin.ToString("f1", CultureInfo.InvariantCulture)).Append('\n')
                .Append(Format("已产出的金币 {0}\n", fight.addCoin))
                .Append(EndColor).Append('\n');

        foreach (var row in GetListById(sysId) ?? [])
        {
            var skill = SysSkillController.GetByTagIDAndLv(row.skillId, row.level);
            if (row == active) text.Append(White);
            text.Append(Format("({0}) ", row.num)).Append(GetSkillDesc(skill)).Append('\n');
            if (row == active) text.Append(EndColor);
        }
        return text.ToString();
    }

    /// <summary>One or two lines for a skill row, by the first of its effects that has a text; empty when none does.</summary>
    public static string GetSkillDesc(SysSkill? cfg) => cfg switch
    {
        null => "",
        { damage: > 0 } => Format("伤害+{0}", cfg.damage),
        { range: > 0 } => Format("攻击范围+{0}", cfg.range),
        { speed: > 0 } => Format("弹药补充速度+{0}%", cfg.speed),
        { crit: > 0 } => Format("暴击几率+{0}%", cfg.crit),
        { placeTime: > 0, bspeedThird: > 0 } =>
            Format("安置时间-{0}秒\n     子弹速度+{1}", cfg.placeTime, cfg.bspeedThird),
        { addEnemySize: > 0, addGetDamagePro: > 0 } =>
            Format("尺寸增大{0}\n    {1}%更多伤害", cfg.addEnemySize, cfg.addGetDamagePro),
        { boomDamage5: > 0, boomRange5: > 0 } =>
            Format("{0}爆炸伤害\n    {1}爆炸范围", cfg.boomDamage5, cfg.boomRange5),
        { addCoin: > 0 } => Format("{0}金币", cfg.addCoin),
        { addDamageBossPro: > 0 } => Format("{0}%更多Boss伤害", cfg.addDamageBossPro),
        { trapDamage: > 0 } => Format("{0}毒雾伤害", cfg.trapDamage),
        { doubleDamage: > 0 } => Format("伤害修正为{0}%", cfg.doubleDamage),
        { redSpeedPro: > 0 } => Format("减速{0}%", cfg.redSpeedPro),
        _ => "",
    };

    // Numbers read the same on every player's computer.
    private static string Format(string format, params object[] values) =>
        string.Format(CultureInfo.InvariantCulture, format, values);
}
