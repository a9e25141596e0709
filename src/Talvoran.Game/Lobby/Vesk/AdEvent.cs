/*
 * Names the integers that AdSdkManager.OnEventMsg casts to this type and that OnFail compares
 * with, so each number has to match what the SDK layer sends; renumbering one would silently send
 * its callback to another branch or to none.
 */
namespace Talvoran.Game.Lobby.Vesk;

/// <summary>The flags of advert callbacks.</summary>
public enum AdEvent
{
    InitSucc = 1,
    InitFail = 2,
    InitVideoSucc = 11,
    InitVideoFail = 12,
    VideoLoading = 13,
    VideoLoaded = 14,
    VideoShowSucc = 15,
    VideoShowFail = 16,
    VideoRewardSucc = 17,
    VideoRewardFail = 18,
    InitBannerSucc = 21,
    InitBannerFail = 22,
    BannerLoading = 23,
    BannerLoaded = 24,
    BannerShowSucc = 25,
    BannerShowFail = 26,
    BannerClose = 27,
    InitPlaqueSucc = 31,
    InitPlaqueFail = 32,
    PlaqueLoading = 33,
    PlaqueLoaded = 34,
    PlaqueShowSucc = 35,
    PlaqueShowFail = 36,
    PlaqueClose = 37,
    VideoClose = 101,
}
