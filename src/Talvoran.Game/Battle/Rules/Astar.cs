namespace Talvoran.Game.Battle.Rules;

/// <summary>The enemies' way: a shortest path over the free tiles.</summary>
public static class Astar
{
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
}
