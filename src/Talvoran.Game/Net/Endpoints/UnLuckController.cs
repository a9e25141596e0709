using Talvoran.Game.Net.Pipeline;

namespace Talvoran.Game.Net.Endpoints;

/// <summary>The second ranking list the game server offers.</summary>
public class UnLuckController : BaseController
{
    public static Task<Result> GetList(UnLuckType type) => Endpoint.Game("/unluck/list", ("type", (int)type)).Post();
}
