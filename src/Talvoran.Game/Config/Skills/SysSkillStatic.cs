namespace Talvoran.Game.Config.Skills;

/// <summary>
/// Questions about one effect field over a turret's skill rows, in list order: the first value present, the first row
/// that has it, every row that has it, and the total. The list's order decides ties: the battle puts star skills first.
/// A null list has no rows; a null entry is skipped.
/// </summary>
public static partial class SysSkillStatic
{
    private static T Value<T>(List<SysSkill>? list, Func<SysSkill, T> field) where T : INumber<T>
    {
        if (list == null) return T.Zero;
        foreach (var cfg in list)
            if (cfg != null && field(cfg) is var value && !T.IsZero(value))
                return value;
        return T.Zero;
    }

    private static SysSkill? Row<T>(List<SysSkill>? list, Func<SysSkill, T> field) where T : INumber<T>
    {
        if (list == null) return null;
        foreach (var cfg in list)
            if (cfg != null && !T.IsZero(field(cfg)))
                return cfg;
        return null;
    }

    private static List<SysSkill> Rows<T>(List<SysSkill>? list, Func<SysSkill, T> field) where T : INumber<T>
    {
        var rows = new List<SysSkill>();
        if (list == null) return rows;
        foreach (var cfg in list)
            if (cfg != null && !T.IsZero(field(cfg)))
                rows.Add(cfg);
        return rows;
    }

    private static T Total<T>(List<SysSkill>? list, Func<SysSkill, T> field) where T : INumber<T>
    {
        var total = T.Zero;
        if (list == null) return total;
        foreach (var cfg in list)
            if (cfg != null)
                total += field(cfg);
        return total;
    }
}
