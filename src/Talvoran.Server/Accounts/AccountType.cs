namespace Talvoran.Server.Accounts;

/// <summary>The kinds of account the login answers name.</summary>
internal static class AccountType
{
    public const int ThirdParty = 0;
    public const int Visitor = 1;
    public const int Common = 2;
}
