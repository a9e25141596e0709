/*
 * Numbers the lists that UnLuckController.GetList asks for; the number is what travels, so Luck11
 * is sent as 3.
 */
namespace Talvoran.Game.Net.Endpoints;

public enum UnLuckType
{
    Luck1 = 1,
    Luck2 = 2,
    Luck11 = 3,
    Luck12 = 4,
}
