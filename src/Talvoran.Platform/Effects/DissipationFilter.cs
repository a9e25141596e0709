/*
 * Compares three layers of smoothed noise, taken in root units so that the patches keep their
 * place at any window size, with a threshold that rises with the amount: pixels far enough below
 * it turn to ash, those just below it glow.
 */
using SkiaSharp;

namespace Talvoran.Platform.Effects;

/// <summary>The picture burns away in patches with glowing edges: 0 keeps it whole, 3 leaves only ash.</summary>
public sealed class DissipationFilter : ScreenFilter
{
    public float Dissipation { get; set; }

    /// <summary>
    /// At 3 the threshold is 1.1 and the glow 0.06 wide, so ash reaches 1.04, past the 1.0 the
    /// noise weights add up to. At 0 the glow has no width either, so no edge shows.
    /// </summary>
    protected override string Source => """
        uniform float amount;
        float smoothNoise(float2 p) {
            float2 i = floor(p);
            float2 f = fract(p);
            float2 u = f * f * (3.0 - 2.0 * f);
            return mix(mix(hash(i), hash(i + float2(1.0, 0.0)), u.x), mix(hash(i + float2(0.0, 1.0)), hash(i + float2(1.0, 1.0)), u.x), u.y);
        }
        half4 main(float2 pixel) {
            half4 original = image.eval(pixel);
            float2 p = toRoot(pixel);
            float n = smoothNoise(p / 90.0) * 0.6 + smoothNoise(p / 31.0) * 0.3 + smoothNoise(p / 9.0) * 0.1;
            float gone = amount / 3.0 * 1.1;
            float glow = 0.06 * clamp(amount * 4.0, 0.0, 1.0);
            if (n < gone - glow) return half4(0.043, 0.071, 0.125, 1.0);
            if (n < gone) return mix(half4(1.0, 0.71, 0.16, 1.0), half4(1.0, 0.35, 0.2, 1.0), (gone - n) / max(glow, 0.001));
            return original;
        }
        """;

    protected override void SetUniforms(SKRuntimeEffectUniforms uniforms) => uniforms["amount"] = Dissipation;
}
