using Talvoran.Game.Battle.Rules;

namespace Talvoran.Game.Battle.Field;

/// <summary>The effects that bosses share with every enemy while they live, and the ids handed out.</summary>
public partial class FightEnemy
{
    public static bool hasDoubleBaseDamage;
    public static int defPro;
    public static int movPro;
    public static int HPPro;

    /// <summary>The current boss of the run, until a boss dies for good.</summary>
    public static BossInfo? bossInfo;

    /// <summary>The last id handed out; ids are never reused while the game runs.</summary>
    public static int ID;

    public static int GetID() => ++ID;

    /// <summary>
    /// A new run starts clean: no shared boss effect, no current boss, and nothing of the last run left on the field
    /// (waiting summons, bullets, clouds, lightning, loot).
    /// </summary>
    public static void Clear()
    {
        hasDoubleBaseDamage = false;
        defPro = 0;
        movPro = 0;
        HPPro = 0;
        bossInfo = null;
        FieldObjects.PutAll();
    }
}
