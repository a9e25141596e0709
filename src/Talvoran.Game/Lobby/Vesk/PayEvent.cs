namespace Talvoran.Game.Lobby.Vesk;

public enum PayEvent
{
    PaySucc = 0,
    PayFail = 1,
}
