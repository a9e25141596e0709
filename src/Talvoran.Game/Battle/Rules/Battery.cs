using Talvoran.Game.Config.Goods;
using Talvoran.Game.Config.Skills;
using Talvoran.Game.Framework.Events;

namespace Talvoran.Game.Battle.Rules;

/// <summary>
/// One turret: a store offer, a placed turret or a recorded one, with its stats computed from the tables and every
/// skill that reaches it, and its fire cadence. The public fields are what a recorded battle keeps.
/// </summary>
public sealed partial class Battery
{
    /// <summary>The run's fetter counts: the battle state's own list.</summary>
    public static List<FetterInfo> fetters = [];

    /// <summary>The run's learned runes: the battle state's own list.</summary>
    public static List<int> runes = [];

    /// <summary>The run's special runes: the battle state's own list.</summary>
    public static List<int> runesSpecial = [];

    /// <summary>The pad's tile id; −1 while not placed.</summary>
    public int posId = -1;

    public int id;

    /// <summary>The turret kind.</summary>
    public int sysId;

    public int star;
    public AttackType attackType = AttackType.攻击近身怪;

    /// <summary>Three slots, 0 empty; while slot 0 holds the lucky dice, slots 1 and 2 hold what it drew.</summary>
    public List<int> gems = [0, 0, 0];

    /// <summary>A dinosaur fetter, then a special one.</summary>
    public List<int> fetter = [];

    private List<SysSkill> skills = [];
    private readonly List<Buff> buffs = [];
    private int totalDamage;

    private const int Dice = SysGemController.幸运骰子;

    public int GetPrice() => star switch
    {
        1 => 1,
        2 => 2,
        3 => 3,
        4 => 5,
        5 => 8,
        6 => 15,
        7 => 29,
        _ => 9999,
    };

    /// <summary>Some socketed good counts for that fetter.</summary>
    public bool HasFetterByGem(int fetterSysId)
    {
        foreach (var gem in gems)
            if (gem != 0 && SysGemController.GetBySysId(gem)?.fetterId == fetterSysId)
                return true;
        return false;
    }

    public static int GetFetterNum(int sysId)
    {
        foreach (var info in fetters)
            if (info.id == sysId)
                return info.num;
        return 0;
    }

    /// <summary>With the lucky dice in slot 0, slots 1 and 2 get a fresh draw.</summary>
    public bool FreshRandomGem()
    {
        if (gems[0] != Dice) return false;
        var drawn = SysGemController.GetRandomList();
        gems[1] = drawn[0];
        gems[2] = drawn[1];
        return true;
    }

    public void AddTotalDamage(int d)
    {
        totalDamage += d;
        EventCenter.Broadcast(GameEvent.totalDamageChange, id);
    }

    public void ResetTotalDamage()
    {
        totalDamage = 0;
        EventCenter.Broadcast(GameEvent.totalDamageChange, id);
    }

    public int GetTotalDamage() => totalDamage;
}
