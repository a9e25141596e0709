/*
 * Compares tiles by value, so two separately built instances of the same tile match in a hash set
 * such as the walls of SquareGrid. Instance and object equality and both operators end in the
 * static Equals.
 */
namespace Talvoran.Game.Battle.Rules;

/// <summary>A tile of the grid by column and row.</summary>
public readonly struct Location : IEquatable<Location>
{
    public readonly int x;
    public readonly int y;

    public Location(int x, int y)
    {
        this.x = x;
        this.y = y;
    }

    public static bool Equals(Location a, Location b) => a.x == b.x && a.y == b.y;

    public bool Equals(Location other) => Equals(this, other);

    public override bool Equals(object? obj) => obj is Location other && Equals(this, other);

    /// <summary>
    /// Hashes the same two fields that Equals compares; equal tiles must hash alike.
    /// </summary>
    public override int GetHashCode() => HashCode.Combine(x, y);

    public static bool operator ==(Location a, Location b) => Equals(a, b);

    public static bool operator !=(Location a, Location b) => !Equals(a, b);

    public override string ToString() => $"({x}, {y})";
}
