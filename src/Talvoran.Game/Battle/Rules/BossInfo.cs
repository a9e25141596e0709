namespace Talvoran.Game.Battle.Rules;

/// <summary>A boss met in the run.</summary>
public sealed class BossInfo
{
    /// <summary>The boss's kind, a row of the boss-type table.</summary>
    public int sysId;

    /// <summary>Hit points at spawn.</summary>
    public int hp;

    public int size;

    /// <summary>Base damage.</summary>
    public int damage;

    /// <summary>The base fell while this boss was the current one.</summary>
    public bool over;

    public bool die;
    public double mov;

    /// <summary>The boss skill ids: the caller's list itself.</summary>
    public List<int>? skills;
}
