namespace Talvoran.Harness.Autoplay;

/// <summary>How a simulated player plays a run.</summary>
public enum PlayerKind
{
    /// <summary>Buys nothing; only answers the dialogs.</summary>
    Idle,

    /// <summary>Buys, merges and sockets whatever comes, and picks runes at random.</summary>
    Novice,

    /// <summary>Plans levels, merges, fetters, gem recipes and walls.</summary>
    Good,
}
