namespace Talvoran.Game.Battle.Field;

/// <summary>An ordinary enemy or a boss.</summary>
public enum EnemyType
{
    普通怪 = 0,
    Boss = 1,
}
