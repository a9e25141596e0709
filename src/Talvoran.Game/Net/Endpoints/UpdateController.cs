using Talvoran.Game.Framework.Startup;
using Talvoran.Game.Net.Pipeline;

namespace Talvoran.Game.Net.Endpoints;

/// <summary>The account centre's check for a newer version of the game.</summary>
public class UpdateController : BaseController
{
    public static Task<Result> CheckUpdate(发包渠道 channelId) =>
        Endpoint.Account("/update/checkUpdate", ("id", (int)channelId)).SetShowLock(false).Post();
}
