namespace Talvoran.Game.Battle.Screen;

/// <summary>The banner advert, which the battle closes a second after it opens; the advert manager sets the hook.</summary>
public static class AdBanner
{
    public static Action? Close;
}
