/*
 * Turns time into progress from a few direct formulas; the other Out and InOut curves re-enter At
 * with an In curve, so editing that one changes its whole family.
 */
namespace Talvoran.Platform.Tweening;

/// <summary>The curves behind <see cref="Ease"/>.</summary>
public static class Easing
{
    /// <summary>
    /// Makes InBack negative until t = 1.7 / 2.7, about 0.63, dipping to roughly -0.1.
    /// </summary>
    private const float Overshoot = 1.7f;

    /// <summary>How far along the motion is at time <paramref name="t"/>; exactly 0 and 1 at the ends.</summary>
    public static float At(this Ease ease, float t) => t <= 0 ? 0 : t >= 1 ? 1 : ease switch
    {
        Ease.InSine => 1 - MathF.Cos(t * MathF.PI / 2),
        Ease.InQuad => t * t,
        Ease.InCubic => t * t * t,
        Ease.InBack => t * t * ((Overshoot + 1) * t - Overshoot),
        Ease.OutSine => Mirrored(Ease.InSine, t),
        Ease.OutQuad => Mirrored(Ease.InQuad, t),
        Ease.OutCubic => Mirrored(Ease.InCubic, t),
        Ease.OutBack => Mirrored(Ease.InBack, t),
        Ease.InOutSine => BothWays(Ease.InSine, t),
        Ease.InOutQuad => BothWays(Ease.InQuad, t),
        Ease.InOutCubic => BothWays(Ease.InCubic, t),
        Ease.OutElastic => 1 - MathF.Pow(2, -10 * t) * MathF.Cos(t * MathF.Tau * 3.25f),
        _ => t,
    };

    /// <summary>
    /// OutQuad at 0.25 gives 1 - 0.75² = 0.4375.
    /// </summary>
    private static float Mirrored(Ease ease, float t) => 1 - ease.At(1 - t);

    /// <summary>
    /// Both halves meet at 0.5, since At(1) is exactly 1; InOutQuad at 0.75 gives 1 - 0.25 / 2 =
    /// 0.875.
    /// </summary>
    private static float BothWays(Ease ease, float t) => t < 0.5f ? ease.At(2 * t) / 2 : 1 - ease.At(2 - 2 * t) / 2;
}
