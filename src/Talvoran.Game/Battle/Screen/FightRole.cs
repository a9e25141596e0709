using Talvoran.Game.Battle.Rules;

namespace Talvoran.Game.Battle.Screen;

/// <summary>
/// The player's battle settings as the battle screen reads them: speed, damage numbers, targeting rule and the role's
/// runes. They live on the device under the role model's keys; the role model takes them over by setting the hooks.
/// </summary>
public static class FightRole
{
    public const string ShowDamageKey = "显示伤害";
    public const string AttackTypeKey = "攻击方式";
    public const string SpeedKey = "加速度:";

    /// <summary>The logged-in role's id, which the per-role keys carry.</summary>
    public static Func<string> PlayerId = () => "";

    public static Func<IReadOnlyList<int>> Runes = () => [];

    public static Func<int> GetSpeed = () => Preferences.GetInt(SpeedKey + PlayerId(), 1);

    /// <summary>Stores 1, 2 or 3; anything else is stored as 1, so the button goes 1, 2, 3, 1.</summary>
    public static Action<int> SetSpeed = speed => Preferences.SetInt(SpeedKey + PlayerId(), speed is >= 1 and <= 3 ? speed : 1);

    public static Func<bool> ShowDamage = () => Preferences.GetInt(ShowDamageKey, 1) == 1;

    public static Func<AttackType> AttackType = () => (AttackType)Preferences.GetInt(AttackTypeKey, (int)Rules.AttackType.攻击近身怪);
}
