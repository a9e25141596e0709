namespace Talvoran.Game.Framework.Startup;

/// <summary>The publish channel that the update check reports.</summary>
public enum 发包渠道
{
    Quillon = 1,
    Dorrinkai = 2,
    Selvane = 3,
    Ombrix = 4,
    Miravel = 5,
    Pontiq = 6,
    Karrowen = 7,
    WebGL = 100,
    WeChat = 101,
    AppStore = 999,
}
