namespace Talvoran.Game.Net.Models;

/// <summary>How an account was made, as the account centre numbers it.</summary>
public enum AccountType
{
    ThirdParty = 0,
    Visitor = 1,
    Common = 2,
}
