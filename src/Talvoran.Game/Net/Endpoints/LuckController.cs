using Talvoran.Game.Net.Pipeline;

namespace Talvoran.Game.Net.Endpoints;

/// <summary>A ranking list the game server offers.</summary>
public class LuckController : BaseController
{
    public static Task<Result> GetList(LuckType type) => Endpoint.Game("/luck/list", ("type", (int)type)).Post();
}
