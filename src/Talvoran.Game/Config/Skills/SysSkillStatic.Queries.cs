/*
 * Names the queries for each effect field of a turret's skill rows, so that callers need not
 * repeat the zero test. Each method hands its list and a field selector to Value, Row, Rows or
 * Total, which walk the list once and keep no state. The prefix tells the answer: Get the first
 * nonzero value, GetCfg the first row with one, GetCfgs a list of such rows, GetTotal the sum. Two
 * fields asked for separately may be answered by different rows, so values that belong together
 * should be read from one returned row.
 */
namespace Talvoran.Game.Config.Skills;

public static partial class SysSkillStatic
{
    /// <summary>
    /// Zero means that no row sets the field, or that the list is null or empty; a row with a zero
    /// minimum is passed over. With minimums 0, 10 and 30 the result is 10, the first present, not
    /// the largest.
    /// </summary>
    public static int GetDamageAreaMin(List<SysSkill>? list) => Value(list, cfg => cfg.damageAreaMin);
    /// <summary>
    /// Returns the row object held in the list, not a copy, so writing to it changes the skill for
    /// other holders. Null means no row has the field.
    /// </summary>
    public static SysSkill? GetCfgByDamageAreaMin(List<SysSkill>? list) => Row(list, cfg => cfg.damageAreaMin);
    /// <summary>
    /// The result is a new list, empty rather than null when nothing matches; it may be sorted or
    /// trimmed without touching the input, though its rows are shared.
    /// </summary>
    public static List<SysSkill> GetCfgsByDamageAreaMin(List<SysSkill>? list) => Rows(list, cfg => cfg.damageAreaMin);

    /// <summary>
    /// Chosen apart from the minimum: a row with minimum 10 and maximum 0, then one with 5 and 20,
    /// give 10 and 20, a pair that neither row holds.
    /// </summary>
    public static int GetDamageAreaMax(List<SysSkill>? list) => Value(list, cfg => cfg.damageAreaMax);
    public static SysSkill? GetCfgByDamageAreaMax(List<SysSkill>? list) => Row(list, cfg => cfg.damageAreaMax);
    public static List<SysSkill> GetCfgsByDamageAreaMax(List<SysSkill>? list) => Rows(list, cfg => cfg.damageAreaMax);

    public static int GetCrit(List<SysSkill>? list) => Value(list, cfg => cfg.crit);
    public static SysSkill? GetCfgByCrit(List<SysSkill>? list) => Row(list, cfg => cfg.crit);
    public static List<SysSkill> GetCfgsByCrit(List<SysSkill>? list) => Rows(list, cfg => cfg.crit);
    /// <summary>
    /// Adds up the rows where GetCrit stops at the first present: crits of 0, 10 and 5 give 15 here
    /// and 10 there.
    /// </summary>
    public static int GetTotalCrit(List<SysSkill>? list) => Total(list, cfg => cfg.crit);

    public static int GetThroughDamage(List<SysSkill>? list) => Value(list, cfg => cfg.throughDamage);
    public static SysSkill? GetCfgByThroughDamage(List<SysSkill>? list) => Row(list, cfg => cfg.throughDamage);
    public static List<SysSkill> GetCfgsByThroughDamage(List<SysSkill>? list) => Rows(list, cfg => cfg.throughDamage);

    public static int GetThroughRange(List<SysSkill>? list) => Value(list, cfg => cfg.throughRange);
    public static SysSkill? GetCfgByThroughRange(List<SysSkill>? list) => Row(list, cfg => cfg.throughRange);
    public static List<SysSkill> GetCfgsByThroughRange(List<SysSkill>? list) => Rows(list, cfg => cfg.throughRange);

    public static int GetRange(List<SysSkill>? list) => Value(list, cfg => cfg.range);
    public static SysSkill? GetCfgByRange(List<SysSkill>? list) => Row(list, cfg => cfg.range);
    public static List<SysSkill> GetCfgsByRange(List<SysSkill>? list) => Rows(list, cfg => cfg.range);
    /// <summary>
    /// Negative ranges count too: 20 and -5 give 15, while GetRange gives 20 or -5 depending on
    /// which row comes first.
    /// </summary>
    public static int GetTotalRange(List<SysSkill>? list) => Total(list, cfg => cfg.range);

    public static int GetBoomRange(List<SysSkill>? list) => Value(list, cfg => cfg.boomRange);
    public static SysSkill? GetCfgByBoomRange(List<SysSkill>? list) => Row(list, cfg => cfg.boomRange);
    public static List<SysSkill> GetCfgsByBoomRange(List<SysSkill>? list) => Rows(list, cfg => cfg.boomRange);

    public static int GetBoomDamage(List<SysSkill>? list) => Value(list, cfg => cfg.boomDamage);
    /// <summary>
    /// The row has boom damage but may have a boomRange of 0; GetCfgByBoomRange then returns a
    /// different row or null.
    /// </summary>
    public static SysSkill? GetCfgByBoomDamage(List<SysSkill>? list) => Row(list, cfg => cfg.boomDamage);
    public static List<SysSkill> GetCfgsByBoomDamage(List<SysSkill>? list) => Rows(list, cfg => cfg.boomDamage);

    public static int GetSpeedOverLay(List<SysSkill>? list) => Value(list, cfg => cfg.speedOverLay);
    public static SysSkill? GetCfgBySpeedOverLay(List<SysSkill>? list) => Row(list, cfg => cfg.speedOverLay);
    public static List<SysSkill> GetCfgsBySpeedOverLay(List<SysSkill>? list) => Rows(list, cfg => cfg.speedOverLay);

    /// <summary>
    /// Selected by the stacking type alone, so a caller reads type 1 or 2 from the row, with the
    /// speedOverLay and buffMaxNum that go with it. A row with speedOverLay but type 0 is skipped
    /// here, though GetCfgBySpeedOverLay can find it.
    /// </summary>
    public static SysSkill? GetCfgBySpeedOverLayType(List<SysSkill>? list) => Row(list, cfg => cfg.speedOverLayType);
    public static List<SysSkill> GetCfgsBySpeedOverLayType(List<SysSkill>? list) => Rows(list, cfg => cfg.speedOverLayType);

    public static int GetStarDamage(List<SysSkill>? list) => Value(list, cfg => cfg.starDamage);
    public static SysSkill? GetCfgByStarDamage(List<SysSkill>? list) => Row(list, cfg => cfg.starDamage);
    public static List<SysSkill> GetCfgsByStarDamage(List<SysSkill>? list) => Rows(list, cfg => cfg.starDamage);

    public static int GetAirWaveDamage(List<SysSkill>? list) => Value(list, cfg => cfg.airWaveDamage);
    public static SysSkill? GetCfgByAirWaveDamage(List<SysSkill>? list) => Row(list, cfg => cfg.airWaveDamage);
    public static List<SysSkill> GetCfgsByAirWaveDamage(List<SysSkill>? list) => Rows(list, cfg => cfg.airWaveDamage);

    public static int GetRocketNum(List<SysSkill>? list) => Value(list, cfg => cfg.rocketNum);
    public static SysSkill? GetCfgByRocketNum(List<SysSkill>? list) => Row(list, cfg => cfg.rocketNum);
    public static List<SysSkill> GetCfgsByRocketNum(List<SysSkill>? list) => Rows(list, cfg => cfg.rocketNum);

    public static int GetRocketDamage(List<SysSkill>? list) => Value(list, cfg => cfg.rocketDamage);
    public static SysSkill? GetCfgByRocketDamage(List<SysSkill>? list) => Row(list, cfg => cfg.rocketDamage);
    public static List<SysSkill> GetCfgsByRocketDamage(List<SysSkill>? list) => Rows(list, cfg => cfg.rocketDamage);

    public static int GetRayNum(List<SysSkill>? list) => Value(list, cfg => cfg.rayNum);
    /// <summary>
    /// rayRange has no query of its own, so it is read from the row, as is the rayDamage that
    /// belongs to this rayNum.
    /// </summary>
    public static SysSkill? GetCfgByRayNum(List<SysSkill>? list) => Row(list, cfg => cfg.rayNum);
    public static List<SysSkill> GetCfgsByRayNum(List<SysSkill>? list) => Rows(list, cfg => cfg.rayNum);

    public static int GetRayDamage(List<SysSkill>? list) => Value(list, cfg => cfg.rayDamage);
    public static SysSkill? GetCfgByRayDamage(List<SysSkill>? list) => Row(list, cfg => cfg.rayDamage);
    public static List<SysSkill> GetCfgsByRayDamage(List<SysSkill>? list) => Rows(list, cfg => cfg.rayDamage);

    public static int GetDamage(List<SysSkill>? list) => Value(list, cfg => cfg.damage);
    public static SysSkill? GetCfgByDamage(List<SysSkill>? list) => Row(list, cfg => cfg.damage);
    public static List<SysSkill> GetCfgsByDamage(List<SysSkill>? list) => Rows(list, cfg => cfg.damage);
    /// <summary>
    /// Sums the damage field only; the percents in damagePro are summed apart by GetTotalDamagePro.
    /// </summary>
    public static int GetTotalDamage(List<SysSkill>? list) => Total(list, cfg => cfg.damage);

    public static int GetSpeed(List<SysSkill>? list) => Value(list, cfg => cfg.speed);
    public static SysSkill? GetCfgBySpeed(List<SysSkill>? list) => Row(list, cfg => cfg.speed);
    public static List<SysSkill> GetCfgsBySpeed(List<SysSkill>? list) => Rows(list, cfg => cfg.speed);
    public static int GetTotalSpeed(List<SysSkill>? list) => Total(list, cfg => cfg.speed);

    /// <summary>
    /// The selector's type makes T double here, so fractions survive and the zero test is exact:
    /// 0.25 counts as present.
    /// </summary>
    public static double GetPlaceTime(List<SysSkill>? list) => Value(list, cfg => cfg.placeTime);
    public static SysSkill? GetCfgByPlaceTime(List<SysSkill>? list) => Row(list, cfg => cfg.placeTime);
    public static List<SysSkill> GetCfgsByPlaceTime(List<SysSkill>? list) => Rows(list, cfg => cfg.placeTime);
    /// <summary>
    /// A sum of doubles carries rounding error, 0.1 and 0.2 giving slightly more than 0.3, so
    /// compare it with a tolerance.
    /// </summary>
    public static double GetTotalPlaceTime(List<SysSkill>? list) => Total(list, cfg => cfg.placeTime);

    public static int GetBspeedThird(List<SysSkill>? list) => Value(list, cfg => cfg.bspeedThird);
    public static SysSkill? GetCfgByBspeedThird(List<SysSkill>? list) => Row(list, cfg => cfg.bspeedThird);
    public static List<SysSkill> GetCfgsByBspeedThird(List<SysSkill>? list) => Rows(list, cfg => cfg.bspeedThird);

    public static int GetAddEnemySize(List<SysSkill>? list) => Value(list, cfg => cfg.addEnemySize);
    public static SysSkill? GetCfgByAddEnemySize(List<SysSkill>? list) => Row(list, cfg => cfg.addEnemySize);
    public static List<SysSkill> GetCfgsByAddEnemySize(List<SysSkill>? list) => Rows(list, cfg => cfg.addEnemySize);

    public static double GetAddGetDamagePro(List<SysSkill>? list) => Value(list, cfg => cfg.addGetDamagePro);
    public static SysSkill? GetCfgByAddGetDamagePro(List<SysSkill>? list) => Row(list, cfg => cfg.addGetDamagePro);
    public static List<SysSkill> GetCfgsByAddGetDamagePro(List<SysSkill>? list) => Rows(list, cfg => cfg.addGetDamagePro);

    public static int GetBoomDamage5(List<SysSkill>? list) => Value(list, cfg => cfg.boomDamage5);
    public static SysSkill? GetCfgByBoomDamage5(List<SysSkill>? list) => Row(list, cfg => cfg.boomDamage5);
    public static List<SysSkill> GetCfgsByBoomDamage5(List<SysSkill>? list) => Rows(list, cfg => cfg.boomDamage5);

    public static int GetBoomRange5(List<SysSkill>? list) => Value(list, cfg => cfg.boomRange5);
    public static SysSkill? GetCfgByBoomRange5(List<SysSkill>? list) => Row(list, cfg => cfg.boomRange5);
    public static List<SysSkill> GetCfgsByBoomRange5(List<SysSkill>? list) => Rows(list, cfg => cfg.boomRange5);

    /// <summary>
    /// First row only: values 0.5 and 1.5 give 0.5, not 2. This field has no total, so a caller
    /// that wants every row's share sums over GetCfgsByAddCoin.
    /// </summary>
    public static double GetAddCoin(List<SysSkill>? list) => Value(list, cfg => cfg.addCoin);
    public static SysSkill? GetCfgByAddCoin(List<SysSkill>? list) => Row(list, cfg => cfg.addCoin);
    public static List<SysSkill> GetCfgsByAddCoin(List<SysSkill>? list) => Rows(list, cfg => cfg.addCoin);

    public static int GetAddDamageBossPro(List<SysSkill>? list) => Value(list, cfg => cfg.addDamageBossPro);
    public static SysSkill? GetCfgByAddDamageBossPro(List<SysSkill>? list) => Row(list, cfg => cfg.addDamageBossPro);
    public static List<SysSkill> GetCfgsByAddDamageBossPro(List<SysSkill>? list) => Rows(list, cfg => cfg.addDamageBossPro);

    public static int GetTrapDamage(List<SysSkill>? list) => Value(list, cfg => cfg.trapDamage);
    public static SysSkill? GetCfgByTrapDamage(List<SysSkill>? list) => Row(list, cfg => cfg.trapDamage);
    public static List<SysSkill> GetCfgsByTrapDamage(List<SysSkill>? list) => Rows(list, cfg => cfg.trapDamage);

    public static int GetDoubleDamage(List<SysSkill>? list) => Value(list, cfg => cfg.doubleDamage);
    public static SysSkill? GetCfgByDoubleDamage(List<SysSkill>? list) => Row(list, cfg => cfg.doubleDamage);
    public static List<SysSkill> GetCfgsByDoubleDamage(List<SysSkill>? list) => Rows(list, cfg => cfg.doubleDamage);

    public static int GetRedSpeedPro(List<SysSkill>? list) => Value(list, cfg => cfg.redSpeedPro);
    public static SysSkill? GetCfgByRedSpeedPro(List<SysSkill>? list) => Row(list, cfg => cfg.redSpeedPro);
    public static List<SysSkill> GetCfgsByRedSpeedPro(List<SysSkill>? list) => Rows(list, cfg => cfg.redSpeedPro);

    /// <summary>
    /// Percents add and do not compound: 20 and 30 give 50, where multiplying 1.2 by 1.3 would give
    /// 56.
    /// </summary>
    public static int GetTotalDamagePro(List<SysSkill>? list) => Total(list, cfg => cfg.damagePro);

    /// <summary>
    /// Gives a row, not a percent, so check for null before reading seckillMonsterPro. When several
    /// rows have it, the first in the list wins whatever its size; GetCfgsBySeckillMonsterPro gives
    /// them all.
    /// </summary>
    public static SysSkill? GetCfgBySeckillMonsterPro(List<SysSkill>? list) => Row(list, cfg => cfg.seckillMonsterPro);
    public static List<SysSkill> GetCfgsBySeckillMonsterPro(List<SysSkill>? list) => Rows(list, cfg => cfg.seckillMonsterPro);

    public static int GetOverflowCrit(List<SysSkill>? list) => Value(list, cfg => cfg.overflowCrit);
    public static SysSkill? GetCfgByOverflowCrit(List<SysSkill>? list) => Row(list, cfg => cfg.overflowCrit);
    public static List<SysSkill> GetCfgsByOverflowCrit(List<SysSkill>? list) => Rows(list, cfg => cfg.overflowCrit);

    /// <summary>
    /// Zero can also mean that rows cancel out, as 2 and -2 do, so it does not prove that no row
    /// changes ammunition.
    /// </summary>
    public static int GetTotalAmmunition(List<SysSkill>? list) => Total(list, cfg => cfg.ammunition);

    public static int GetTotalCritDamage(List<SysSkill>? list) => Total(list, cfg => cfg.critDamage);

    public static SysSkill? GetCfgByCritBoomDamage(List<SysSkill>? list) => Row(list, cfg => cfg.critBoomDamage);
    public static List<SysSkill> GetCfgsByCritBoomDamage(List<SysSkill>? list) => Rows(list, cfg => cfg.critBoomDamage);

    /// <summary>
    /// Asks for the range alone. If the first row has only critBoomDamage and the second only
    /// critBoomRange, this returns the second and GetCfgByCritBoomDamage the first.
    /// </summary>
    public static SysSkill? GetCfgByCritBoomRange(List<SysSkill>? list) => Row(list, cfg => cfg.critBoomRange);
    public static List<SysSkill> GetCfgsByCritBoomRange(List<SysSkill>? list) => Rows(list, cfg => cfg.critBoomRange);
}
