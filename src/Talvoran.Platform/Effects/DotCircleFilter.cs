using SkiaSharp;

namespace Talvoran.Platform.Effects;

/// <summary>
/// The picture as round dots on the dark backdrop, one per square cell, bigger where it is brighter.
/// Cells under 14 root units melt back into the picture, which is whole again at 8.
/// </summary>
public sealed class DotCircleFilter : ScreenFilter
{
    /// <summary>The size of a cell in root units.</summary>
    public float Value { get; set; } = 8;

    protected override string Source => """
        uniform float cell;
        half4 main(float2 pixel) {
            half4 original = image.eval(pixel);
            float size = max(cell, 1.0);
            float2 p = toRoot(pixel);
            float2 centre = (floor(p / size) + 0.5) * size;
            half4 colour = at(centre);
            float light = dot(colour.rgb, half3(0.299, 0.587, 0.114));
            float radius = size * 0.5 * (0.3 + 0.75 * sqrt(light));
            float inside = 1.0 - smoothstep(radius - 1.0, radius + 1.0, length(p - centre));
            half4 dots = mix(half4(0.043, 0.071, 0.125, 1.0), colour, inside);
            return mix(original, dots, smoothstep(8.0, 14.0, size));
        }
        """;

    protected override void SetUniforms(SKRuntimeEffectUniforms uniforms) => uniforms["cell"] = Value;
}
