using Talvoran.Game.Battle.Rules;
using Talvoran.Platform.Widgets;

namespace Talvoran.Harness;

/// <summary>The battle screen early in a run, crowded later on, at a boss, and the field's passing pieces.</summary>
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
        Shot("pads", player =>
        {
            player.Seconds(1.8);
            Talvoran.Game.Framework.Events.EventCenter.Broadcast(Talvoran.Game.Framework.Events.GameEvent.baseNumChange, 2);
            player.Frames();
            player.Drag(player.Battle.baseList.GetItem(0)!, player.Tile(17));
            player.Drag(player.Battle.baseList.GetItem(1)!, player.Tile(23), release: false);
        }),
        Shot("fetter-card", player =>
        {
            player.Run.coin = 80;
            Arm(player, [10, 15, 14, 19]);
            player.Frames();
            player.Tap(player.Battle.fetterView.fetter1List.GetItem(0)!);
            player.Seconds(0.5);
        }),
        // A treasure's gold falls in figures: forty in two hearts, ten in a ring over the five left over.
        Shot("coins-from-a-treasure", player =>
        {
            RecordingRole.Install();
            player.Seconds(2);
            Stage(player, 11);
            player.Seconds(0.5);
            var treasure = Talvoran.Game.UI.UIManager.GetViewClass<Talvoran.Game.Battle.Dialogs.FightTreasureView>(Talvoran.Game.UI.ComName.Treasure)!;
            treasure.resources = [-40, -10, -5];
            player.Tap(treasure.okBtn!);
            player.Seconds(1.2);
        }),
        // The stage offer's ten coins in their ring, the moment before they collect themselves and fly to the purse.
        Shot("coins-ring-from-the-stage-offer", player =>
        {
            RecordingRole.Install();
            player.Seconds(2);
            var offer = Talvoran.Game.Lobby.Adverts.AdRewardView.ShowView();
            player.Frames();
            offer.config = new Talvoran.Game.Config.Stages.SysNumberAdReward { coin = 10 };
            offer.GetReward();
            offer.Close();
            player.Seconds(2.9);
        }),
        // The nine turrets side by side, to tell them apart by their outlines.
        Shot("nine-turrets", player =>
        {
            player.Run.coin = 200;
            player.Run.level = 9;
            Arm(player, [10, 14, 15, 19, 20, 24, 25, 29, 30], 1, 2, 3, 4, 5, 6, 7, 8, 9);
            player.Seconds(6);
        }),
        // Chain lightning leaps between enemies, and every kill leaves a poison cloud under the stronger poison.
        Shot("lightning-and-poison", player =>
        {
            player.Run.coin = 80;
            player.Run.runes.Add(Talvoran.Game.Config.Runes.SysRuneController.新型毒药);
            Arm(player, [10, 15, 14, 19, 20, 24], Tesla);
            Dress(player);
            Stage(player, 3);
            player.Until(() => OnField<Talvoran.Game.Battle.Field.FightTrapView>(player) > 1 && OnField<Talvoran.Game.Battle.Field.FightRayEffect>(player) > 0
                && BoltsLit(player) > 0, 60);
        }),
    ];

    private const int Tesla = 8;

    private static int OnField<T>(Player player) => player.Battle.fightCom.Children.Count(child => child.Data is T && child.Visible);

    // Bolts of a chain lightning still bright: they fade within a fifth of a second.
    private static int BoltsLit(Player player) => player.Battle.fightCom.Children.Count(child =>
        child is Panel { Visible: true } bolt && bolt.GetChild("bolt") is { Alpha: > 0.6f } && bolt.GetPageSwitch("shapeCtr") != null);

    // Buys an offer onto each pad, refreshing the store whenever it runs dry; kinds given turn the offers into those turrets in turn.
    private static void Arm(Player player, int[] pads, params int[] kinds)
    {
        foreach (var (pad, index) in pads.Select((pad, index) => (pad, index)))
        {
            var kind = kinds.Length == 0 ? 0 : kinds[index % kinds.Length];
            if (player.Run.storeGoods.All(offer => offer == null)) player.Tap(player.Battle.freshStoreBtn);
            var offer = player.Run.storeGoods.FindIndex(offer => offer != null);
            if (kind != 0 && player.Run.storeGoods[offer] is { } goods)
            {
                goods.sysId = kind;
                goods.CalcDataByStore();
            }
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
