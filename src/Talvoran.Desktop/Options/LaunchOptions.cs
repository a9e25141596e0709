namespace Talvoran.Desktop.Options;

/// <summary>What the person who started the game asked for on the command line.</summary>
internal sealed record LaunchOptions
{
    public const string DefaultChannel = "Karrowen";

    public required string DataFolder { get; init; }

    /// <summary>Null: as tall as fits the display.</summary>
    public WindowSize? Window { get; init; }

    public string Channel { get; init; } = DefaultChannel;

    /// <summary>Null: the address that the settings asset names.</summary>
    public Uri? Server { get; init; }

    /// <summary>Keeps the game's log on after start-up.</summary>
    public bool Verbose { get; init; }

    /// <summary>Talvoran under the user's application-data folder.</summary>
    public static string DefaultDataFolder =>
        Path.Combine(Environment.GetFolderPath(Environment.SpecialFolder.ApplicationData, Environment.SpecialFolderOption.DoNotVerify),
            "Talvoran");
}
