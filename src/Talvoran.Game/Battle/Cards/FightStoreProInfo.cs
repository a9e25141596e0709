/*
 * Fills a popup with the five star percentages of the store's current level and with three tiers
 * of turret names, tiers not yet reached in grey. ShowView only opens the shared card; OnActivate
 * writes both texts from FightData.Current. Both use the same result of Level, so the rune's extra
 * level moves the odds and the unlocked tiers together.
 */
using Talvoran.Game.Battle.Rules;
using Talvoran.Game.Config.Runes;
using Talvoran.Game.Config.Turrets;

namespace Talvoran.Game.Battle.Cards;

/// <summary>The store's odds: the chance of each star at the current level, and which turrets each level unlocks.</summary>
public sealed class FightStoreProInfo : InfoCard<FightStoreProInfo>
{
    private const string Line = "\r\n";
    private const string Grey = "[color=#9C9788]";
    private const string Level1 = "1级解锁";
    private const string Level2 = "2级解锁";
    private const string Level3 = "3级解锁";
    private const string Turrets1 = "[color=#b7ba6b]波动炮[/color] [color=#8552a1]狙击炮[/color] [color=#45b97c]穿透炮[/color]";
    private const string Turrets2 = "[color=#f15a22]迫击炮[/color] [color=#33a3dc]激光炮[/color] [color=#2a5caa]星导炮[/color]";
    private const string Turrets3 = "[color=#aa2116]火箭炮[/color] [color=#c37e00]特斯拉[/color] [color=#fffef9]空气炮[/color]";
    private const string Plain2 = "迫击炮 激光炮 星导炮";
    /// <summary>
    /// Carries the closing tag for Grey, which opens without one. At level 1 a single grey span
    /// runs from Level2 through Plain2 and Level3 to the end of this line, so this must stay the
    /// last piece.
    /// </summary>
    private const string Plain3 = "火箭炮 特斯拉 空气炮[/color]";

    public TextBlock? proText;
    public TextBlock? levelText;

    public static FightStoreProInfo ShowView(Widget target)
    {
        var card = Get(CardName.StorePro);
        card.Open(target, PopupDirection.Auto);
        return card;
    }

    /// <summary>The level whose odds the store uses: one more with the rune that raises it.</summary>
    public static int Level(FightData? fight) =>
        fight == null ? 1 : fight.HasRune(SysRuneController.高端购物) ? fight.level + 1 : fight.level;

    /// <summary>
    /// A missing row prints a bare percent sign for each star instead of throwing.
    /// </summary>
    public static string ProText(SysBaseLevel? odds) => string.Join(Line,
        $"1星：[color=#A2988C][size=20]● [/size]{odds?.star1}%[/color]",
        $"2星：[color=#42BA5A][size=20]● [/size]{odds?.star2}%[/color]",
        $"3星：[color=#40C1FD][size=20]▲ [/size]{odds?.star3}%[/color]",
        $"4星：[color=#AA09A5][size=20]■ [/size]{odds?.star4}%[/color]",
        $"5星：[color=#FD9100][size=20]◆ [/size]{odds?.star5}%[/color]");

    /// <summary>
    /// Only 1 and 2 have greyed tiers; any other number takes the last arm. A run at level 2 with
    /// the rune arrives as 3 and shows all tiers coloured.
    /// </summary>
    public static string LevelText(int level) => level switch
    {
        1 => string.Join(Line, Level1, Turrets1, Grey + Level2, Plain2, Level3, Plain3),
        2 => string.Join(Line, Level1, Turrets1, Level2, Turrets2, Grey + Level3, Plain3),
        _ => string.Join(Line, Level1, Turrets1, Level2, Turrets2, Level3, Turrets3),
    };

    protected override void OnActivate()
    {
        base.OnActivate();
        var level = Level(FightData.Current);
        if (proText != null) proText.Text = ProText(SysBaseLevelController.GetByLevel(level));
        if (levelText != null) levelText.Text = LevelText(level);
    }
}
