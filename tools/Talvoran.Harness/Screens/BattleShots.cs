using Talvoran.Game.Battle.Rules;

namespace Talvoran.Harness;

/// <summary>The battle screen early in a run, crowded later on, and at a boss.</summary>
public sealed class BattleShots : IShotList
{
    public IEnumerable<Shot> Shots =>
    [
        Shot("early", player =>
        {
            player.Drag(player.Offer(0), player.Pad(35));
            player.Seconds(7.5);
        }),
        Shot("walls", player =>
        {
            player.Seconds(1.8);
            Talvoran.Game.Framework.Events.EventCenter.Broadcast(Talvoran.Game.Framework.Events.GameEvent.wallNumChange, 3);
            player.Frames();
            player.Drag(player.Battle.wallList.GetItem(0)!, player.Tile(17));
            player.Drag(player.Battle.wallList.GetItem(1)!, player.Tile(16));
            player.Drag(player.Battle.wallList.GetItem(2)!, player.Tile(18), release: false);
        }),
        Shot("crowded", player =>
        {
            player.Run.coin = 80;
            Arm(player, [10, 15, 14, 19, 20, 24]);
            Dress(player);
            Stage(player, 10);
            player.Seconds(24);
        }),
        Shot("boss", player =>
        {
            player.Run.coin = 120;
            Arm(player, [10, 15, 14, 19, 20, 24, 25, 29]);
            Dress(player);
            Stage(player, 6);
            player.Until(() => player.Battle.enemys.Any(enemy => enemy.type == Talvoran.Game.Battle.Field.EnemyType.Boss), 60);
            player.Seconds(9);
        }),
    ];

    // Buys an offer onto each pad, refreshing the store whenever it runs dry.
    private static void Arm(Player player, int[] pads)
    {
        foreach (var pad in pads)
        {
            if (player.Run.storeGoods.All(offer => offer == null)) player.Tap(player.Battle.freshStoreBtn);
            var offer = player.Run.storeGoods.FindIndex(offer => offer != null);
            player.Drag(player.Offer(offer), player.Pad(pad));
        }
    }

    // A run some way in: a raised base, goods in hand, runes learned and two walls on the field.
    private static void Dress(Player player)
    {
        var run = player.Run;
        run.level = 4;
        foreach (var gem in new[] { 1, 2, 3, 7 }) run.GetGem(gem);
        run.runes.AddRange(Talvoran.Game.Config.Runes.SysRuneController.GetListByLevel(1)!.Take(3).Select(rune => rune.sysId));
        Talvoran.Game.Framework.Events.EventCenter.Broadcast(Talvoran.Game.Framework.Events.GameEvent.runeChange);
        Talvoran.Game.Framework.Events.EventCenter.Broadcast(Talvoran.Game.Framework.Events.GameEvent.levelChange);
        Talvoran.Game.Framework.Events.EventCenter.Broadcast(Talvoran.Game.Framework.Events.GameEvent.wallNumChange, 2);
        player.Frames();
        player.Drag(player.Battle.wallList.GetItem(0)!, player.Tile(22));
        player.Drag(player.Battle.wallList.GetItem(1)!, player.Tile(33));
        player.Tap(player.Battle.okWallBtn);
    }

    // Jumps to a stage as a won stage before it would.
    private static void Stage(Player player, int number)
    {
        player.Run.number = number - 1;
        player.Battle.GameOver(true);
    }

    private static Shot Shot(string name, Action<Player> show) => new($"battle/{name}", player =>
    {
        player.Await(Talvoran.Game.Framework.Startup.Boot.Start(new Talvoran.Game.Framework.Startup.BootSettings()), seconds: 10);
        Talvoran.Game.Battle.Screen.FightView.ShowView();
        player.Frames(4);
        show(player);
    });
}
