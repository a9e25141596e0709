namespace Talvoran.Game.Net.Models;

/// <summary>Who a mail comes from, as the server numbers it.</summary>
public enum EmailType
{
    System = 0,
    Private = 1,
    Union = 2,
}
