using Talvoran.Game.Framework.Startup;

namespace Talvoran.Harness;

/// <summary>Scenarios of the real game, started the way the program starts it, without a window.</summary>
public static partial class Scenario
{
    /// <summary>The game started and through its start-up, on the built content unless the options name another.</summary>
    public static void Started(Action<Player> script, BootSettings? settings = null, ScenarioOptions? options = null) =>
        GetStarted(player =>
        {
            script(player);
            return true;
        }, settings, options);

    public static T GetStarted<T>(Func<Player, T> script, BootSettings? settings = null, ScenarioOptions? options = null)
    {
        settings ??= new BootSettings();
        return Get(player =>
        {
            player.Start(settings);
            return script(player);
        }, options);
    }
}
