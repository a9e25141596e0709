/*
 * Checks the helpers that turn numbers and colours into text, and those that calculate: distances,
 * directions, polygons and arithmetic given as text. They are static calls judged by their return
 * values, so the tests need no scenario and no order. The coloured numbers are compared with the
 * output of the tag helpers, whose exact form is checked in the tag test.
 */
using Talvoran.Game.Framework.Text;

namespace Talvoran.Tests.Framework.Text;

public class FormattingTests
{
    /// <summary>
    /// Digits are cut off, not rounded, so 1999 gives 1.9K and 999999 gives 999K. One decimal is
    /// shown only while a single digit leads: 1.2M but 12K. Negative numbers come back unshortened,
    /// and the largest long, about 9.2 times 10 to the 18th, is six steps of a thousand up.
    /// </summary>
    [Theory]
    [InlineData(999, "999")]
    [InlineData(1000, "1.0K")]
    [InlineData(1999, "1.9K")]
    [InlineData(12345, "12K")]
    [InlineData(999999, "999K")]
    [InlineData(1234567, "1.2M")]
    [InlineData(2147483647, "2.1B")]
    [InlineData(-5000, "-5000")]
    [InlineData(long.MaxValue, "9.2ab")]
    public void Large_numbers_shorten_to_their_leading_digits_and_a_unit(long number, string text) =>
        Assert.Equal(text, FormulaExtension.Numdispose(number));

    [Fact]
    public void Tags_wrap_only_what_there_is_to_wrap()
    {
        // Empty text stays empty and does not become a pair of tags around nothing; an empty
        // colour or a size of 0 returns the bare text.
        Assert.Equal("", StringExtension.Color("", "FF0000"));
        Assert.Equal("x", StringExtension.Color("x", ""));
        Assert.Equal("[color=#FF0000]5[/color]", StringExtension.Red("5"));
        Assert.Equal("[color=#D9C921]公告[/color]", StringExtension.Title("公告"));
        Assert.Equal("x", StringExtension.Size("x", 0));
        Assert.Equal("[size=24]x[/size]", StringExtension.Size("x", 24));
    }

    [Fact]
    public void Signed_numbers_are_red_when_short_of_their_mark()
    {
        // Zero already counts as short here, whereas NumdescNormal accepts a number equal to its
        // mark: 100 of 100 is white and 99 is red.
        Assert.Equal(StringExtension.Red("0"), FormulaExtension.Numdesc(0));
        Assert.Equal(StringExtension.Green("3"), FormulaExtension.Numdesc(3));
        Assert.Equal(StringExtension.White("100"), FormulaExtension.NumdescNormal(100, 100));
        Assert.Equal(StringExtension.Red("99"), FormulaExtension.NumdescNormal(99, 100));
        // Of these three only 9 has a numeral; 0 and 10 give empty text, and a negative number
        // throws.
        Assert.Equal(["", "九", ""], new[] { 0, 9, 10 }.Select(FormulaExtension.NumdescCn));
        Assert.Throws<ArgumentOutOfRangeException>(() => FormulaExtension.NumdescCn(-1));
    }

    [Fact]
    public void Colours_go_to_eight_hex_digits_and_back()
    {
        Assert.Equal("FFFFFFFF", ColorExtension.ToHex(Color.White));
        // Half of 255 is 127.5, which becomes 128, or 80 in hex, so the channel is rounded up. Red
        // comes first and alpha last.
        Assert.Equal("80000000", ColorExtension.ToHex(new Color(0.5f, 0, 0, 0)));
        Assert.Equal(new Color(1, 0, 0, 128 / 255f), ColorExtension.ToColor("FF000080"));
        Assert.Equal(new Color(1, 0, 0), ColorExtension.ToColor("ff0000"));
        // A wrong number of digits and a wrong digit raise different exceptions: five digits are
        // out of range, while six with a G fail as a number.
        Assert.Throws<ArgumentOutOfRangeException>(() => ColorExtension.ToColor("FF000"));
        Assert.Throws<FormatException>(() => ColorExtension.ToColor("GG0000"));
    }

    [Fact]
    public void The_geometry_of_shots_measures_segments_directions_and_polygons()
    {
        // Both ends of the segment coincide, so the distance is that to a point: 3 and 4 give 5. A
        // plain projection would divide by a length of zero.
        Assert.Equal(5, FormulaExtension.DistanceForPointToABLine(new Vector2(3, 4), Vector2.Zero, Vector2.Zero));
        Assert.Equal(2, FormulaExtension.DistanceForPointToABLine(new Vector2(5, 2), Vector2.Zero, new Vector2(10, 0)));
        // The point lies beyond the end at x 10, so the distance runs to that end: 3 across and 4
        // up give 5, not the 4 to the endless line.
        Assert.Equal(5, FormulaExtension.DistanceForPointToABLine(new Vector2(13, 4), Vector2.Zero, new Vector2(10, 0)));
        Assert.Equal(90, FormulaExtension.Angel(new Vector2(0, 1), Vector2.Zero), 6);
        // Two equal points give no direction, so the point itself comes back whatever the length,
        // here 7.
        Assert.Equal(new Vector2(1, 1), FormulaExtension.GetExtendedPoint(new Vector2(1, 1), new Vector2(1, 1), 7));
        // The length counts from the first point: 4 from x 0 gives 4, where counting from the
        // second point would give 6.
        Assert.Equal(new Vector2(4, 0), FormulaExtension.GetExtendedPoint(Vector2.Zero, new Vector2(2, 0), 4));
        Assert.Equal(3, FormulaExtension.DistanceFromPointToABLine(new Vector2(5, 3), Vector2.Zero, new Vector2(10, 0)), 4);
        // Twice the area of the triangle is 30, and divided by the base of 10 that gives the same
        // 3.
        Assert.Equal(3, FormulaExtension.DistanceByArea(new Vector3(5, 3, 0), Vector3.Zero, new Vector3(10, 0, 0)), 4);

        List<Vector2> square = [new(0, 0), new(2, 0), new(2, 2), new(0, 2)];
        // The lower edge counts as inside and the upper edge, tested next, as outside, so a point
        // on the border of two stacked squares belongs to just one of them.
        Assert.True(FormulaExtension.IsPointInPolygon(new Vector2(1, 0), square));
        Assert.False(FormulaExtension.IsPointInPolygon(new Vector2(1, 2), square));
        Assert.False(FormulaExtension.IsPointInPolygon(new Vector2(1, 1), []));
    }

    /// <summary>
    /// The first row needs multiplication before addition, or it would give 9. The second needs
    /// brackets and a division that keeps its fraction: 9 / 4 is 2.25.
    /// </summary>
    [Theory]
    [InlineData("1 + 2 * 3", 7)]
    [InlineData("(1 + 2) * 3 / 4", 2.25)]
    public void An_arithmetic_text_has_its_value(string expression, double value) =>
        Assert.Equal(value, FormulaExtension.Formula(expression));
}
