namespace Talvoran.Game.Battle.Rules;

/// <summary>The enemies' way: a shortest path over the free tiles.</summary>
public static class Astar
{
    // Enemies ask for their next tile every time they reach one, and the answer only changes when the walls do.
    [ThreadStatic] private static RouteCache? routes;

    /// <summary>
    /// The tiles from the first step after start to the goal, in walking order; [start] when the goal is the start, and
    /// empty when the goal cannot be reached.
    /// </summary>
    public static List<Location> Search(int width, int height, List<Location> walls, Location start, Location end)
    {
        var grid = new SquareGrid(width, height);
        foreach (var wall in walls) grid.walls.Add(wall);
        var search = new AStarSearch(grid, start, end);

        var path = new List<Location>();
        while (search.cameFrom.TryGetValue(end, out var from))
        {
            path.Insert(0, end);
            end = from;
            if (end.Equals(start)) break;
        }
        return path;
    }

    /// <summary>The first tile of <see cref="Search"/>'s path, or null when the goal cannot be reached.</summary>
    public static Location? NextStep(int width, int height, List<Location> walls, Location start, Location end)
    {
        routes ??= new RouteCache();
        return routes.NextStep(width, height, walls, start, end);
    }

    private sealed class RouteCache
    {
        private readonly List<Location> walls = [];
        private readonly Dictionary<(Location Start, Location End), Location?> steps = [];
        private (int Width, int Height) size;

        public Location? NextStep(int width, int height, List<Location> now, Location start, Location end)
        {
            if (size != (width, height) || !now.SequenceEqual(walls))
            {
                steps.Clear();
                walls.Clear();
                walls.AddRange(now);
                size = (width, height);
            }
            if (steps.TryGetValue((start, end), out var known)) return known;
            var way = Search(width, height, now, start, end);
            return steps[(start, end)] = way.Count == 0 ? null : way[0];
        }
    }
}
