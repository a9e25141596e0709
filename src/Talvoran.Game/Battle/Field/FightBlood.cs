using Talvoran.Game.Battle.Rules;

namespace Talvoran.Game.Battle.Field;

/// <summary>One running bleed: a hit split into equal parts dealt 0.3 s apart; a remainder below one part is never dealt.</summary>
public sealed class FightBlood
{
    public static float bloodInt = 0.3f;

    public float time;
    public Battery? battery;
    public int damage;
    public int blood;

    public static FightBlood Create(Battery? battery, int damage, int times) =>
        new() { battery = battery, damage = damage, blood = Math.Max(1, damage / Math.Max(1, times)) };

    /// <summary>−1 once nothing is left, 0 between ticks, else the part dealt now.</summary>
    public int TryBlood(float dt)
    {
        if (damage == 0) return -1;
        time += dt;
        if (time < bloodInt) return 0;
        time -= bloodInt;
        damage -= blood;
        if (damage < blood) damage = 0;
        return blood;
    }
}
