using Talvoran.Platform.Effects;

namespace Talvoran.Game.UI.Effects;

/// <summary>
/// Three short full-screen effects of the battle, made by animating the screen's filters: an opening, a flash when
/// the base is hit, and a twist when the run jumps to another stage. Filters are on only while their effect runs.
/// </summary>
public static class CameraEffectManger
{
    private const float HalfTurn = 3.14f * 0.5f;

    private static readonly TwistFilter twist;
    private static readonly BloodHitFilter hit;
    private static readonly DotCircleFilter circle;
    private static readonly HexagonFilter black;
    private static readonly NoiseFilter noise;
    private static readonly DissipationFilter dissipation;
    private static Tween? hitTween;

    static CameraEffectManger()
    {
        twist = ScreenFilters.Add(new TwistFilter());
        hit = ScreenFilters.Add(new BloodHitFilter { LightReflect = 1, LeftHit = 0 });
        circle = ScreenFilters.Add(new DotCircleFilter());
        black = ScreenFilters.Add(new HexagonFilter());
        noise = ScreenFilters.Add(new NoiseFilter());
        dissipation = ScreenFilters.Add(new DissipationFilter());
    }

    /// <summary>One of four openings, at random.</summary>
    public static void PlayGameStart()
    {
        // An opening is a look, so its chance must not move the rules' sequence.
        switch (RandomSource.Looks.Next(1, 5))
        {
            case 1:
                Run(circle, value => circle.Value = value, 32, 8, 1);
                break;
            case 2:
                Run(black, value => black.Value = value, 10, 1, 1);
                break;
            case 3:
                Run(noise, value => noise.Distortion = value, 3, 0, 1);
                break;
            default:
                Run(dissipation, value => dissipation.Dissipation = value, 2.99f, 0, 1);
                break;
        }
    }

    /// <summary>A 0.2 s red flash; damage taken during one adds no second.</summary>
    public static void OnBaseHit()
    {
        if (hitTween != null) return;
        hit.Enabled = true;
        hit.LeftHit = 0;
        hitTween = Tween.To(0, 0.1f, 0.1f, SetHit).OnComplete(() =>
            hitTween = Tween.To(0.1f, 0, 0.1f, SetHit).OnComplete(() =>
            {
                hit.Enabled = false;
                hitTween = null;
            }));
    }

    /// <summary>A whirl a quarter turn either way and back.</summary>
    public static void PlayTwist()
    {
        twist.Enabled = true;
        twist.Distortion = 0;
        twist.Size = 1.5f;
        var turn = HalfTurn * (RandomSource.Looks.Next(0, 2) == 0 ? -1 : 1);
        Tween.To(0, turn, 1, SetTwist).OnComplete(() =>
            Tween.To(turn, 0, 0.5f, SetTwist).OnComplete(() => twist.Enabled = false));
    }

    private static void SetHit(float value) => hit.LeftHit = value;

    private static void SetTwist(float value) => twist.Distortion = value;

    private static void Run(ScreenFilter filter, Action<float> set, float from, float to, float duration)
    {
        filter.Enabled = true;
        set(from);
        Tween.To(from, to, duration, set).OnComplete(() => filter.Enabled = false);
    }
}
