using Talvoran.Game.Battle.Rules;
using Talvoran.Game.Config.Goods;

namespace Talvoran.Harness.Autoplay;

/// <summary>What a simulated player does with the battle and how it answers the choices of a stage's end.</summary>
public abstract class Tactics(Hands hands, int seed)
{
    protected Hands Hands { get; } = hands;

    /// <summary>The player's own dice, apart from the game's.</summary>
    protected Random Dice { get; } = new(seed);

    public static Tactics For(PlayerKind kind, Hands hands, int favour, int seed) => kind switch
    {
        PlayerKind.Idle => new IdleTactics(hands, seed),
        PlayerKind.Novice => new NoviceTactics(hands, seed),
        _ => new GoodTactics(hands, favour, seed),
    };

    /// <summary>One move at most, a few times a second while the battle runs.</summary>
    public abstract void Act();

    /// <summary>The index of the rune to learn among those offered.</summary>
    public virtual int ChooseRune(List<int> offered) => Dice.Next(offered.Count);

    /// <summary>The index of the good to take among those offered.</summary>
    public virtual int ChooseGood(List<SysGem> offered) => Dice.Next(offered.Count);

    /// <summary>Where the pending wall or pad of that index goes, or null to leave it.</summary>
    public virtual int? ChooseTile(List<int> pending, int index)
    {
        var tiles = Enumerable.Range(0, ATileInfo.width * ATileInfo.height).Where(tile => Hands.CanBuild(tile, pending, index)).ToList();
        return tiles.Count == 0 ? null : tiles[Dice.Next(tiles.Count)];
    }
}
