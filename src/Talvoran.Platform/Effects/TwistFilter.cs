using SkiaSharp;

namespace Talvoran.Platform.Effects;

/// <summary>A whirl around the middle of the screen that turns the centre most and fades out towards its rim.</summary>
public sealed class TwistFilter : ScreenFilter
{
    /// <summary>The turn at the centre in radians; 0 leaves the picture alone.</summary>
    public float Distortion { get; set; }

    /// <summary>The radius of the whirl, in half screen widths.</summary>
    public float Size { get; set; } = 1;

    protected override string Source => """
        uniform float angle;
        uniform float radius;
        half4 main(float2 pixel) {
            float2 centre = SIZE * 0.5;
            float2 v = (toRoot(pixel) - centre) / centre.x;
            float k = max(0.0, 1.0 - length(v) / max(radius, 0.01));
            float a = angle * k * k;
            float2 turned = float2(v.x * cos(a) - v.y * sin(a), v.x * sin(a) + v.y * cos(a));
            return at(centre + turned * centre.x);
        }
        """;

    protected override void SetUniforms(SKRuntimeEffectUniforms uniforms)
    {
        uniforms["angle"] = Distortion;
        uniforms["radius"] = Size;
    }
}
