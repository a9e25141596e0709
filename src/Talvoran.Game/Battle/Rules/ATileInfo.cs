/*
 * Converts between tile ids, column and row pairs and pixel corners by plain arithmetic on the
 * constants below. Ids run row by row from 0 to 49. Only InBounds and Neighbor check the range, so
 * the conversions expect valid tiles.
 */
namespace Talvoran.Game.Battle.Rules;

/// <summary>The tile arithmetic of the battle grid: 5 columns by 10 rows of 170-pixel tiles, tile id x + 5·y.</summary>
public sealed class ATileInfo
{
    private const int Columns = 5;
    private const int Rows = 10;
    private const int TileSize = 170;
    /// <summary>
    /// Equals Columns * Rows, which keeps the order of the last tile, 49, at 1.
    /// </summary>
    private const int Orders = 50;

    public static int width => Columns;
    public static int height => Rows;
    public static int size => TileSize;

    /// <summary>Right, up, left, down.</summary>
    public static readonly (int x, int y)[] DIRS = [(1, 0), (0, -1), (-1, 0), (0, 1)];

    public int id;

    public int GetSortingOrder() => GetSortingOrder(id);

    public static int GetSortingOrder(int id) => Orders - id;

    /// <summary>
    /// Integer division drops the column, so a whole row shares its leftmost tile's order: ids 5 to
    /// 9 give 45.
    /// </summary>
    public static int GetSortingOrderByPlayer(int id) => Orders - Columns * (id / Columns);

    /// <summary>
    /// An x outside the row lands on another tile: (5, 0) gives 5, the id of (0, 1).
    /// </summary>
    public static int GetTileId(int x, int y) => x + Columns * y;

    public static int GetTileX(int tileId) => tileId % Columns;

    public static int GetTileY(int tileId) => tileId / Columns;

    public static (int x, int y) GetTileXY(int tileId) => (GetTileX(tileId), GetTileY(tileId));

    public static Location GetLocationXY(int tileId) => new(GetTileX(tileId), GetTileY(tileId));

    /// <summary>The tile's top-left corner in the grid's own pixels.</summary>
    public static (int x, int y) GetTileXYSource(int tileId) => GetTileXYSource(GetTileX(tileId), GetTileY(tileId));

    public static (int x, int y) GetTileXYSource(int x, int y) => (TileSize * x, TileSize * y);

    public static int GetDistance(int tileId1, int tileId2) =>
        Math.Abs(GetTileX(tileId1) - GetTileX(tileId2)) + Math.Abs(GetTileY(tileId1) - GetTileY(tileId2));

    public static bool InBounds((int x, int y) id) => id.x >= 0 && id.x < Columns && id.y >= 0 && id.y < Rows;

    public static bool Neighbor(int id, int target) => Neighbor(GetTileXY(id), GetTileXY(target));

    /// <summary>
    /// Compares coordinates because consecutive ids can lie apart: 4 is (4, 0) and 5 is (0, 1).
    /// Only the target is bounds-checked.
    /// </summary>
    public static bool Neighbor((int x, int y) id, (int x, int y) target)
    {
        foreach (var dir in DIRS)
            if ((id.x + dir.x, id.y + dir.y) == target && InBounds(target))
                return true;
        return false;
    }
}
