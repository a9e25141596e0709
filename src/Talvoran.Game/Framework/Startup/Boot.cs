namespace Talvoran.Game.Framework.Startup;

/// <summary>The game's entry: the program around it calls <see cref="Start"/> once, then steps frames.</summary>
public static class Boot
{
    public static BootSettings Settings { get; private set; } = new();

    /// <summary>
    /// Makes the root object, whose start-up runs on the first frame. Bad settings fail here; a missing or unreadable
    /// settings asset or catalogue fails the returned task with a <see cref="StartupException"/>, and any other failure
    /// of the start-up fails it with its own error; either way <see cref="Host.Fail"/> ends the game.
    /// </summary>
    public static Task Start(BootSettings settings)
    {
        ArgumentNullException.ThrowIfNull(settings);
        if (World.Find(nameof(App)) != null) throw new InvalidOperationException("The game has started already.");
        var channel = ParseChannel(settings.Channel);
        if (settings.ServerUrl is { } server && !IsServiceAddress(server))
            throw new StartupException($"The server address '{server}' is not an http or https address.");

        Settings = settings;
        EditorExtension.isEditor = settings.IsEditor;
        var root = new SceneObject(nameof(App)) { Persistent = true };
        var app = root.AddComponent(new App
        {
            channelID = channel,
            publishChannelID = Enum.Parse<发包渠道>(channel.ToString()),
        });
        return app.Started;
    }

    private static ChannelID ParseChannel(string name)
    {
        var match = Enum.GetNames<ChannelID>().FirstOrDefault(known =>
            string.Equals(known, name, StringComparison.OrdinalIgnoreCase));
        return match != null
            ? Enum.Parse<ChannelID>(match)
            : throw new StartupException(
                $"Unknown channel '{name}'; the channels are {string.Join(", ", Enum.GetNames<ChannelID>())}.");
    }

    private static bool IsServiceAddress(string address) =>
        Uri.TryCreate(address, UriKind.Absolute, out var uri) && uri.Scheme is "http" or "https";
}
