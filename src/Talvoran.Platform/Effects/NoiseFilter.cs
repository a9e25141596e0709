using SkiaSharp;

namespace Talvoran.Platform.Effects;

/// <summary>A broken signal: bands of the picture jump sideways, its colours split and grain flickers over it.</summary>
public sealed class NoiseFilter : ScreenFilter
{
    /// <summary>0 leaves the picture alone; 3 is a badly broken signal.</summary>
    public float Distortion { get; set; }

    protected override string Source => """
        uniform float amount;
        half4 main(float2 pixel) {
            float2 p = toRoot(pixel);
            float tick = floor(seconds() * 24.0);
            float band = floor(p.y / 28.0);
            float shift = (hash(float2(band, tick)) - 0.5) * 24.0 * amount;
            shift += step(0.9, hash(float2(floor(p.y / 160.0), tick + 7.0))) * 40.0 * amount;
            float split = 4.0 * amount;
            half3 colour = half3(at(p + float2(shift + split, 0.0)).r, at(p + float2(shift, 0.0)).g, at(p + float2(shift - split, 0.0)).b);
            colour += (hash(p + tick) - 0.5) * 0.12 * amount;
            return half4(clamp(colour, 0.0, 1.0), 1.0);
        }
        """;

    protected override void SetUniforms(SKRuntimeEffectUniforms uniforms) => uniforms["amount"] = Distortion;
}
