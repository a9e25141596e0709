/*
 * Checks that the built turret tables agree with one another and with the list of common pictures.
 * Each test gives BuiltTables.Hold a query that yields one text per gap, so a single run can name
 * several broken rows. The first test goes from turrets to the rows they need, and the second goes
 * back from collection rows to turrets.
 */
using Talvoran.Game.Config.Skills;
using Talvoran.Game.Config.Turrets;

namespace Talvoran.Tests.Config.Content;

public class TurretContentTests
{
    private const int Stars = 7;
    private const int TopBaseLevel = 11;

    [Fact]
    public void Every_turret_has_its_picture_and_at_every_star_its_skills_and_collection_id() => BuiltTables.Hold(() =>
        SysBatteryController.GetList().SelectMany(Problems));

    private static IEnumerable<string> Problems(SysBattery turret)
    {
        var row = $"SysBattery {turret.sysId} ({turret.name})";
        if (!BuiltTables.CommonPictures.Contains("炮塔-" + turret.name)) yield return $"{row}: no picture 炮塔-{turret.name}";
        if (SysBaseLevelController.GetByLevel(turret.unlockLevel) == null)
            yield return $"{row}: no base level {turret.unlockLevel}";
        for (var star = 1; star <= Stars; star++)
        {
            // The turret's own id must exist as a skill too. Distinct keeps a gap from being
            // reported twice when the skills list already names that id, and a null list leaves
            // just the own id to check.
            foreach (var skill in (turret.skills ?? []).Append(turret.sysId).Distinct())
                if (SysSkillController.GetByTagIDAndLv(skill, star) == null)
                    yield return $"{row}: no SysSkill {skill} at level {star}";
            if (SysBatteryStarController.GetByTagIdAndStar(turret.sysId, star) == null)
                yield return $"{row}: no SysBatteryStar at star {star}";
        }
    }

    [Fact]
    public void Every_collection_id_is_of_a_turret_and_a_star() => BuiltTables.Hold(() =>
        from entry in SysBatteryStarController.GetList()
        where SysBatteryController.GetBySysId(entry.batteryId) == null || entry.star is < 1 or > Stars
        select $"SysBatteryStar {entry.sysId}: turret {entry.batteryId} at star {entry.star} does not exist");

    /// <summary>
    /// A missing level counts as a sum of 0, so the same filter catches it as catches wrong odds.
    /// </summary>
    [Fact]
    public void Base_levels_1_to_11_have_odds_that_add_up_to_100() => BuiltTables.Hold(() =>
        from level in Enumerable.Range(1, TopBaseLevel)
        let odds = SysBaseLevelController.GetByLevel(level)
        let sum = odds == null ? 0 : odds.star1 + odds.star2 + odds.star3 + odds.star4 + odds.star5
        where sum != 100
        select odds == null ? $"SysBaseLevel {level}: missing" : $"SysBaseLevel {level}: odds add up to {sum}");
}
