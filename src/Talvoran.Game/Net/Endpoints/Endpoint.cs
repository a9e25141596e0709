using Talvoran.Game.Framework.Startup;
using Talvoran.Game.Net.Pipeline;
using Talvoran.Game.Net.Transport;

namespace Talvoran.Game.Net.Endpoints;

/// <summary>The one way every endpoint builds its request: base address, path, token, parameters, options.</summary>
internal static class Endpoint
{
    /// <summary>A game-server request carrying the current token.</summary>
    public static Request Game(string path, params (string Key, object? Value)[] parameters) =>
        With(new Request(AppSettings.gameServer + path).AddHeaderToken(BaseController.accessToken), parameters);

    /// <summary>A game-server request without the token.</summary>
    public static Request GameWithoutToken(string path, params (string Key, object? Value)[] parameters) =>
        With(new Request(AppSettings.gameServer + path), parameters);

    /// <summary>An account-centre request; none carries a token.</summary>
    public static Request Account(string path, params (string Key, object? Value)[] parameters) =>
        With(new Request(AppSettings.userCenter + path), parameters);

    public static Request WithoutHooks(this Request request) => request.SetBeforeBroadcast(null).SetAfterBroadcast(null);

    public static Task<Result> Post(this Request request) => BaseController.Post(request);

    private static Request With(Request request, (string Key, object? Value)[] parameters)
    {
        foreach (var (key, value) in parameters) request.AddParameters(key, value);
        return request;
    }
}
