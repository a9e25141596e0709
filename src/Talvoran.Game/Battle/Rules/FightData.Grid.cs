namespace Talvoran.Game.Battle.Rules;

public partial class FightData
{
    // Rows 0 and 9 are the enemies' entry and exit and never take a pad or a wall.
    private const int FirstBuildable = 5;
    private const int LastBuildable = 44;

    public bool HasSubstrate(int id) => substrateDict.ContainsKey(id);

    public bool HasSubstrate(int x, int y) => HasSubstrate(ATileInfo.GetTileId(x, y));

    public bool HasWall(int id) => walls.Contains(id);

    public bool HasWall(int x, int y) => HasWall(ATileInfo.GetTileId(x, y));

    /// <summary>A tile of rows 1 to 8 with neither pad nor wall; the screen also keeps the enemies a way through.</summary>
    public bool IsCanBuild(int id)
    {
        if (id < FirstBuildable || id > LastBuildable) return false;
        if (substrateDict.ContainsKey(id)) return false;
        return !walls.Contains(id);
    }

    public bool IsCanBuild(int x, int y) => IsCanBuild(ATileInfo.GetTileId(x, y));

    public bool AddWall(int tileId)
    {
        if (!IsCanBuild(tileId)) return false;
        walls.Add(tileId);
        return true;
    }

    public Substrate? AddSubstrate(int tileId)
    {
        if (!IsCanBuild(tileId)) return null;
        var pad = new Substrate { id = tileId };
        substrateDict[tileId] = pad;
        return pad;
    }

    public bool AddNewSubstrate(int id)
    {
        if (substrateDict.ContainsKey(id)) return false;
        substrateDict[id] = new Substrate { id = id };
        return true;
    }

    public bool AddNewSubstrate(int x, int y) => AddNewSubstrate(ATileInfo.GetTileId(x, y));
}
