namespace Talvoran.Harness;

/// <summary>How a scenario's fresh game is set up.</summary>
public sealed record ScenarioOptions
{
    public int Seed { get; init; } = 1;

    /// <summary>A folder to keep, so that two scenarios in a row are a restart. By default a temporary one.</summary>
    public string? DataFolder { get; init; }

    /// <summary>A resource store other than the built one.</summary>
    public string? ResourceFolder { get; init; }

    /// <summary>The calendar time of the first frame: a Wednesday noon.</summary>
    public DateTimeOffset Start { get; init; } = new(2026, 3, 4, 12, 0, 0, TimeSpan.Zero);

    public TimeZoneInfo Zone { get; init; } = TimeZoneInfo.Utc;

    /// <summary>The name of the culture that the player's computer is set to.</summary>
    public string Culture { get; init; } = "";
}
