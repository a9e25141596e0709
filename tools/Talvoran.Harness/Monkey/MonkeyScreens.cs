namespace Talvoran.Harness;

/// <summary>The screens and dialogs a player can reach, by the names the interface gives them.</summary>
public static class MonkeyScreens
{
    public static readonly string[] All = [];
}
