namespace Talvoran.Game.Net.Models;

/// <summary>One entry of the local battle history; the record itself is stored under its own key.</summary>
public sealed class GameInfo
{
    public int id;
    public int number;
    public double time;
    public string? date;
}
