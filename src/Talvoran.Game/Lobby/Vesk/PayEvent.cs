namespace Talvoran.Game.Lobby.Vesk;

/// <summary>What the native payment side reports; the numbers are its own.</summary>
public enum PayEvent
{
    PaySucc = 0,
    PayFail = 1,
}
