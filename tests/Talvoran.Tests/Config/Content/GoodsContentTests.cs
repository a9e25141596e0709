/*
 * Checks the goods table from three sides, each test yielding messages that BuiltTables.Hold turns
 * into one failure. The first follows the references of every row to pictures, skills, ingredients
 * and fetters. The second goes from the gems to the equipment they combine into, and the third
 * from the ids and fetters that the code and the fetter table know back to the goods.
 */
using Talvoran.Game.Config.Fetters;
using Talvoran.Game.Config.Goods;
using Talvoran.Game.Config.Skills;

namespace Talvoran.Tests.Config.Content;

public class GoodsContentTests
{
    private const int Gem = 1;
    private const int Equipment = 2;
    private const int Item = 3;
    private const int Badge = 4;

    [Fact]
    public void Every_good_has_its_icon_and_the_skill_ingredients_and_fetter_it_names() => BuiltTables.Hold(() =>
        SysGemController.GetList().SelectMany(Problems));

    private static IEnumerable<string> Problems(SysGem good)
    {
        var row = $"SysGem {good.sysId} ({good.name})";
        if (good.type is < Gem or > Badge) yield return $"{row}: type {good.type} is none of gem, equipment, item, badge";
        if (!BuiltTables.CommonPictures.Contains(good.icon ?? "")) yield return $"{row}: no icon {good.icon}";
        // A skillId of 0 or less stands for no skill and is not looked up.
        if (good.skillId > 0 && SysSkillController.GetBySysId(good.skillId) == null)
            yield return $"{row}: no SysSkill {good.skillId}";
        foreach (var part in good.composition ?? [])
            if (SysGemController.GetBySysId(part) == null) yield return $"{row}: no ingredient {part}";
        // The id of a combination puts the smaller ingredient first: 7 and 3 need "3-7". Only a
        // list of exactly two ingredients is held to this.
        if (good.composition is [var a, var b] && good.compositionId != $"{Math.Min(a, b)}-{Math.Max(a, b)}")
            yield return $"{row}: compositionId {good.compositionId} is not that of its ingredients";
        if (good.type == Badge && SysFetterController.GetListById(good.fetterId) == null)
            yield return $"{row}: badge of fetter {good.fetterId}, which has no rows";
    }

    [Fact]
    public void Every_pair_of_gems_combines_into_equipment() => BuiltTables.Hold(() =>
    {
        var gems = (SysGemController.GetListByType(Gem) ?? []).Select(gem => gem.sysId).Order().ToList();
        // Since a <= b, each pair is asked for once, smaller id first, and a gem is also paired
        // with itself: three gems make six lookups.
        return from a in gems
               from b in gems
               where a <= b && SysGemController.GetByCompositionId($"{a}-{b}")?.type != Equipment
               select $"SysGem: gems {a} and {b} combine into no equipment";
    });

    [Fact]
    public void The_goods_that_the_code_names_exist_with_their_types_and_every_fetter_has_a_badge() => BuiltTables.Hold(() =>
    {
        (int Id, int Type)[] named =
        [
            (SysGemController.领航者, Equipment), (SysGemController.幸运骰子, Equipment),
            (SysGemController.装备卸载器, Item), (SysGemController.装备重铸器, Item),
            (SysGemController.装备复制器, Item),
        ];
        var badges = (SysGemController.GetListByType(Badge) ?? []).Select(badge => badge.fetterId).ToHashSet();
        // A missing good has a null type, which differs from every expected one, so one comparison
        // covers both faults. Distinct keeps a fetter with several rows from being reported more
        // than once.
        return named.Where(good => SysGemController.GetBySysId(good.Id)?.type != good.Type)
            .Select(good => $"SysGem {good.Id}: missing, or not of type {good.Type}")
            .Concat(SysFetterController.GetList().Select(row => row.id).Distinct().Where(id => !badges.Contains(id))
                .Select(id => $"SysGem: no badge of fetter {id}"))
            .Concat(SysGemController.GetRandomList().Contains(0) ? ["SysGem: too little equipment for the lucky dice"] : []);
    });
}
