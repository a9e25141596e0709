/*
 * Checks the runes and the studies that offer them. Problems follows the references of a single
 * rune and the rules between its own fields, while the other tests look across tables: at the rune
 * ids held by SysRuneController, at the number of runes in each tier, and at what else happens at
 * a study's stage. All messages go to BuiltTables.Hold.
 */
using System.Reflection;
using Talvoran.Game.Config.Fetters;
using Talvoran.Game.Config.Goods;
using Talvoran.Game.Config.Runes;
using Talvoran.Game.Config.Skills;
using Talvoran.Game.Config.Stages;

namespace Talvoran.Tests.Config.Content;

public class RuneContentTests
{
    private const int SpecialTier = 0;
    private const int Choice = 3;
    /// <summary>
    /// The bound is exclusive: id 1000 itself still counts as an ordinary rune.
    /// </summary>
    private const int FirstSpecialId = 1000;

    // The tiles a pad can stand on: the start pads of the outer columns and those that runes grant in the middle ones,
    // all below the entry row and above the base row.
    private const int FirstPadTile = 5;
    private const int LastPadTile = 44;

    [Fact]
    public void Every_rune_has_its_icon_frame_and_the_skill_fetter_and_goods_it_names() => BuiltTables.Hold(() =>
        SysRuneController.GetList().SelectMany(Problems));

    private static IEnumerable<string> Problems(SysRune rune)
    {
        var row = $"SysRune {rune.sysId} ({rune.name})";
        if (!BuiltTables.CommonPictures.Contains(rune.icon ?? "")) yield return $"{row}: no icon {rune.icon}";
        // The tier is part of the picture's name, so a rune of level 2 needs RuneIcon_Frame_2.
        if (!BuiltTables.CommonPictures.Contains("RuneIcon_Frame_" + rune.level))
            yield return $"{row}: no frame of tier {rune.level}";
        if (rune.skillId > 0 && SysSkillController.GetBySysId(rune.skillId) == null)
            yield return $"{row}: no SysSkill {rune.skillId}";
        if (rune.fetterId > 0 && SysFetterController.GetListById(rune.fetterId) == null)
            yield return $"{row}: no fetter {rune.fetterId}";
        var gems = rune.gems ?? [];
        // Ids sit at even positions with their counts after them, hence the step of two. A last id
        // without a count is not looked up.
        for (var i = 0; i + 1 < gems.Count; i += 2)
            if (SysGemController.GetBySysId(gems[i]) == null) yield return $"{row}: no SysGem {gems[i]}";
        if (rune.baseNum > 0 && rune.wallNum > 0) yield return $"{row}: grants both walls and pads";
        foreach (var tile in (rune.effectsPos ?? []).Where(tile => tile is < FirstPadTile or > LastPadTile))
            yield return $"{row}: tile {tile} of effectsPos is no pad";
        // Compares two yes-or-no answers, so it reports a tier 0 rune with another type as well as
        // a type 0 rune in another tier.
        if ((rune.level == SpecialTier) != (rune.type == 0)) yield return $"{row}: special runes, and only they, are of tier 0";
    }

    /// <summary>
    /// Reads the public static fields by reflection and unboxes each value as int, so a public
    /// static field of any other type in SysRuneController would make this test throw.
    /// </summary>
    [Fact]
    public void The_runes_that_the_code_names_exist_the_special_ones_at_tier_0() => BuiltTables.Hold(() =>
        from field in typeof(SysRuneController).GetFields(BindingFlags.Public | BindingFlags.Static)
        let id = (int)field.GetValue(null)!
        let rune = SysRuneController.GetBySysId(id)
        where rune == null || (rune.level == SpecialTier) != (id > FirstSpecialId)
        select $"SysRune {id} ({field.Name}): missing, or at the wrong tier");

    /// <summary>
    /// Each earlier study of a tier is taken to use up one rune. With three studies, five runes
    /// leave 5 - 2 = 3 and pass, while four leave 2 and fail. A study of tier 0 fails whatever the
    /// count.
    /// </summary>
    [Fact]
    public void Each_study_offers_a_tier_with_three_runes_left_at_its_last_study() => BuiltTables.Hold(() =>
        from study in SysSetRuneController.GetList().GroupBy(study => study.level)
        let runes = SysRuneController.GetListByLevel(study.Key)?.Count ?? 0
        let before = study.Count() - 1
        where study.Key == SpecialTier || runes - before < Choice
        select $"SysSetRune {study.Last().number}: tier {study.Key} has {runes} runes, {runes - before} left at its last study");

    [Fact]
    public void The_rune_that_moves_the_run_on_comes_only_at_stages_without_treasure_or_offer() => BuiltTables.Hold(() =>
    {
        // A study names a tier, not a rune, so every study of this rune's tier is held to the
        // rule. If the rune has no row, the tier is null and matches no study.
        var tier = SysRuneController.GetBySysId(SysRuneController.穿越了)?.level;
        return from study in SysSetRuneController.GetList()
               where study.level == tier && (SysTreasureController.GetByNumber(study.number) != null
                   || SysNumberAdRewardController.GetListByNumber(study.number) != null)
               select $"SysSetRune {study.number}: offers rune 59 at a stage with a treasure or an offer";
    });
}
