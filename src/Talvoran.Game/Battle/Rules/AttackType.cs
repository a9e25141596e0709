namespace Talvoran.Game.Battle.Rules;

/// <summary>Which enemy in reach a turret shoots at.</summary>
public enum AttackType
{
    攻击近身怪 = 1,
    攻击终点怪 = 2,
    攻击少血怪 = 3,
}
