/*
 * Finds the nearest honeycomb centre for each pixel by trying two rectangular grids half a step
 * apart, then fills the hexagon around it to a size set by the cover value and that centre's
 * distance from the middle of the root.
 */
using SkiaSharp;

namespace Talvoran.Platform.Effects;

/// <summary>
/// Black hexagons over the picture that shrink away from the middle outwards:
/// at 10 they cover everything, at 1 nothing is left of them.
/// </summary>
public sealed class HexagonFilter : ScreenFilter
{
    public float Value { get; set; } = 1;

    /// <summary>
    /// At 10 each hexagon grows to 0.52 of a cell, past the 0.5 where neighbours meet, so that its
    /// soft edge leaves no gaps. At 5.5 progress is 0.5, which gives size 0 in the middle and 0.52
    /// at the corners.
    /// </summary>
    protected override string Source => """
        uniform float cover;
        const float CELL = 70.0;
        const float2 GRID = float2(1.0, 1.7320508);
        half4 main(float2 pixel) {
            half4 original = image.eval(pixel);
            float2 p = toRoot(pixel) / CELL;
            float2 a = mod(p, GRID) - GRID * 0.5;
            float2 b = mod(p - GRID * 0.5, GRID) - GRID * 0.5;
            float2 local = dot(a, a) < dot(b, b) ? a : b;
            float2 centre = (p - local) * CELL;
            float2 q = abs(local);
            float shape = max(dot(q, normalize(GRID)), q.x);
            float away = length(centre - SIZE * 0.5) / length(SIZE * 0.5);
            float progress = clamp((cover - 1.0) / 9.0, 0.0, 1.0);
            float grown = clamp(progress * 2.0 - (1.0 - away), 0.0, 1.0) * 0.52;
            float fill = 1.0 - smoothstep(grown - 0.015, grown, shape);
            float rim = fill * smoothstep(grown - 0.06, grown - 0.015, shape);
            half4 hexagon = mix(half4(0.02, 0.03, 0.06, 1.0), half4(0.21, 0.31, 0.48, 1.0), rim);
            return mix(original, hexagon, fill);
        }
        """;

    protected override void SetUniforms(SKRuntimeEffectUniforms uniforms) => uniforms["cover"] = Value;
}
