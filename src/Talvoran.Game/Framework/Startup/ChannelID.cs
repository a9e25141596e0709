namespace Talvoran.Game.Framework.Startup;

/// <summary>The distribution channel of a build. Numbered apart from <see cref="发包渠道"/>: never mix the two.</summary>
public enum ChannelID
{
    Quillon = 1,
    Dorrinkai = 2,
    Miravel = 3,
    Pontiq = 4,
    Karrowen = 5,
    WebGL = 100,
    WeChat = 101,
}
