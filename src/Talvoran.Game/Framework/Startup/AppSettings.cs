using System.Text.Json;
using System.Text.RegularExpressions;
using Talvoran.Game.Framework.Assets;

namespace Talvoran.Game.Framework.Startup;

/// <summary>The settings asset: per environment, the base addresses of the account centre and the game server.</summary>
public sealed partial class AppSettings
{
    private const string AssetName = "AppSettings";

    public int Version { get; set; }
    public string Env { get; set; } = "";
    public Dictionary<string, AppSetting> Settings { get; set; } = [];

    public static AppSettings Instance { get; private set; } = new();
    public static string userCenter { get; private set; } = "";
    public static string gameServer { get; private set; } = "";

    /// <summary>The first dotted group of four numbers in <see cref="gameServer"/>, or empty.</summary>
    public static string gameServerIp { get; private set; } = "";

    /// <summary>Reads the platform's own asset, else the common one, and takes the environment that the app names.</summary>
    public static void InitOrReset()
    {
        var name = AssetName + "." + Host.PlatformName;
        var asset = Loader.HasResource(name) ? Loader.LoadAsset<TextAsset>(name, null) : null;
        asset ??= Loader.LoadAsset<TextAsset>(AssetName, null)
            ?? throw new StartupException($"The settings asset '{AssetName}' is not in the asset catalogue.");
        Instance = Read(asset.Text);
        SetEnv(App.GetEnv());
        if (Boot.Settings.ServerUrl is { } server) UseServer(server);
    }

    /// <summary>An environment that the asset lacks falls back to the asset's own default.</summary>
    public static void SetEnv(string env)
    {
        if (!Instance.Settings.ContainsKey(env)) env = Instance.Env;
        if (!Instance.Settings.TryGetValue(env, out var setting))
            throw new StartupException($"The settings asset has no environment '{env}'.");
        userCenter = setting.UserCenter;
        gameServer = setting.GameServer;
        gameServerIp = GetIp(gameServer);
    }

    /// <summary>Both services at one address, as a local server offers them.</summary>
    internal static void UseServer(string address)
    {
        userCenter = gameServer = address.TrimEnd('/');
        gameServerIp = GetIp(gameServer);
    }

    private static string GetIp(string? url) => string.IsNullOrEmpty(url) ? "" : DottedQuad().Match(url).Value;

    private static AppSettings Read(string text)
    {
        try
        {
            var settings = JsonMapper.ToObject<AppSettings>(text) ?? throw new JsonException("it is null");
            if (settings.Env == null || settings.Settings == null) throw new JsonException("it lacks Env or Settings");
            foreach (var (env, setting) in settings.Settings)
                if (setting?.UserCenter == null || setting.GameServer == null)
                    throw new JsonException($"environment '{env}' lacks UserCenter or GameServer");
            return settings;
        }
        catch (JsonException error)
        {
            throw new StartupException($"The settings asset '{AssetName}' does not read: {error.Message}", error);
        }
    }

    [GeneratedRegex(@"\d{1,3}\.\d{1,3}\.\d{1,3}\.\d{1,3}")]
    private static partial Regex DottedQuad();
}
