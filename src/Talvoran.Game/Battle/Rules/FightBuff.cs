namespace Talvoran.Game.Battle.Rules;

/// <summary>A timed effect of the early fighter model.</summary>
public sealed class FightBuff
{
    public FightEntity? source;
    public int num;
    public float duration;
}
