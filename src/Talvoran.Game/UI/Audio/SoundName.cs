namespace Talvoran.Game.UI.Audio;

/// <summary>The clips the game plays, by their names in the asset catalogue.</summary>
public static class SoundName
{
    /// <summary>Any button clicked.</summary>
    public const string Click = "Click";

    /// <summary>The lobby's music.</summary>
    public const string Music = "背景音乐";

    /// <summary>A turret bought or moved, the store refreshed, a wall or a pad built.</summary>
    public const string Draw = "抽卡";

    /// <summary>Two turrets merged into a higher star, or the base levelled up.</summary>
    public const string StarUp = "升星";

    /// <summary>A gem socketed or upgraded.</summary>
    public const string GemUp = "宝石升级";

    /// <summary>A coin drop picked up.</summary>
    public const string Coin = "金币获得";

    /// <summary>The base hit.</summary>
    public const string BaseHit = "撞击";

    /// <summary>A reward claimed in the lobby.</summary>
    public const string Claim = "领取";

    public static IReadOnlyList<string> All { get; } = [Click, Music, Draw, StarUp, GemUp, Coin, BaseHit, Claim];
}
