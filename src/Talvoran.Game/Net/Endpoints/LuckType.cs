namespace Talvoran.Game.Net.Endpoints;

/// <summary>Which list of the luck ranking to ask the server for.</summary>
public enum LuckType
{
    Luck1 = 1,
    Luck2 = 2,
    Luck11 = 3,
    Luck12 = 4,
}
