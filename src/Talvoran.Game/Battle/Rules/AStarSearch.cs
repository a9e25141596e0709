namespace Talvoran.Game.Battle.Rules;

/// <summary>
/// A search from start to goal, run in the constructor. There is no closed set: a tile queued again is expanded
/// again, which on a grid this small costs nothing worth saving.
/// </summary>
public sealed class AStarSearch
{
    public Dictionary<Location, Location> cameFrom = [];
    public Dictionary<Location, double> costSoFar = [];

    public AStarSearch(WeightedGraph<Location> graph, Location start, Location goal)
    {
        var frontier = new PriorityQueue<Location>();
        frontier.Enqueue(start, 0);
        cameFrom[start] = start;
        costSoFar[start] = 0;

        while (frontier.Count > 0)
        {
            var current = frontier.Dequeue();
            if (current.Equals(goal)) break;
            foreach (var next in graph.Neighbors(current))
            {
                var newCost = costSoFar[current] + graph.Cost(current, next);
                if (costSoFar.TryGetValue(next, out var known) && newCost >= known) continue;
                costSoFar[next] = newCost;
                frontier.Enqueue(next, newCost + Heuristic(next, goal));
                cameFrom[next] = current;
            }
        }
    }

    public static double Heuristic(Location a, Location b) => Math.Abs(a.x - b.x) + Math.Abs(a.y - b.y);
}
