/*
 * Answers whether the run holds a given rune by searching the id lists that StudyRune adds to,
 * changing nothing. The named tests give rules elsewhere in the class, such as merging and store
 * refreshes, one condition each.
 */
using Talvoran.Game.Config.Runes;

namespace Talvoran.Game.Battle.Rules;

public partial class FightData
{
    public bool HasRune(int id) => runes.Contains(id);

    /// <summary>
    /// StudyRune adds a special rune to both lists but a normal one only to runes, so a normal rune
    /// needs HasRune.
    /// </summary>
    public bool HasRuneSpecial(int id) => runesSpecial.Contains(id);

    public bool Has时间管理者() => HasRuneSpecial(SysRuneController.时间管理者);
    public bool Has观察者() => HasRuneSpecial(SysRuneController.观察者);
    public bool Has高级基地() => HasRuneSpecial(SysRuneController.高级基地);
    public bool Has我家有矿() => HasRuneSpecial(SysRuneController.我家有矿);
    public bool Has强化炮塔() => HasRuneSpecial(SysRuneController.强化炮塔);
    public bool Has强化炮塔_() => HasRuneSpecial(SysRuneController.强化炮塔_);
    public bool Has开局3块钱() => HasRuneSpecial(SysRuneController.开局3块钱);
    public bool Has开局3颗星() => HasRuneSpecial(SysRuneController.开局3颗星);
    public bool Has基地改建() => HasRuneSpecial(SysRuneController.基地改建);
    public bool Has集中火力() => HasRuneSpecial(SysRuneController.集中火力);
    public bool Has收藏家() => HasRuneSpecial(SysRuneController.收藏家);
    public bool Has高端购物() => HasRune(SysRuneController.高端购物);
    public bool Has新型毒药() => HasRune(SysRuneController.新型毒药);
    public bool Has恶魔契约() => HasRune(SysRuneController.恶魔契约);
}
