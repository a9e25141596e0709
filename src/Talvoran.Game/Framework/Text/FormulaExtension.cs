using System.Data;
using System.Globalization;

namespace Talvoran.Game.Framework.Text;

/// <summary>Signed-number texts, short forms of large numbers, Chinese numerals and the plane geometry of shots.</summary>
public static class FormulaExtension
{
    public static readonly string[] symbol = ["K", "M", "B", "T", "aa", "ab", "ac", "ad"];
    public static readonly string[] cnSymbol = ["一", "二", "三", "四", "五", "六", "七", "八", "九"];

    private const double Degrees = 57.29577951308232;

    public static string Numdesc(int num) => num <= 0 ? StringExtension.Red(Text(num)) : StringExtension.Green(Text(num));

    public static string NumdescNormal(int num) => num <= 0 ? StringExtension.Red(Text(num)) : StringExtension.White(Text(num));

    /// <summary>
    /// Red when <paramref name="num"/> falls short of <paramref name="target"/>: a price the player cannot pay.
    /// </summary>
    public static string NumdescNormal(int num, int target) =>
        num < target ? StringExtension.Red(Text(num)) : StringExtension.White(Text(num));

    public static string NumdescCn(int num) => num switch
    {
        < 0 => throw new ArgumentOutOfRangeException(nameof(num), num, "No numeral below zero."),
        >= 1 and <= 9 => cnSymbol[num - 1],
        _ => "",
    };

    public static string Numdispose(int num) => Numdispose((long)num);

    /// <summary>Room enough for any short form that <see cref="Numdispose(long, Span{char})"/> writes.</summary>
    public const int ShortFormLength = 24;

    /// <summary>Two or three leading digits and a unit, cut and not rounded: 1999 gives 1.9K.</summary>
    public static string Numdispose(long num)
    {
        Span<char> text = stackalloc char[ShortFormLength];
        return new string(text[..Numdispose(num, text)]);
    }

    /// <summary>Writes the short form of <see cref="Numdispose(long)"/> and gives its length, making no text.</summary>
    public static int Numdispose(long num, Span<char> into)
    {
        Span<char> digits = stackalloc char[ShortFormLength];
        num.TryFormat(digits, out var length, default, CultureInfo.InvariantCulture);
        if (num < 1000)
        {
            digits[..length].CopyTo(into);
            return length;
        }
        var head = length % 3 == 0 ? 3 : length % 3;
        digits[..head].CopyTo(into);
        if (head == 1)
        {
            into[1] = '.';
            into[2] = digits[1];
            head = 3;
        }
        var unit = symbol[(length - 1) / 3 - 1];
        unit.CopyTo(into[head..]);
        return head + unit.Length;
    }

    /// <summary>The direction from <paramref name="to"/> towards <paramref name="from"/>, in degrees.</summary>
    public static double Angel(Vector2 from, Vector2 to)
    {
        float dy = from.Y - to.Y, dx = from.X - to.X;
        return Math.Atan2(dy, dx) * Degrees;
    }

    public static float DistanceForPointToABLine(Vector2 xy, Vector2 a, Vector2 b) =>
        DistanceForPointToABLine(xy.X, xy.Y, a.X, a.Y, b.X, b.Y);

    /// <summary>Distance to the segment; a segment of no length gives the distance to its point.</summary>
    public static float DistanceForPointToABLine(float x, float y, float x1, float y1, float x2, float y2)
    {
        var c = (x2 - x1) * (x - x1) + (y2 - y1) * (y - y1);
        if (c <= 0) return Distance(x, y, x1, y1);
        var d = (x2 - x1) * (x2 - x1) + (y2 - y1) * (y2 - y1);
        if (c >= d) return Distance(x, y, x2, y2);
        var r = c / d;
        return Distance(x, y, x1 + (x2 - x1) * r, y1 + (y2 - y1) * r);
    }

    /// <summary>Distance to the infinite line through a and b.</summary>
    public static float DistanceFromPointToABLine(Vector2 xy, Vector2 a, Vector2 b)
    {
        var d = Vector2.Distance(b, xy);
        var along = b - a;
        return d * MathF.Sin(MathF.Acos(Vector2.Dot(along, b - xy) / (d * along.Length())));
    }

    public static float DistanceByArea(Vector3 p, Vector3 a, Vector3 b)
    {
        var line = a - b;
        var point = p - b;
        var normal = Vector3.Normalize(Vector3.Cross(line, Vector3.Cross(line, point)));
        return MathF.Abs(Vector3.Dot(point, normal));
    }

    /// <summary>Even-odd test; a point on a bottom edge is inside, on a top edge outside.</summary>
    public static bool IsPointInPolygon(Vector2 p, List<Vector2> vertexs)
    {
        var inside = false;
        for (int i = 0, n = vertexs.Count; i < n; i++)
        {
            Vector2 vi = vertexs[i], vj = vertexs[(i + 1) % n];
            var spans = (vi.Y <= p.Y && p.Y < vj.Y) || (vj.Y <= p.Y && p.Y < vi.Y);
            if (spans && p.X < vi.X + (vj.X - vi.X) * (p.Y - vi.Y) / (vj.Y - vi.Y)) inside = !inside;
        }
        return inside;
    }

    public static Vector2 GetExtendedPoint(Vector2 start, Vector2 end, float distance)
    {
        var direction = end - start;
        return direction.Length() <= 0.00001f ? start : start + Vector2.Normalize(direction) * distance;
    }

    /// <summary>The value of an arithmetic text: numbers, the four operations and brackets.</summary>
    public static double Formula(string expression)
    {
        using var table = new DataTable { Locale = CultureInfo.InvariantCulture };
        var value = table.Compute(expression, "");
        return double.Parse(Convert.ToString(value, CultureInfo.InvariantCulture) ?? "", CultureInfo.InvariantCulture);
    }

    private static string Text(int num) => num.ToString(CultureInfo.InvariantCulture);

    private static float Distance(float x1, float y1, float x2, float y2) =>
        MathF.Sqrt((x2 - x1) * (x2 - x1) + (y2 - y1) * (y2 - y1));
}
