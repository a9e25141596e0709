/*
 * Opens the battle's information cards in a running test stage and checks their place, texts and
 * reactions. Most tests run inside RunStage.Run, which hands them a player to pass time and tap,
 * and a stage whose fight they alter. Anchor supplies the widget a card opens beside, while Inside
 * and Whole hold the layout checks. Cards are reached through the result of ShowView or, when a
 * tap opened them, through the static classView.
 */
using Talvoran.Game.Battle.Cards;
using Talvoran.Game.Battle.Rules;
using Talvoran.Game.Battle.Screen;
using Talvoran.Game.Config.Bosses;
using Talvoran.Game.Config.Goods;
using Talvoran.Game.Config.Runes;
using Talvoran.Game.Config.Turrets;
using Talvoran.Game.Framework.Events;
using Talvoran.Game.UI;
using Talvoran.Platform.Widgets;
using Talvoran.Tests.Battle.Dialogs;

namespace Talvoran.Tests.Battle.Cards;

public class CardTests
{
    /// <summary>
    /// Puts a new icon on the UI root at the given position. Each call adds another one, so a test
    /// that needs the same anchor twice keeps the result.
    /// </summary>
    private static Widget Anchor(Vector2 at)
    {
        var anchor = UiRoot.Instance.AddChild(UiPackage.CreateObject(PkgName.Common, "IconCell"));
        anchor.Position = at;
        return anchor;
    }

    private static void Inside(UIComponent card)
    {
        // Touching an edge of the window still counts as inside.
        var area = card.view.RootRect;
        Assert.True(area.X >= 0 && area.Y >= 0 && area.Right <= UiRoot.Instance.Width && area.Bottom <= UiRoot.Instance.Height,
            $"{card.GetType().Name} at {area}");
    }

    /// <summary>The text is laid out whole inside its box: nothing cut, nothing shrunk below the words' size.</summary>
    private static void Whole(TextBlock? text)
    {
        Assert.NotNull(text);
        // One unit of slack is allowed in each direction between the measured text and its box.
        Assert.True(text.TextSize.Y <= text.Height + 1 && text.TextSize.X <= text.Width + 1, $"'{text.Text}' needs {text.TextSize} in {text.Size}");
        Assert.True(text.FontSize >= 28, $"'{text.Text}' at {text.FontSize}");
    }

    /// <summary>
    /// Four extreme positions and one away from the edges, so a card is pushed against each side of
    /// the window in turn.
    /// </summary>
    public static TheoryData<float, float> Corners => new() { { 0, 0 }, { 1008, 0 }, { 0, 2088 }, { 1008, 2088 }, { 500, 1000 } };

    [Theory]
    [MemberData(nameof(Corners))]
    public void Every_card_stays_in_the_window_wherever_it_opens_and_whatever_offset_it_adds(float x, float y) => RunStage.Run((player, stage) =>
    {
        var at = Anchor(new Vector2(x, y));
        var turret = stage.fight.GetBattery(1)!;
        // Functions rather than opened cards, so that each card opens only when its turn comes and
        // is measured before the next one opens. Cards that take a direction or a flag appear with
        // differing values, since these can move or resize them.
        var cards = new List<Func<UIComponent>>
        {
            () => FightBatteryInfo.ShowView(at, turret, false, PopupDirection.Up),
            () => FightBatteryInfo.ShowView(at, turret, true, PopupDirection.Down),
            () => FightBatteryProperty.ShowView(at, FightBatteryProperty.弹药补充速度, turret),
            () => FightGemInfo.ShowView(at, 1, null, PopupDirection.Up, 1),
            () => FightEquipInfo.ShowView(at, 6, null, PopupDirection.Up, 100, 1),
            () => FightItemInfo.ShowView(at, 101, null, PopupDirection.Down),
            () => FightStoreProInfo.ShowView(at),
            () => FightEnemyInfo.ShowView(at, 1250, 10, 60, 1, [1, 2, 3, 4, 5]),
            () => FightSkillInfo.ShowView(at, 28, PopupDirection.Down),
            () => FightRuneInfo.ShowView(at, 58, PopupDirection.Up),
            () => FightFetterDesc.ShowView(at, 1, 2, true),
            () => FightFetterDesc.ShowView(at, 1, 2, false),
        };
        foreach (var open in cards)
        {
            var card = open();
            // Lets frames pass before the bounds are read, so the check sees the card as it is
            // after updating.
            player.Frames();
            Inside(card);
        }
    });

    [Fact]
    public void Every_text_the_tables_hold_fits_whole_on_its_card() => RunStage.Run((player, stage) =>
    {
        var at = Anchor(new Vector2(500, 1800));
        // This one list mixes gems, equipment and items, so the type decides which card shows the
        // row. The "is var" pattern matches whatever it is given and serves only to name the card
        // inside the expression; the default branch would yield null texts, which Whole rejects.
        foreach (var good in SysGemController.GetList())
        {
            var (name, desc) = good.type switch
            {
                GoodCard.Gem => (FightGemInfo.ShowView(at, good.sysId, null, PopupDirection.Up, 1) is var gem ? (gem.nameText, gem.descText) : default),
                GoodCard.Equip => (FightEquipInfo.ShowView(at, good.sysId, null, PopupDirection.Up, 0, 1) is var equip ? (equip.nameText, equip.descText) : default),
                _ => (FightItemInfo.ShowView(at, good.sysId, null, PopupDirection.Up) is var item ? (item.nameText, item.descText) : default),
            };
            Whole(name);
            Whole(desc);
        }
        foreach (var rune in SysRuneController.GetList())
        {
            var card = FightRuneInfo.ShowView(at, rune.sysId, PopupDirection.Up);
            Whole(card.runeName);
            Whole(card.runeDesc);
        }
        foreach (var skill in SysBossSkillController.GetList())
        {
            var card = FightSkillInfo.ShowView(at, skill.sysId, PopupDirection.Up);
            Whole(card.nameText);
            Whole(card.descText);
        }
        // Tries each turret kind at stars 1 to 7, because the texts can change with the star.
        foreach (var kind in SysBatteryController.GetList())
            for (var star = 1; star <= 7; star++)
            {
                var turret = new Battery { id = 99, sysId = kind.sysId, star = star };
                // The turret is built by hand rather than taken from the fight, so its data is
                // calculated here before the card reads it.
                turret.CalcData();
                var card = FightBatteryInfo.ShowView(at, turret, false, PopupDirection.Up);
                Whole(card.descText);
                Whole(card.nameText);
                // The four value buttons are checked too, as their titles hold numbers of varying
                // length.
                foreach (var button in new[] { card.damageBtn, card.speedBtn, card.ammoBtn, card.placeTimeBtn }) Whole(button!.TitleText);
            }
    });

    [Fact]
    public void An_offer_hides_the_targeting_and_a_placed_turret_aims_where_its_card_is_set() => RunStage.Run((player, stage) =>
    {
        // Records each range circle event. Leading zeros are dropped later, which leaves the first
        // turret's id, a 0 when the card changes over, and the second turret's id.
        var rings = new List<int>();
        EventCenter.AddListener<int>(GameEvent.rangeLineChange, rings.Add);
        var first = stage.fight.GetBattery(1)!;
        var second = stage.fight.GetBattery(2)!;

        // The third argument is true for an offer, which is what hides the targeting box.
        var card = FightBatteryInfo.ShowView(Anchor(new Vector2(300, 1900)), first, true, PopupDirection.Up);
        Assert.False(card.attackBox!.Visible);
        // The result is not kept, because the assertions below expect the same card object to be
        // reused for the second turret.
        FightBatteryInfo.ShowView(Anchor(new Vector2(300, 300)), second, false, PopupDirection.Down);
        Assert.True(card.attackBox.Visible);
        Assert.Equal("1", card.attackBox.Value);

        // Setting the index alone does not stand for a player's choice here, so the test also
        // calls the Picked handler itself.
        card.attackBox.SelectedIndex = 2;
        card.attackBox.Picked.Call(card.attackBox);

        Assert.Equal(AttackType.攻击少血怪, second.attackType);
        // The card's first deactivation, as it is made, already clears any circle.
        Assert.Equal([first.id, 0, second.id], rings.SkipWhile(id => id == 0));
        // The anchor starts at 300 and is 72 high, so a card opening downwards begins at 372 plus
        // the gap.
        Assert.Equal(300 + 72 + FightBatteryInfo.Gap, card.view.Y);
    });

    [Fact]
    public void Ammunition_spent_shows_red_and_the_reload_tip_works_its_numbers_out_cut_to_two_decimals() => RunStage.Run((player, stage) =>
    {
        var turret = stage.fight.GetBattery(1)!;
        while (turret.GetBulletNum() > 0) turret.UseBullet();
        // The card opens after the last bullet is gone, so its first text must already show the
        // empty state.
        var card = FightBatteryInfo.ShowView(Anchor(new Vector2(300, 300)), turret, false, PopupDirection.Down);
        // Only the start is compared, so the capacity after the slash may change without breaking
        // the test.
        Assert.StartsWith("[color=#FF0000]0[/color]/", card.ammoBtn!.Title);

        // A bonus of 25 percent is the factor 1.25, and 1.5 x 1.25 = 1.875. Cutting gives 1.87,
        // where rounding up would give 1.88.
        Assert.Equal("[color=#00FF00]1.87[/color] (1.5 x [color=#00FF00]1.25[/color])", FightBatteryProperty.RateText(25, 1.5));
    });

    /// <summary>
    /// Each begun row adds 100: 3 and 4 skills need two rows and 200, a fifth starts a third row
    /// and gives 300, and no skills take no height.
    /// </summary>
    [Theory]
    [InlineData(0, 0)]
    [InlineData(3, 200)]
    [InlineData(4, 200)]
    [InlineData(5, 300)]
    public void Boss_skills_sit_two_to_a_row(int skills, float height) => Assert.Equal(height, FightEnemyInfo.SkillListHeight(skills));

    /// <summary>
    /// The percentages are summed before they are applied: 10 - 30 = -20. A speed of 2 is 120 a
    /// second, as the live enemy test shows, and 120 x 0.8 = 96. Applying them one after the other
    /// would give 120 x 1.1 x 0.7 = 92.4.
    /// </summary>
    [Fact]
    public void An_enemy_slowed_by_thirty_percent_with_a_tenth_more_speed_moves_96_a_second() =>
        Assert.Equal(96, FightEnemyInfo.Speed(2, 10 - 30));

    [Fact]
    public void A_boss_of_a_finished_run_opens_its_card_with_its_hit_points_full_in_short_form() => RunStage.Run((player, stage) =>
    {
        var view = Talvoran.Game.Battle.Dialogs.GameOverView.ShowView(10);
        // A second passes before the tap, so the view has time to set itself up.
        player.Seconds(1);
        player.Tap(view.enemyList!.GetItem(0)!);

        // The tap opened this card, so there is no ShowView result to use.
        var card = FightEnemyInfo.classView!;
        Assert.True(card.IsOpen);
        Assert.Equal("1.2K/1.2K", card.hpBtn!.Title);
        player.Tap(card.skillList!.GetItem(0)!);
        // Opening the skill's card must leave the boss's card open beneath it.
        Assert.True(FightSkillInfo.classView!.IsOpen && card.IsOpen);
    });

    [Fact]
    public void The_odds_with_the_rune_that_raises_the_store_use_the_next_level_and_grey_only_what_is_still_locked() => RunStage.Run((player, stage) =>
    {
        // With the level at 1, the rune must make the card use the row of level 2, which the
        // assertions below expect.
        stage.fight.level = 1;
        stage.fight.runes.Add(SysRuneController.高端购物);
        var card = FightStoreProInfo.ShowView(Anchor(new Vector2(20, 1600)));

        // Line endings are brought to \n before comparing, so the result does not depend on the
        // platform's newline.
        Assert.Equal(FightStoreProInfo.ProText(SysBaseLevelController.GetByLevel(2)).ReplaceLineEndings("\n"), card.proText!.Text);
        // The grey colour marks locked levels: level 3 has it, while level 2 does not because the
        // rune already reaches it.
        Assert.Contains("[color=#9C9788]3级解锁", card.levelText!.Text);
        Assert.DoesNotContain("[color=#9C9788]2级解锁", card.levelText.Text);
    });

    [Fact]
    public void A_gem_card_marks_the_partners_held_and_on_page_0_shows_results_only() => RunStage.Run((player, stage) =>
    {
        // The list [1] says that one gem of id 1 is held, which makes it the partner for the
        // recipe that joins two of them.
        var card = FightGemInfo.ShowView(Anchor(new Vector2(60, 1814)), 1, [1], PopupDirection.Up, FightGemInfo.MarkHeld);
        player.Frames();
        // Finds the recipe by its parts, so the test does not depend on its place in the list. The
        // same index then picks the row on screen.
        var twin = card.list.FindIndex(recipe => recipe.composition is [1, 1]);
        var row = (FightCompositionView)card.itemList!.GetItem(twin)!.Data!;
        Assert.Equal(1, row.viewCtr!.Selected);
        Assert.NotEqual("", row.icon1!.Url);

        // Reopens with the same gem and held list, so page 0 is the only difference that can clear
        // the icons.
        FightGemInfo.ShowView(Anchor(new Vector2(60, 1814)), 1, [1], PopupDirection.Up, 0);
        player.Frames();
        // The recipe keeps its index, so the page changes what the rows show and not their order.
        Assert.Equal(twin, card.list.FindIndex(recipe => recipe.composition is [1, 1]));
        Assert.All(Enumerable.Range(0, card.list.Count), i => Assert.Equal("", ((FightCompositionView)card.itemList.GetItem(i)!.Data!).icon1!.Url));
    });

    [Fact]
    public void A_rune_card_lights_its_pads_while_open_and_clears_them_when_closed() => RunStage.Run((player, stage) =>
    {
        // A null entry means that the pads are cleared. Nulls sent before the first rune lights
        // its pads are skipped in both comparisons.
        var lit = new List<List<int>?>();
        EventCenter.AddListener<List<int>?>(GameEvent.runeInfoChange, lit.Add);
        // Takes the first rune of each sort from the tables, so no fixed id is needed. A null list
        // and an empty one both count as having no pads.
        var withPads = SysRuneController.GetList().First(rune => rune.effectsPos is { Count: > 0 });
        var without = SysRuneController.GetList().First(rune => rune.effectsPos is not { Count: > 0 });

        var card = FightRuneInfo.ShowView(Anchor(new Vector2(960, 700)), withPads.sysId, PopupDirection.Up);
        Assert.Equal([withPads.effectsPos], lit.SkipWhile(pads => pads == null));
        card.Hide();
        FightRuneInfo.ShowView(Anchor(new Vector2(960, 700)), without.sysId, PopupDirection.Up);
        card.Hide();

        // Two openings and two closings leave three entries: the pads, then two nulls. The rune
        // without pads must not light anything or leave the earlier pads lit.
        Assert.Equal([withPads.effectsPos, null, null], lit.SkipWhile(pads => pads == null));
    });

    private sealed class Walker : ILiveEnemy
    {
        public int id { get; set; } = 7;
        public int hp { get; set; } = 860;
        public int HP => 860;
        public int size => 40;
        public double mov => 2;
        public double movPercent { get; set; }
        public int baseDamage => 1;
    }

    [Fact]
    public void A_live_enemy_card_follows_its_enemy_every_tenth_of_a_second_until_the_enemy_is_another() => RunStage.Run((player, stage) =>
    {
        var walker = new Walker();
        // This overload takes a live enemy, which the card goes on reading after it has opened.
        var card = FightEnemyInfo.ShowView(walker.id, walker, null, null);
        Assert.Equal("860/860", card.hpBtn!.Title);
        // A mov of 2 with no percentage shows as 120, that is 60 for each unit.
        Assert.Equal("120", card.speedBtn!.Title);

        walker.hp = 430;
        walker.movPercent = -20;
        // Just over one refresh period, so the new values must show: half the hit points, and 120
        // x 0.8 = 96.
        player.Seconds(0.15);
        Assert.Equal("430/860", card.hpBtn.Title);
        Assert.Equal("96", card.speedBtn.Title);

        // The object now stands for another enemy, as its id differs from the 7 the card was
        // opened with. The id changes before time passes, so no refresh can see the new hit points
        // under the old id.
        walker.id = 8;
        walker.hp = 860;
        // Several refresh periods pass, so an unchanged text shows that the card has stopped
        // following and not merely that a refresh is still due.
        player.Seconds(0.3);
        Assert.Equal("430/860", card.hpBtn.Title);
    });
}
