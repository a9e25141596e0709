using Talvoran.Game.Battle.Rules;
using Talvoran.Game.Config.Tables;
using Talvoran.Game.Framework.Collections;

namespace Talvoran.Game.Config.Goods;

/// <summary>Gems, equipment, items and badges, with the battle's draws of them.</summary>
public abstract class SysGemController : ConfigController<SysGem>
{
    /// <summary>Its slot on a pad shows the turret's stacked speed buffs.</summary>
    public const int 领航者 = 15;

    /// <summary>Equipment that fills the turret's other two slots with <see cref="GetRandomList"/>.</summary>
    public const int 幸运骰子 = 20;

    public const int 装备卸载器 = 101;
    public const int 装备重铸器 = 102;
    public const int 装备复制器 = 103;

    private const int Gem = 1;
    private const int Equipment = 2;

    // From this stage on the lucky dice grants two pieces of equipment instead of a gem and one.
    private const int DiceEquipmentStage = 10;

    // Coin piles of a treasure, largest first; what is left after them makes one last pile.
    private static readonly int[] Piles = [40, 20, 10];

    private static readonly Dictionary<int, List<SysGem>> compositionDict = [];

    private static readonly UniqueIndex<int, SysGem> queryDictSysId = table.Unique(row => row.sysId);
    private static readonly GroupIndex<int, SysGem> sortDictType = table.Group(row => row.type);
    private static readonly UniqueIndex<string, SysGem> queryDictCompositionId = table.Unique(row => row.compositionId);

    public static SysGem? GetBySysId(int sysId) => queryDictSysId.Get(sysId);

    public static List<SysGem>? GetListByType(int type) => sortDictType.Get(type);

    public static SysGem? GetByCompositionId(string? compositionId) => queryDictCompositionId.Get(compositionId);

    public static SysGem? GetRandom(int type) => GetListByType(type).Random();

    /// <summary>Another row of the same type, or none when it is the only one.</summary>
    public static SysGem? GetRandomConfig(SysGem ignore) =>
        GetListByType(ignore.type)?.Where(row => row.sysId != ignore.sysId).ToList().Random();

    /// <summary>Up to <paramref name="num"/> distinct rows of a type.</summary>
    public static List<SysGem> GetRandomConfigs(int type, int num)
    {
        var left = new List<SysGem>(GetListByType(type) ?? []);
        var picked = new List<SysGem>();
        for (var i = 0; i < num && left.Count > 0; i++) picked.Add(left.Random(remove: true)!);
        return picked;
    }

    /// <summary>
    /// The two ids that the lucky dice puts in the turret's other slots: a gem and a piece of equipment, or from stage 10
    /// on two different pieces; never the dice itself. A slot that nothing can fill gets 0.
    /// </summary>
    public static List<int> GetRandomList()
    {
        var candidates = (GetListByType(Equipment) ?? []).Where(row => row.sysId != 幸运骰子).ToList();
        var first = FightData.Current?.number >= DiceEquipmentStage ? candidates.Random(remove: true) : GetRandom(Gem);
        var second = candidates.Random(remove: true);
        return [first?.sysId ?? 0, second?.sysId ?? 0];
    }

    /// <summary>
    /// The contents of a treasure worth <paramref name="price"/>: up to three random rows that the budget covers (their ids),
    /// then the rest as coin piles (negative amounts) of 40, 20 and 10 at most once each and one of whatever remains.
    /// </summary>
    public static List<int> GetResources(int price)
    {
        var contents = new List<int>();
        var tries = Utility.Range(0, 3);
        for (var i = 0; i < tries; i++)
        {
            if (GetList().Random() is not { } row || row.price > price) continue;
            contents.Add(row.sysId);
            price -= row.price;
        }
        foreach (var pile in Piles)
        {
            if (price < pile) continue;
            contents.Add(-pile);
            price -= pile;
        }
        if (price > 0) contents.Add(-price);
        return contents;
    }

    /// <summary>The rows that use a gem as an ingredient, found once per gem and kept; empty when none does.</summary>
    public static List<SysGem> GetCompositionBySysId(int sysId)
    {
        if (!compositionDict.TryGetValue(sysId, out var uses))
            compositionDict[sysId] = uses = [.. GetList().Where(row => row.composition?.Contains(sysId) == true)];
        return uses;
    }
}
