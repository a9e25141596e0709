namespace Talvoran.Platform.Widgets;

/// <summary>Rounding of positions and sizes in root units.</summary>
internal static class VectorRounding
{
    /// <summary>Whole root units, so that edges fall on pixels at the reference size.</summary>
    public static Vector2 Rounded(this Vector2 value) => new(MathF.Round(value.X), MathF.Round(value.Y));
}
