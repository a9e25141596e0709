using Talvoran.Game.Config.Tables;
using Talvoran.Game.Framework.Collections;

namespace Talvoran.Game.Config.Turrets;

/// <summary>The base levels, with the star draw of the store's offers.</summary>
public abstract class SysBaseLevelController : ConfigController<SysBaseLevel>
{
    private static readonly UniqueIndex<int, SysBaseLevel> queryDictLevel = table.Unique(row => row.level);

    public static SysBaseLevel? GetByLevel(int level) => queryDictLevel.Get(level);

    /// <summary>
    /// The star of a store offer at a base level, by the level's percent odds; a roll above their sum gives 1, and so does
    /// a level without a row.
    /// </summary>
    public static int DrawStar(int level)
    {
        var odds = GetByLevel(level);
        var roll = Utility.Range(1, 100);
        if (odds == null) return 1;
        int[] stars = [odds.star1, odds.star2, odds.star3, odds.star4, odds.star5];
        var sum = 0;
        for (var star = 1; star <= stars.Length; star++)
            if ((sum += stars[star - 1]) >= roll)
                return star;
        return 1;
    }
}
