namespace Talvoran.Harness;

/// <summary>What one launch of a seed hands on to the next: the histories it saw, the screens it reached, what it touched.</summary>
public sealed class MonkeyMemory
{
    /// <summary>The battle history's length by player id.</summary>
    public Dictionary<string, int> Histories = [];

    public HashSet<string> Screens = [];

    /// <summary>The widgets tapped, by their place in the tree.</summary>
    public HashSet<string> Touched = [];
}
