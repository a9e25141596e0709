using System.Globalization;
using System.Runtime.ExceptionServices;
using System.Runtime.Loader;

namespace Talvoran.Harness;

/// <summary>
/// Runs a script against a fresh game: its own statics, thread, data folder, seed and hand-stepped clock.
/// What the script captures is copied in, so results come out through the return value only.
/// </summary>
public static partial class Scenario
{
    /// <summary>The platform alone; the game has not been started.</summary>
    public static void Run(Action<Player> script, ScenarioOptions? options = null) => Get(player =>
    {
        script(player);
        return true;
    }, options);

    public static T Get<T>(Func<Player, T> script, ScenarioOptions? options = null)
    {
        options ??= new ScenarioOptions();
        var play = (Func<object?>)new Transplanter(new GameContext()).Copy((Func<object?>)(() => Play(script, options)))!;

        object? result = null;
        ExceptionDispatchInfo? failure = null;
        var thread = new Thread(() =>
        {
            try
            {
                result = play();
            }
            catch (Exception error)
            {
                failure = ExceptionDispatchInfo.Capture(error);
            }
        });
        thread.Start();
        thread.Join();
        failure?.Throw();
        return (T)new Transplanter(AssemblyLoadContext.GetLoadContext(typeof(Scenario).Assembly)!).Copy(result)!;
    }

    private static T Play<T>(Func<Player, T> script, ScenarioOptions options)
    {
        CultureInfo.CurrentCulture = CultureInfo.GetCultureInfo(options.Culture);
        using var temporary = new TempFolder();
        var player = new Player(options);
        try
        {
            Host.Open(options.DataFolder ?? temporary.Path, options.ResourceFolder ?? ResourceStore.ShippedFolder);
            var result = script(player);
            player.ThrowOnFault();
            return result;
        }
        finally
        {
            Host.Close();
        }
    }
}
