using Talvoran.Game.Config.Skills;

namespace Talvoran.Game.Battle.Rules;

/// <summary>A timed effect that stacks each time it is given again.</summary>
public sealed class Buff
{
    /// <summary>The turret whose hit gave it.</summary>
    public Battery? source;

    public required SysSkill config;
    public int num;

    /// <summary>Seconds left.</summary>
    public float duration;
}
