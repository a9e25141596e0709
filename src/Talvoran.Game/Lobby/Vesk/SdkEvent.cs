namespace Talvoran.Game.Lobby.Vesk;

/// <summary>Which manager a callback of the SDK layer is for.</summary>
public enum SdkEvent
{
    UserEvent = 1,
    PayEvent = 2,
    AdEvent = 3,
}
