using System.Globalization;
using System.Reflection;
using System.Text.RegularExpressions;
using Talvoran.Game.Config.Bosses;
using Talvoran.Game.Config.Fetters;
using Talvoran.Game.Config.Goods;
using Talvoran.Game.Config.Runes;
using Talvoran.Game.Config.Skills;
using Talvoran.Game.Config.Stages;

namespace Talvoran.Tests.Config.Content;

/// <summary>
/// A description states the figures of its row: every effect figure of the row shows in the text, and every figure the
/// text gives as a change ("+5", "-15%") or a percent is one of the row's. Figures of the rules themselves (the sixth
/// shot, a coin, the stage from which the dice gives two pieces) carry no sign and no percent and are left alone.
/// </summary>
public partial class DescriptionContentTests
{
    // Ids, kinds, levels, switches and prices: numbers of a row that no text states.
    private static readonly HashSet<string> NotFigures =
    [
        "sysId", "id", "level", "type", "skillId", "helpSkillId", "fetterId", "fetterRelation", "num", "number", "pro",
        "price", "speedOverLayType", "throughRange", "overflowCrit",
    ];

    // A whole: "beyond 100%" speaks of the cap of a chance, not of a row.
    private const double Whole = 100;

    // Words that state a figure: "each second", "all of it".
    private static readonly (string Word, double Value)[] Words = [("每秒", 1), ("全部", Whole)];

    [Fact]
    public void Every_description_states_the_figures_of_its_row() => BuiltTables.Hold(() =>
    {
        var rows = new List<(string Row, string? Text, List<double> Figures)>();
        foreach (var skill in SysSkillController.GetList())
            rows.Add(($"SysSkill {skill.sysId} level {skill.level} ({skill.name})", skill.desc, Figures(skill)));
        foreach (var good in SysGemController.GetList())
            rows.Add(($"SysGem {good.sysId} ({good.name})", good.desc, SkillFigures(good.skillId)));
        // A special rune's figures (its start bonus, the speeds, the stars) are the rules' own: no row holds them.
        foreach (var rune in SysRuneController.GetList().Where(rune => rune.type != 0))
            rows.Add(($"SysRune {rune.sysId} ({rune.name})", rune.desc, [.. Figures(rune), .. SkillFigures(rune.skillId)]));
        foreach (var skill in SysBossSkillController.GetList())
            rows.Add(($"SysBossSkill {skill.sysId} ({skill.name})", skill.desc, Figures(skill)));
        foreach (var offer in SysNumberAdRewardController.GetList())
            rows.Add(($"SysNumberAdReward {offer.sysId}", offer.desc, Figures(offer)));
        foreach (var level in SysFetterController.GetList())
            rows.Add(($"SysFetter {level.sysId} ({level.name})", level.desc, FetterFigures(level.id)));
        return rows.SelectMany(row => Problems(row.Row, row.Text ?? "", row.Figures));
    });

    [Fact]
    public void A_templated_description_shows_its_values_as_the_percents_that_follow_them() => BuiltTables.Hold(() =>
        from skill in SysSkillController.GetList()
        let text = skill.desc ?? ""
        where text.Contains("{value1}")
        let shown = TemplatePercents(text)
        let values = text.Contains("{value2}") ? new[] { skill.value1, skill.value2 } : [skill.value1]
        where !shown.SequenceEqual(values.Select(value => (double)value))
        select $"SysSkill {skill.sysId} level {skill.level} ({skill.name}): shows ({string.Join(", ", shown)}) for values ({string.Join(", ", values)})");

    [Theory]
    [InlineData("所有炮塔伤害+5", new[] { 5.0 }, "")]
    [InlineData("所有炮塔伤害+6", new[] { 5.0 }, "states 6")]
    [InlineData("所有炮塔伤害+5", new[] { 5.0, 3.0 }, "leaves out 3")]
    [InlineData("安置时间-0.5秒，子弹速度+5", new[] { 0.5, 5.0 }, "")]
    [InlineData("每秒恢复2%生命值", new[] { 1.0, 2.5 }, "states 2")]
    [InlineData("每秒恢复2%生命值", new[] { 1.0, 2.0 }, "")]
    [InlineData("从第6次攻击起每5次攻击爆炸一次，造成80伤害", new[] { 80.0 }, "")]
    [InlineData("暴击几率+25%，超过100%的暴击几率转化为暴击伤害", new[] { 25.0 }, "")]
    public void The_check_names_a_figure_the_row_lacks_and_one_the_text_leaves_out(string text, double[] figures, string fault)
    {
        var problems = Problems("row", text, [.. figures]).ToList();
        if (fault == "") Assert.Empty(problems);
        else Assert.Contains(problems, problem => problem.Contains(fault));
    }

    private static IEnumerable<string> Problems(string row, string text, List<double> figures)
    {
        var stated = Stated(text);
        foreach (var figure in figures.Distinct().Where(figure => figure != 0))
            if (!stated.Any(number => Same(number.Value, figure)))
                yield return $"{row}: \"{text}\" leaves out {Show(figure)}";
        foreach (var number in stated.Where(number => number.Change && !Same(number.Value, Whole)))
            if (!figures.Any(figure => Same(figure, number.Value)))
                yield return $"{row}: \"{text}\" states {Show(number.Value)}, which its row does not hold";
    }

    // The numbers of a text, template variables aside; a change carries a sign or a percent.
    private static List<(double Value, bool Change)> Stated(string text) =>
    [
        .. Number().Matches(TemplateVariable().Replace(text, ""))
            .Select(match => (double.Parse(match.Groups["n"].Value, CultureInfo.InvariantCulture),
                match.Groups["sign"].Success || match.Groups["percent"].Success)),
        .. Words.Where(word => text.Contains(word.Word)).Select(word => (word.Value, false)),
    ];

    // The percents in the first bracket after a template variable, in order.
    private static List<double> TemplatePercents(string text)
    {
        var after = text[text.IndexOf("{value1}", StringComparison.Ordinal)..];
        var bracket = Bracket().Match(after);
        return bracket.Success ? [.. Stated(bracket.Value).Select(number => number.Value)] : [];
    }

    private static List<double> SkillFigures(int skillId) =>
        skillId > 0 && SysSkillController.GetBySysId(skillId) is { } skill ? Figures(skill) : [];

    // Every level of a fetter is in each of its rows: the counts it takes and the figures of its skills at that level.
    private static List<double> FetterFigures(int id)
    {
        var figures = new List<double>();
        foreach (var level in SysFetterController.GetListById(id) ?? [])
        {
            figures.Add(level.num);
            foreach (var skillId in new[] { level.skillId, level.helpSkillId }.Where(skillId => skillId > 0))
                if (SysSkillController.GetByTagIDAndLv(skillId, level.level) is { } skill)
                    figures.AddRange(Figures(skill));
        }
        return figures;
    }

    // The figures of a row: its number fields but ids and switches, the counts of its goods and its lists of percents.
    private static List<double> Figures(object row)
    {
        var figures = new List<double>();
        foreach (var field in row.GetType().GetFields(BindingFlags.Public | BindingFlags.Instance))
        {
            if (NotFigures.Contains(field.Name)) continue;
            switch (field.GetValue(row))
            {
                case int value:
                    figures.Add(Math.Abs(value));
                    break;
                case double value:
                    figures.Add(Math.Abs(value));
                    break;
                case List<int> pairs when field.Name == nameof(SysRune.gems):
                    figures.AddRange(pairs.Where((_, i) => i % 2 == 1).Select(count => (double)count));
                    break;
                case List<int> values when field.Name == nameof(SysBossSkill.onHpPro):
                    figures.AddRange(values.Select(value => (double)value));
                    break;
            }
        }
        return figures;
    }

    private static bool Same(double a, double b) => Math.Abs(a - b) < 1e-6;

    private static string Show(double figure) => figure.ToString("0.###", CultureInfo.InvariantCulture);

    [GeneratedRegex(@"(?<![A-Za-z0-9_.])(?<sign>[+\-])?(?<n>\d+(?:\.\d+)?)(?<percent>%)?")]
    private static partial Regex Number();

    [GeneratedRegex(@"\{value\d\}")]
    private static partial Regex TemplateVariable();

    [GeneratedRegex(@"（[^）]*）|\([^)]*\)")]
    private static partial Regex Bracket();
}
