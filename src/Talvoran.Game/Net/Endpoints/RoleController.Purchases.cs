using Talvoran.Game.Net.Pipeline;

namespace Talvoran.Game.Net.Endpoints;

/// <summary>
/// The purchases inside a battle carry how many of the same call were answered in this battle. A purchase whose answer
/// was lost (late, or cut off) is asked again with the same count, so the server confirms it without charging twice.
/// </summary>
public partial class RoleController
{
    private static readonly Dictionary<string, int> answered = [];
    private static readonly Dictionary<string, Task> purchasing = [];
    private static long answeredIn;

    private static Task<Result> Purchase(string path, long fighttime)
    {
        var before = purchasing.GetValueOrDefault(path) ?? Task.CompletedTask;
        var purchase = SendAfter(before, path, fighttime);
        purchasing[path] = purchase;
        return purchase;
    }

    // A second tap waits for the first answer: built before it, it would carry the same count and read as a repeat.
    private static async Task<Result> SendAfter(Task before, string path, long fighttime)
    {
        await before.ConfigureAwait(ConfigureAwaitOptions.SuppressThrowing | ConfigureAwaitOptions.ContinueOnCapturedContext);
        if (answeredIn != fighttime)
        {
            answeredIn = fighttime;
            answered.Clear();
        }
        var seen = answered.GetValueOrDefault(path);
        var result = await Endpoint.Game(path, ("data", GetData(fighttime, seen))).Post();
        if (result.IsOk() && answeredIn == fighttime) answered[path] = seen + 1;
        return result;
    }
}
