using Talvoran.Game.Battle.Rules;
using Talvoran.Game.Config.Stages;

namespace Talvoran.Game.Battle.Field;

/// <summary>
/// What the objects on the field read of the battle screen and ask of it, by the screen's own names. The screen is
/// found by its component name, so the field objects never hold it before it exists.
/// </summary>
public interface IFightView
{
    /// <summary>The component name the battle screen is registered under.</summary>
    const string ComName = "Fight";

    /// <summary>Live enemies, walked by turrets, bullets and clouds.</summary>
    List<FightEnemy> enemys { get; }

    /// <summary>Summons and clones that wait to join the fight.</summary>
    List<FightEnemy> summonEnemys { get; }

    /// <summary>The battle speed.</summary>
    float timeScale { get; }

    /// <summary>Where tile (0, 0) lies in the field.</summary>
    Vector2 subOffset { get; }

    /// <summary>The field that holds every field object.</summary>
    Panel fightCom { get; }

    Widget coinImg { get; }

    Widget gemList { get; }

    bool start { get; }

    bool pause { get; }

    bool gameOver { get; }

    bool showTotalDamage { get; }

    /// <summary>The role's setting that shows the damage numbers.</summary>
    bool showDamage { get; }

    /// <summary>Blocked tiles for the walk: walls and turret pads.</summary>
    List<Location> walls { get; }

    void SummonEnemy(int num, int path, Widget target, int lockHp);

    void CloneEnemy(int num, int path, SysNumber cfg, Widget target, int lockHp);

    void OnEnemyDie(FightEnemy enemy);
}
