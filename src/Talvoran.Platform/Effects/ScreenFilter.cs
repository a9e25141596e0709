using SkiaSharp;

namespace Talvoran.Platform.Effects;

/// <summary>
/// A shader over the whole drawn frame. Its parameters are plain numbers read as each frame is drawn;
/// a disabled filter is not drawn at all.
/// </summary>
public abstract class ScreenFilter
{
    // What every filter's source may use: the frame, where the root lies in it, and the clock.
    private const string Prelude = """
        uniform shader image;
        uniform float4 root;
        const float2 SIZE = float2(1080.0, 2160.0);
        float2 toRoot(float2 pixel) { return (pixel - root.xy) / root.z; }
        half4 at(float2 p) { return image.eval(p * root.z + root.xy); }
        float seconds() { return root.w; }
        float hash(float2 p) { return fract(sin(dot(p, float2(12.9898, 78.233))) * 43758.5453); }

        """;

    private static readonly Dictionary<Type, SKRuntimeEffect> Compiled = [];

    /// <summary>While on, every frame is drawn; the frame after it goes off is drawn without it.</summary>
    public bool Enabled
    {
        get;
        set
        {
            if (field == value) return;
            field = value;
            Widget.Invalidate();
        }
    }

    /// <summary>SkSL with a main(float2 pixel) that returns the filtered colour at a window pixel.</summary>
    protected abstract string Source { get; }

    protected abstract void SetUniforms(SKRuntimeEffectUniforms uniforms);

    /// <summary>Draws the frame through the filter over the whole window. Everything made here dies here.</summary>
    internal void Draw(SKCanvas target, SKImage frame)
    {
        var effect = Effect();
        using var image = frame.ToShader(SKShaderTileMode.Clamp, SKShaderTileMode.Clamp, new SKSamplingOptions(SKFilterMode.Linear));
        using var uniforms = new SKRuntimeEffectUniforms(effect);
        using var children = new SKRuntimeEffectChildren(effect);
        var offset = Screen.Offset;
        uniforms["root"] = new[] { offset.X, offset.Y, Screen.Scale, (float)(FrameClock.UnscaledTime % 1000) };
        SetUniforms(uniforms);
        children["image"] = image;
        using var shader = effect.ToShader(uniforms, children);
        using var paint = new SKPaint { Shader = shader, BlendMode = SKBlendMode.Src };
        target.DrawRect(0, 0, frame.Width, frame.Height, paint);
    }

    private SKRuntimeEffect Effect()
    {
        lock (Compiled)
        {
            if (Compiled.TryGetValue(GetType(), out var effect)) return effect;
            effect = SKRuntimeEffect.CreateShader(Prelude + Source, out var errors)
                ?? throw new InvalidOperationException($"{GetType().Name} does not compile: {errors}");
            Compiled[GetType()] = effect;
            return effect;
        }
    }
}
