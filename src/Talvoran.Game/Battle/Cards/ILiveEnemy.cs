namespace Talvoran.Game.Battle.Cards;

/// <summary>What the enemy card reads of an enemy on the field while it is open.</summary>
public interface ILiveEnemy
{
    /// <summary>Counts up for every spawn and is never reused, so a pooled enemy given to a new spawn is told apart.</summary>
    int id { get; }

    int hp { get; }
    int HP { get; }
    int size { get; }
    double mov { get; }

    /// <summary>The shared speed bonus plus its own, less its slow, in percent.</summary>
    double movPercent { get; }

    /// <summary>The damage it does to the base, doubled already where a skill doubles it.</summary>
    int baseDamage { get; }
}
