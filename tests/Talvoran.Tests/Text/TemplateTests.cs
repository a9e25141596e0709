/*
 * Checks TextTemplate.Apply with value1 = 120 as the only variable: a known name takes its value
 * even over an empty fallback, an unknown one takes its fallback, and one with neither keeps its
 * braces.
 */
using Talvoran.Platform.Text;

namespace Talvoran.Tests.Text;

public class TextTemplateTests
{
    [Theory]
    [InlineData("造成{value1}点伤害", "造成120点伤害")]
    [InlineData("减速{value2=30}%", "减速30%")]
    [InlineData("{value1}/{value1}", "120/120")]
    [InlineData("{unknown} stays, {0} too", "{unknown} stays, {0} too")]
    [InlineData("{value1=}", "120")]
    [InlineData("{absent=}x", "x")]
    public void Variables_take_their_value_else_their_fallback_else_stay_as_written(string template, string expected)
    {
        Assert.Equal(expected, TextTemplate.Apply(template, new Dictionary<string, string> { ["value1"] = "120" }));
    }
}
