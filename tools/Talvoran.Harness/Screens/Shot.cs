namespace Talvoran.Harness;

/// <summary>One picture of ./dev screens: a file name and the steps that bring the interface into that state.</summary>
public sealed record Shot(string Name, Action<Player> Show)
{
    /// <summary>A shot of the started game.</summary>
    public static Shot Started(string name, Action<Player> show) => new(name, player =>
    {
        player.Start();
        show(player);
    });
}
