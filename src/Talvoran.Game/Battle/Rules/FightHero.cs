namespace Talvoran.Game.Battle.Rules;

/// <summary>A hero of the early fighter model; it adds nothing of its own.</summary>
public class FightHero : FightEntity
{
}
