namespace Talvoran.Game.Framework.Storage;

/// <summary>The tables of the local store that keep a list of their ids; a record class is named after its table.</summary>
public enum TableName
{
    RoleTable = 0,
    JobTable = 1,
    MapTable = 2,
    GameTable = 3,
}
