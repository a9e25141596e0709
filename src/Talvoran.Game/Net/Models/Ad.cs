namespace Talvoran.Game.Net.Models;

/// <summary>The shares of the two advert networks, as the server sets them.</summary>
public sealed class Ad
{
    public int csj = 1;
    public int yhl = 1;
}
