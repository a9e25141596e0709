using SkiaSharp;

namespace Talvoran.Platform.Effects;

/// <summary>A red rim that floods in from the left edge when something hurts, with a wet sheen on it.</summary>
public sealed class BloodHitFilter : ScreenFilter
{
    /// <summary>0 shows nothing; 0.1 is a full flash.</summary>
    public float LeftHit { get; set; }

    /// <summary>How strongly the rim catches the light, 0 to 1.</summary>
    public float LightReflect { get; set; } = 1;

    protected override string Source => """
        uniform float hit;
        uniform float sheen;
        half4 main(float2 pixel) {
            half4 original = image.eval(pixel);
            float2 u = toRoot(pixel) / SIZE;
            float strength = clamp(hit * 10.0, 0.0, 1.0);
            float ragged = 0.04 * sin(u.y * 23.0) + 0.03 * sin(u.y * 57.0 + 1.3);
            float left = 1.0 - smoothstep(0.0, 0.42 + ragged, u.x);
            float ends = 1.0 - smoothstep(0.0, 0.18, min(u.y, 1.0 - u.y));
            float rim = max(left, ends * 0.6) * strength;
            half3 colour = mix(original.rgb, half3(0.7, 0.03, 0.06), rim * 0.85);
            colour += sheen * pow(rim, 3.0) * 0.3 * half3(1.0, 0.75, 0.75);
            return half4(clamp(colour, 0.0, 1.0), 1.0);
        }
        """;

    protected override void SetUniforms(SKRuntimeEffectUniforms uniforms)
    {
        uniforms["hit"] = LeftHit;
        uniforms["sheen"] = LightReflect;
    }
}
