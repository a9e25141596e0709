/*
 * Checks the SysSkillStatic queries, which read one field across a list of skill rows. A row
 * counts as having an effect when the field is not zero. For a field there can be a first value, a
 * first row, a list of rows and a total. The early tests pin these rules on a few fields, and the
 * last one uses reflection to run each public query against the field its name gives.
 */
using System.Reflection;
using Talvoran.Game.Config.Skills;

namespace Talvoran.Tests.Config.Skills;

public class SkillQueryTests
{
    private static readonly SysSkill None = new();
    private static readonly SysSkill Five = new() { crit = 5, placeTime = 0.5 };
    private static readonly SysSkill Seven = new() { crit = 7, range = 3 };

    [Fact]
    public void The_first_row_with_an_effect_answers_and_the_total_adds_every_entry()
    {
        List<SysSkill> skills = [None, Five, Seven];
        Assert.Equal(5, SysSkillStatic.GetCrit(skills));
        Assert.Same(Five, SysSkillStatic.GetCfgByCrit(skills));
        Assert.Equal([Five, Seven], SysSkillStatic.GetCfgsByCrit(skills));
        Assert.Equal(12, SysSkillStatic.GetTotalCrit(skills));
        Assert.Equal((0.5, 0.5), (SysSkillStatic.GetPlaceTime(skills), SysSkillStatic.GetTotalPlaceTime(skills)));
    }

    /// <summary>
    /// Seven is one object added twice. Its range of 3 counts both times, giving 6, so rows are not
    /// merged by identity.
    /// </summary>
    [Fact]
    public void A_negative_value_is_an_effect_and_a_repeated_row_counts_each_time()
    {
        List<SysSkill> skills = [new() { crit = -3 }, new() { crit = 4 }];
        Assert.Equal(-3, SysSkillStatic.GetCrit(skills));
        Assert.Equal(1, SysSkillStatic.GetTotalCrit(skills));

        skills.AddRange([Seven, Seven]);
        Assert.Equal(6, SysSkillStatic.GetTotalRange(skills));
        Assert.Equal([Seven, Seven], SysSkillStatic.GetCfgsByRange(skills));
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void No_rows_answer_nothing_and_each_call_makes_a_new_list(bool nullList)
    {
        var skills = nullList ? null : new List<SysSkill>();
        Assert.Equal(0, SysSkillStatic.GetCrit(skills));
        Assert.Equal(0, SysSkillStatic.GetTotalPlaceTime(skills));
        Assert.Null(SysSkillStatic.GetCfgByRayNum(skills));
        Assert.Empty(SysSkillStatic.GetCfgsBySpeedOverLayType(skills));
        Assert.NotSame(SysSkillStatic.GetCfgsBySpeedOverLayType(skills), SysSkillStatic.GetCfgsBySpeedOverLayType(skills));
    }

    /// <summary>
    /// The order matters because First takes the first match and each of these names starts with
    /// "Get". GetTotalCrit must match "GetTotal" and leave "Crit", which becomes the field crit.
    /// </summary>
    private static readonly string[] Shapes = ["GetCfgsBy", "GetCfgBy", "GetTotal", "Get"];

    public static TheoryData<string> Queries =>
        [.. typeof(SysSkillStatic).GetMethods(BindingFlags.Public | BindingFlags.Static).Select(query => query.Name)];

    /// <summary>Each query reads the field that its name gives, and no other.</summary>
    [Theory]
    [MemberData(nameof(Queries))]
    public void Every_query_walks_its_own_field(string query)
    {
        var prefix = Shapes.First(shape => query.StartsWith(shape, StringComparison.Ordinal));
        var name = query[prefix.Length..];
        var field = typeof(SysSkill).GetField(char.ToLowerInvariant(name[0]) + name[1..])!;
        SysSkill With(int value)
        {
            // The 100s are decoys: a query that reads crit or damage by mistake answers 100
            // instead of 2. When one of these is the field under test, SetValue overwrites it.
            var row = new SysSkill { crit = 100, damage = 100 };
            // The cast to object keeps the int boxed as an int. Without it both branches would
            // become double, and SetValue would throw on an int field.
            field.SetValue(row, field.FieldType == typeof(int) ? value : (object)(double)value);
            return row;
        }
        List<SysSkill> skills = [With(0), With(2), With(3)];

        // GetMethod throws when a name is overloaded, so query names must stay unique.
        var answer = typeof(SysSkillStatic).GetMethod(query)!.Invoke(null, [skills]);
        // The row with 0 is skipped, so the first value is 2 and the total 2 + 3 = 5. ChangeType
        // gives the expected number the field's own type, as the boxed answer has.
        object expected = prefix switch
        {
            "GetCfgsBy" => skills[1..],
            "GetCfgBy" => skills[1],
            "GetTotal" => Convert.ChangeType(5, field.FieldType),
            _ => Convert.ChangeType(2, field.FieldType),
        };
        Assert.Equal(expected, answer);
    }
}
