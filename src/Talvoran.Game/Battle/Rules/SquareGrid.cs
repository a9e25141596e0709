/*
 * Answers what a path search asks of a rectangular grid: Neighbors yields the open tiles around a
 * place and Cost prices a step. Both look into walls and forests when they run, so a change to
 * either set shows in later answers.
 */
namespace Talvoran.Game.Battle.Rules;

/// <summary>The grid as a graph: four neighbours a tile, walls impassable, forests dearer to enter.</summary>
public sealed class SquareGrid : WeightedGraph<Location>
{
    private const double ForestCost = 5;

    /// <summary>Right, up, left, down.</summary>
    public static readonly Location[] DIRS = [new(1, 0), new(0, -1), new(-1, 0), new(0, 1)];

    public int width;
    public int height;
    public HashSet<Location> walls = [];
    public HashSet<Location> forests = [];

    public SquareGrid(int width, int height)
    {
        this.width = width;
        this.height = height;
    }

    public bool InBounds(Location id) => id.x >= 0 && id.x < width && id.y >= 0 && id.y < height;

    public bool Passable(Location id) => !walls.Contains(id);

    /// <summary>
    /// Only the tile entered counts: a step from plain ground into a forest costs 5, the step back
    /// out costs 1.
    /// </summary>
    public double Cost(Location a, Location b) => forests.Contains(b) ? ForestCost : 1;

    public IEnumerable<Location> Neighbors(Location id)
    {
        foreach (var dir in DIRS)
        {
            var next = new Location(id.x + dir.x, id.y + dir.y);
            if (InBounds(next) && Passable(next)) yield return next;
        }
    }

    public bool Equals(Location a, Location b) => Location.Equals(a, b);

    /// <summary>
    /// Tests adjacency alone, so a wall beside id still counts as a neighbour here.
    /// </summary>
    public bool Neighbor(Location id, Location target) => DIRS.Any(dir => new Location(id.x + dir.x, id.y + dir.y) == target);
}
