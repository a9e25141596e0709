using Talvoran.Game.UI.Dialogs;
using Talvoran.Game.UI.Effects;
using Talvoran.Platform.Effects;

namespace Talvoran.Harness;

/// <summary>The battle's screen effects half-way, over a window so that the picture under them can be made out.</summary>
public sealed class EffectShots : IShotList
{
    public IEnumerable<Shot> Shots =>
    [
        Opening<DotCircleFilter>("opening-dots"),
        Opening<HexagonFilter>("opening-hexagons"),
        Opening<NoiseFilter>("opening-noise"),
        Opening<DissipationFilter>("opening-dissipation"),
        Shot("base-hit", player =>
        {
            CameraEffectManger.OnBaseHit();
            player.Seconds(0.1);
        }),
        Shot("twist", player =>
        {
            CameraEffectManger.PlayTwist();
            player.Seconds(0.8);
        }),
        Shot("touch", player =>
        {
            player.TapAt(new Vector2(700, 1500));
            player.Seconds(0.1);
        }),
    ];

    // The opening is drawn at random: start openings until this filter's comes up.
    private static Shot Opening<T>(string name) where T : ScreenFilter => Shot(name, player =>
    {
        var filter = ScreenFilters.All.OfType<T>().SingleOrDefault();
        while (true)
        {
            CameraEffectManger.PlayGameStart();
            filter ??= ScreenFilters.All.OfType<T>().Single();
            if (filter.Enabled) break;
            player.Seconds(1.1);
        }
        player.Seconds(0.4);
    });

    private static Shot Shot(string name, Action<Player> show) => Harness.Shot.Started($"effects/{name}", player =>
    {
        TipWindow.ShowView().SetDesc("登录已过期，请重新登录");
        player.Seconds(0.5);
        show(player);
    });
}
