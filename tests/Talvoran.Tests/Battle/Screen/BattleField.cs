using Talvoran.Game.Battle.Field;
using Talvoran.Game.Battle.Screen;
using Talvoran.Game.Config.Stages;
using Talvoran.Game.UI;
using Talvoran.Harness;
using Talvoran.Platform.Widgets;

namespace Talvoran.Tests.Battle.Screen;

/// <summary>What the battle tests set up on the field: enemies where a case needs them, and the dialogs' openers.</summary>
internal static class BattleField
{
    /// <summary>An ordinary enemy of the stage's first row, centred on a field point, with the given hit points.</summary>
    public static FightEnemy EnemyAt(this Player player, Vector2 centre, int hp, int path = 11)
    {
        var battle = player.Battle;
        var enemy = UIManager.GetGComponentAndBindComponent<Panel, FightEnemy>(battle.fightCom, PkgName.Fight, FightView.EnemyCom, null, true);
        enemy.SetInfo(path, SysNumberController.GetListByNumber(battle.datas[0].number)![0], true);
        enemy.LockHp(hp);
        enemy.Fresh(0);
        enemy.view.Position = centre - enemy.view.Size / 2;
        return enemy;
    }

    /// <summary>The enemies that the bullets now in flight aim at, in the order they were fired.</summary>
    public static List<FightEnemy?> Targets(this Player player) =>
    [
        .. player.Battle.fightCom.Children.Select(child => child.Data).OfType<FightBulletView>().Select(bullet => bullet.target),
    ];

    /// <summary>Ends the countdown at once, as if its seconds had passed.</summary>
    public static void SkipCountdown(this Player player)
    {
        player.Battle.pretime = player.Battle.datas[0].pretime;
        player.Frames();
    }
}
