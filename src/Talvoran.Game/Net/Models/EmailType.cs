namespace Talvoran.Game.Net.Models;

public enum EmailType
{
    System = 0,
    Private = 1,
    Union = 2,
}
