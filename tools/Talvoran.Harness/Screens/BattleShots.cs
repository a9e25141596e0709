using Talvoran.Game.Battle.Rules;

namespace Talvoran.Harness;

/// <summary>The battle screen early in a run, crowded later on, and at a boss.</summary>
public sealed class BattleShots : IShotList
{
    public IEnumerable<Shot> Shots =>
    [
        Shot("early", player =>
        {
            player.Drag(player.Offer(0), player.Pad(10));
            player.Seconds(7);
        }),
        Shot("crowded", player =>
        {
            player.Run.coin = 80;
            Arm(player, [10, 15, 14, 19, 20, 24]);
            Stage(player, 10);
            player.Seconds(22);
        }),
        Shot("boss", player =>
        {
            player.Run.coin = 120;
            Arm(player, [10, 15, 14, 19, 20, 24, 25, 29]);
            Stage(player, 6);
            player.Until(() => player.Battle.enemys.Any(enemy => enemy.type == Talvoran.Game.Battle.Field.EnemyType.Boss), 60);
            player.Seconds(6);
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
