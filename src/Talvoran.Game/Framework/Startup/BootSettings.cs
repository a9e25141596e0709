namespace Talvoran.Game.Framework.Startup;

/// <summary>How the program around the game starts it.</summary>
public sealed record BootSettings
{
    /// <summary>A <see cref="ChannelID"/> name, in any case; the publish channel of the same name goes with it.</summary>
    public string Channel { get; init; } = nameof(ChannelID.Karrowen);

    /// <summary>One address for both services, such as a local server; null keeps the settings asset's environment.</summary>
    public string? ServerUrl { get; init; }

    /// <summary>Keeps the log on.</summary>
    public bool Verbose { get; init; }

    /// <summary>
    /// Opens the login screen once the services are up, as the program does. Off, the game starts with an empty
    /// interface: for scripts that try a service alone, without the login's update check and automatic login.
    /// </summary>
    public bool OpenLogin { get; init; }

    /// <summary>A developer's run, with the branches that players never see.</summary>
    public bool IsEditor { get; init; }
}
