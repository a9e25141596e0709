namespace Talvoran.Harness;

/// <summary>The monkey found the game in a state that no player should reach: a broken rule of the run, or a dead end.</summary>
public sealed class MonkeyFault(string message) : Exception(message);
