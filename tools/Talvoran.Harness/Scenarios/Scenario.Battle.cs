using Talvoran.Game.Battle.Screen;
using Talvoran.Game.Framework.Startup;

namespace Talvoran.Harness;

public static partial class Scenario
{
    /// <summary>The started game with a battle just opened, as the menu opens one.</summary>
    public static void InBattle(Action<Player> script, ScenarioOptions? options = null) => GetInBattle(player =>
    {
        script(player);
        return true;
    }, options);

    public static T GetInBattle<T>(Func<Player, T> script, ScenarioOptions? options = null) => GetStarted(player =>
    {
        FightView.ShowView();
        player.Frames(4);
        return script(player);
    }, new BootSettings(), options);
}
