/*
 * Checks the path search of Astar and the tile arithmetic of ATileInfo on a grid 5 wide and 10
 * high. Random grids are judged against BreadthFirst, a simpler search that takes only the
 * directions and bounds from ATileInfo, while small fixed grids pin exact routes, ties and goals
 * out of reach. A path lists the tiles stepped onto without the start, so its length is the number
 * of steps, except that a goal on the start gives a path of one.
 */
using Talvoran.Game.Battle.Rules;

namespace Talvoran.Tests.Battle.Rules;

public class PathTests
{
    private static List<Location> Search(Location start, Location end, params Location[] walls) =>
        Astar.Search(5, 10, [.. walls], start, end);

    // The length of a shortest way, or null when there is none.
    private static int? BreadthFirst(HashSet<Location> walls, Location start, Location end)
    {
        // The distance map is also the visited set: a tile gets its number when it is first
        // queued, and since the queue hands tiles out in order of distance, that number is the
        // least.
        var distance = new Dictionary<Location, int> { [start] = 0 };
        var queue = new Queue<Location>([start]);
        while (queue.Count > 0)
        {
            var at = queue.Dequeue();
            if (at == end) return distance[at];
            foreach (var (dx, dy) in ATileInfo.DIRS)
            {
                var next = new Location(at.x + dx, at.y + dy);
                if (!ATileInfo.InBounds((next.x, next.y)) || walls.Contains(next) || distance.ContainsKey(next)) continue;
                distance[next] = distance[at] + 1;
                queue.Enqueue(next);
            }
        }
        return null;
    }

    [Fact]
    public void On_random_grids_the_path_is_a_walk_of_free_neighbouring_tiles_as_short_as_a_breadth_first_search_finds() =>
        Assert.All(Enumerable.Range(0, 400), seed =>
        {
            // The case number is the seed, so a failing grid can be built again.
            var random = new Random(seed);
            var walls = new HashSet<Location>();
            var density = random.Next(10, 45);
            for (var x = 0; x < 5; x++)
                for (var y = 0; y < 10; y++)
                    if (random.Next(100) < density) walls.Add(new Location(x, y));
            var start = new Location(random.Next(5), 0);
            var end = new Location(random.Next(5), 9);
            // Only the start is cleared. The goal may stay walled, and then both searches must
            // find nothing.
            walls.Remove(start);

            var path = Astar.Search(5, 10, [.. walls], start, end);
            var shortest = BreadthFirst(walls, start, end);
            if (shortest == null)
            {
                Assert.Empty(path);
                return;
            }
            Assert.Equal(shortest, path.Count);
            Assert.Equal(end, path[^1]);
            var at = start;
            foreach (var step in path)
            {
                // The differences must add up to 1, so a diagonal step (2) or standing still (0)
                // fails.
                Assert.Equal(1, Math.Abs(step.x - at.x) + Math.Abs(step.y - at.y));
                Assert.DoesNotContain(step, walls);
                at = step;
            }
        });

    [Fact]
    public void On_an_empty_grid_the_way_down_is_straight_and_leaves_the_start_out() =>
        Assert.Equal(Enumerable.Range(1, 9).Select(y => new Location(0, y)), Search(new(0, 0), new(0, 9)));

    /// <summary>
    /// The only gap is (4, 5): two tiles right, nine down and two left make 13 steps.
    /// </summary>
    [Fact]
    public void A_row_of_walls_with_one_gap_is_walked_around() =>
        Assert.Equal(13, Search(new(2, 0), new(2, 9), [.. Enumerable.Range(0, 4).Select(x => new Location(x, 5))]).Count);

    /// <summary>
    /// Walls on (1, 9), (3, 9) and (2, 8) close off (2, 9), whose fourth side is the edge of the
    /// grid.
    /// </summary>
    [Fact]
    public void An_enclosed_goal_or_a_goal_on_a_wall_has_no_path() =>
        Assert.All(
            [Search(new(0, 0), new(2, 9), new Location(1, 9), new Location(3, 9), new Location(2, 8)),
                Search(new(0, 0), new(2, 9), new Location(2, 9))],
            Assert.Empty);

    [Fact]
    public void A_goal_at_the_start_is_a_path_of_itself() => Assert.Equal([new Location(3, 4)], Search(new(3, 4), new(3, 4)));

    [Fact]
    public void Of_two_equal_ways_the_one_found_first_going_right_wins() =>
        Assert.Equal([new Location(1, 0), new Location(1, 1)], Search(new(0, 0), new(1, 1)));

    [Fact]
    public void The_next_step_follows_the_walls_as_they_change_in_place()
    {
        // The same list is changed between questions, as the battle's walls are when the player places one.
        var walls = new List<Location>();
        var start = new Location(2, 0);
        var end = new Location(2, 9);
        Location? Next() => Astar.NextStep(5, 10, walls, start, end);

        Assert.Equal(new Location(2, 1), Next());
        walls.Add(new Location(2, 1));
        Assert.Equal(Astar.Search(5, 10, walls, start, end)[0], Next());
        // With (2, 1) still walled, these two shut in the start, whose fourth side is the edge of
        // the grid.
        walls.AddRange([new Location(1, 0), new Location(3, 0)]);
        Assert.Null(Next());
        walls.Clear();
        Assert.Equal(new Location(2, 1), Next());
    }

    /// <summary>
    /// Tile 13 is column 3 of row 2, because 2 * 5 + 3 = 13, and the last tile is 9 * 5 + 4 = 49.
    /// </summary>
    [Fact]
    public void Tile_ids_count_along_rows_of_five() => Assert.Equal(
        (49, 3, 2, (510, 340), new Location(3, 2)),
        (ATileInfo.GetTileId(4, 9), ATileInfo.GetTileX(13), ATileInfo.GetTileY(13), ATileInfo.GetTileXYSource(13),
            ATileInfo.GetLocationXY(13)));

    [Theory]
    [InlineData(5, 0, false)]
    [InlineData(-1, 3, false)]
    [InlineData(0, 10, false)]
    [InlineData(4, 9, true)]
    public void Only_tiles_of_the_grid_are_in_bounds(int x, int y, bool inside) =>
        Assert.Equal(inside, ATileInfo.InBounds((x, y)));

    /// <summary>
    /// Tiles 4 and 5 follow each other by id but are (4, 0) and (0, 1), at opposite ends of two
    /// rows; 12 and 18 touch only at a corner.
    /// </summary>
    [Fact]
    public void Neighbours_are_the_four_tiles_beside_within_the_grid() =>
        Assert.Equal((true, true, false, false),
            (ATileInfo.Neighbor(12, 13), ATileInfo.Neighbor(12, 7), ATileInfo.Neighbor(4, 5), ATileInfo.Neighbor(12, 18)));
}
