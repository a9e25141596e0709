/*
 * Checks the goods table: what a treasure of a given price contains, how random goods are drawn,
 * and how goods combine. In a treasure's contents a positive entry is the id of a good and a
 * negative one is a pile of coins. Since the draws are random, the tests repeat them and assert
 * what must hold in each result.
 */
using Talvoran.Game.Battle.Rules;
using Talvoran.Game.Config.Goods;

namespace Talvoran.Tests.Config.Goods;

public class GemTableTests
{
    private static SysGem Good(int sysId, int type, int price = 1000, List<int>? composition = null) =>
        new() { sysId = sysId, type = type, price = price, composition = composition };

    /// <summary>
    /// The default price of 1000 lies above the budgets used with these goods, so a treasure can't
    /// hold any of them and must pay in coins.
    /// </summary>
    private static void UseGoods() => TestTables.Use(
        Good(1, 1, composition: null), Good(2, 1),
        Good(6, 2, composition: [1, 2]), Good(7, 2, composition: [2, 2]), Good(SysGemController.幸运骰子, 2),
        Good(101, 3));

    /// <summary>
    /// Piles of 40, 20 and 10 are each used at most once, and what is left forms a last pile. 100
    /// gives 40 + 20 + 10 and a rest of 30; 15 gives 10 and a rest of 5; 70 leaves no rest.
    /// </summary>
    [Theory]
    [InlineData(100, new[] { -40, -20, -10, -30 })]
    [InlineData(15, new[] { -10, -5 })]
    [InlineData(70, new[] { -40, -20, -10 })]
    [InlineData(0, new int[0])]
    public void A_treasure_pays_what_no_good_fits_in_coin_piles_of_each_size_once(int price, int[] contents) => Scenario.Run(_ =>
    {
        UseGoods();
        for (var i = 0; i < 20; i++) Assert.Equal(contents, SysGemController.GetResources(price));
    });

    [Fact]
    public void A_treasure_holds_the_goods_that_fit_and_pays_the_rest_in_coins() => Scenario.Run(_ =>
    {
        TestTables.Use(Good(1, 1, price: 30), Good(2, 1, price: 500));
        var seen = new HashSet<int>();
        for (var i = 0; i < 200; i++)
        {
            var contents = SysGemController.GetResources(100);
            Assert.DoesNotContain(2, contents);
            // Good 1 is the one good that fits and counts for its price of 30, so goods and coins
            // together must come to exactly 100.
            Assert.Equal(100, contents.Sum(entry => entry > 0 ? 30 : -entry));
            seen.UnionWith(contents);
        }
        Assert.Contains(1, seen);
        Assert.Contains(-40, seen);
    });

    [Fact]
    public void Draws_of_a_type_give_distinct_rows_and_another_row_never_the_one_given() => Scenario.Run(_ =>
    {
        UseGoods();
        // Three are asked for but type 1 has two rows, so the draw stops at both instead of
        // repeating one.
        var gems = SysGemController.GetRandomConfigs(1, 3);
        Assert.Equal([1, 2], gems.Select(row => row.sysId).Order());
        Assert.NotSame(SysGemController.GetListByType(1), gems);

        var only = SysGemController.GetBySysId(101)!;
        Assert.Null(SysGemController.GetRandomConfig(only));
        for (var i = 0; i < 20; i++) Assert.Equal(2, SysGemController.GetRandomConfig(SysGemController.GetBySysId(1)!)!.sysId);
        Assert.Null(SysGemController.GetRandom(4));
    });

    /// <summary>
    /// Stages 9 and 10 lie on either side of the change. With the dice itself ruled out, the type 2
    /// goods left are 6 and 7, so stage 10 must give both.
    /// </summary>
    [Theory]
    [InlineData(9)]
    [InlineData(10)]
    public void The_lucky_dice_grants_a_gem_and_equipment_and_from_stage_ten_two_pieces_never_itself(int stage) =>
        Scenario.Run(_ =>
        {
            UseGoods();
            FightData.Current = new FightData { number = stage };
            for (var i = 0; i < 50; i++)
            {
                var ids = SysGemController.GetRandomList();
                Assert.Equal(stage < 10 ? 1 : 2, SysGemController.GetBySysId(ids[0])!.type);
                Assert.Equal(2, SysGemController.GetBySysId(ids[1])!.type);
                Assert.DoesNotContain(SysGemController.幸运骰子, ids);
                if (stage >= 10) Assert.NotEqual(ids[0], ids[1]);
            }
        });

    [Fact]
    public void A_gem_lists_what_it_goes_into_once_and_the_same_list_later() => Scenario.Run(_ =>
    {
        UseGoods();
        // Good 7 needs gem 2 twice but is listed once.
        Assert.Equal([6, 7], SysGemController.GetCompositionBySysId(2).Select(row => row.sysId));
        var none = SysGemController.GetCompositionBySysId(5);
        Assert.Empty(none);
        Assert.Same(none, SysGemController.GetCompositionBySysId(5));
    });

    [Fact]
    public void A_merge_finds_its_result_by_the_ingredient_key() => Scenario.Run(_ =>
    {
        TestTables.Use(new SysGem { sysId = 6, type = 2, compositionId = "1-2" }, new SysGem { sysId = 1, type = 1 });
        Assert.Equal(6, SysGemController.GetByCompositionId("1-2")!.sysId);
        // The key is compared as text, so the order of the ingredients matters.
        Assert.Null(SysGemController.GetByCompositionId("2-1"));
    });
}
