namespace Talvoran.Game.Net.Models;

public enum AccountType
{
    ThirdParty = 0,
    Visitor = 1,
    Common = 2,
}
