using Talvoran.Game.Battle.Cards;
using Talvoran.Game.Battle.Dialogs;
using Talvoran.Game.Battle.Rules;
using Talvoran.Game.Framework.Startup;
using Talvoran.Game.UI;
using Talvoran.Platform.Widgets;

namespace Talvoran.Harness;

/// <summary>The battle's info cards and between-stage dialogs, over a run under way, with the tables' longest texts.</summary>
public sealed class BattleCardShots : IShotList
{
    public IEnumerable<Shot> Shots => Cards.Concat(OverTheField);

    /// <summary>
    /// Building this list runs no game code: the lambdas wait until a shot is played, and each then
    /// changes a run started for it alone.
    /// </summary>
    private static IEnumerable<Shot> Cards =>
    [
        Shot("cards/turret-offer", fight =>
            FightBatteryInfo.ShowView(Anchor(new Vector2(300, 1920), "商店"), Turret(fight, 4), true, PopupDirection.Up)),
        Shot("cards/turret-placed-at-the-edge", fight =>
            FightBatteryInfo.ShowView(Anchor(new Vector2(900, 140), "炮塔"), Turret(fight, 2), false, PopupDirection.Down)),
        Shot("cards/turret-longest-skill", fight =>
        {
            // Turns the run's turret 4 into kind 8 at one star. CalcData must follow, since it
            // recomputes the figures from the new sysId and star before the card reads them.
            var turret = Turret(fight, 4);
            turret.sysId = 8;
            turret.star = 1;
            turret.CalcData();
            FightBatteryInfo.ShowView(Anchor(new Vector2(420, 1500), "炮塔"), turret, false, PopupDirection.Up);
        }),
        Shot("cards/stat-reload", fight =>
        {
            var card = FightBatteryInfo.ShowView(Anchor(new Vector2(300, 1920), "商店"), Turret(fight, 3), true, PopupDirection.Up);
            // The stat card opens at a button of the first card, so the turret card has to be
            // shown before it.
            FightBatteryProperty.ShowView(card.speedBtn!, FightBatteryProperty.弹药补充速度, card.battery!);
        }),
        Shot("cards/stat-ammo-empty", fight =>
        {
            var turret = Turret(fight, 1);
            // Fires until GetBulletNum reads zero, before either card opens. The loop ends only
            // because UseBullet lowers that number.
            turret.UseBullet();
            while (turret.GetBulletNum() > 0) turret.UseBullet();
            var card = FightBatteryInfo.ShowView(Anchor(new Vector2(100, 300), "炮塔"), turret, false, PopupDirection.Down);
            FightBatteryProperty.ShowView(card.ammoBtn!, FightBatteryProperty.弹药, turret);
        }),
        Shot("cards/gem-held-partners", _ => FightGemInfo.ShowView(Anchor(new Vector2(60, 1814), "宝石"), 1, GoodCard.HeldBesides(1), PopupDirection.Up, 1)),
        Shot("cards/gem-longest-plain", _ => FightGemInfo.ShowView(Anchor(new Vector2(980, 1814), "宝石"), 3, null, PopupDirection.Up, 0)),
        Shot("cards/equip-longest", _ => FightEquipInfo.ShowView(Anchor(new Vector2(700, 1814), "装备"), 20, null, PopupDirection.Up, 100, 1)),
        Shot("cards/item-longest", _ => FightItemInfo.ShowView(Anchor(new Vector2(400, 1814), "道具"), 103, null, PopupDirection.Up)),
        Shot("cards/badge-longest", _ => FightItemInfo.ShowView(Anchor(new Vector2(400, 1814), "徽章"), 215, null, PopupDirection.Up)),
        Shot("cards/odds-level-1", fight =>
        {
            // The level has to be lowered before the card opens. The level-5 shot below leaves the
            // level as the sample run set it.
            fight.level = 1;
            FightStoreProInfo.ShowView(Anchor(new Vector2(20, 1600), "概率"));
        }),
        Shot("cards/odds-level-5", _ => FightStoreProInfo.ShowView(Anchor(new Vector2(20, 1600), "概率"))),
        Shot("cards/enemy-five-skills", fight =>
        {
            var boss = fight.bosses[2];
            FightEnemyInfo.ShowView(Anchor(new Vector2(880, 1500), "Boss"), boss.hp, boss.damage, boss.size, boss.mov, boss.skills);
        }),
        Shot("cards/enemy-no-skills", _ => FightEnemyInfo.ShowView(Anchor(new Vector2(440, 900), "敌人"), 860, 1, 40, 2, null)),
        Shot("cards/skill-longest", fight =>
        {
            var boss = fight.bosses[2];
            // The boss's own skills give way to three chosen ids. The first, 28, is the one whose
            // card opens at item 0, so the anchor and the skill card agree.
            var card = FightEnemyInfo.ShowView(Anchor(new Vector2(440, 1500), "Boss"), boss.hp, boss.damage, boss.size, boss.mov, [28, 26, 7]);
            FightSkillInfo.ShowView(card.skillList!.GetItem(0)!, 28, PopupDirection.Down);
        }),
        Shot("cards/rune-longest", _ => FightRuneInfo.ShowView(Anchor(new Vector2(960, 700), "符文"), 58, PopupDirection.Up)),
        Shot("cards/rune-special", _ => FightRuneInfo.ShowView(Anchor(new Vector2(10, 500), "符文"), 1002, PopupDirection.Up)),

        Shot("dialogs/rune-choice", fight =>
        {
            // The stage number and the emptied rune list are set before the view opens, so it
            // starts from a run that has learned no runes.
            fight.number = 9;
            fight.runes.Clear();
            FightRuneView.ShowView();
        }),
        Shot("dialogs/rune-choice-after-gold-redraw", (player, fight) =>
        {
            fight.number = 9;
            fight.runes.Clear();
            // The coins are set before the view opens, so that the redraw tapped below finds five
            // in the purse.
            fight.coin = 5;
            var view = FightRuneView.ShowView();
            // Lets the dialog run for 0.4 seconds before its button is tapped.
            player.Seconds(0.4);
            player.Tap(view.freshGoldBtn!);
        }),
        Shot("dialogs/treasure", fight =>
        {
            fight.number = 11;
            FightTreasureView.ShowView();
        }),
        Shot("dialogs/gem-select-equipment", _ => GemSelectView.ShowView(GoodCard.Equip)),
        Shot("dialogs/gem-select-badge-chosen", _ =>
        {
            var view = GemSelectView.ShowView(GoodCard.Badge);
            // Indexes start at zero, so this selects the second badge in the list.
            view.list!.SelectedIndex = 1;
        }),
        Shot("dialogs/settings", _ => FightSettingView.ShowView()),
        Shot("dialogs/settings-give-up", (player, _) =>
        {
            var view = FightSettingView.ShowView();
            player.Seconds(0.4);
            player.Tap(view.endBtn!);
        }),
        Shot("dialogs/report", _ => GameOverView.ShowView(1234.5678), seconds: 1.2),
        // The report's fetters in the compact layout, badges with their piece counts.
        Shot("dialogs/report-fetters-compact", (player, _) =>
        {
            var report = GameOverView.ShowView(1234.5678);
            // The report gets the same 1.2 seconds as in the plain report shot before the tap
            // switches its layout.
            player.Seconds(1.2);
            player.Tap(report.fetterView!.list1Btn);
        }),
        // A fetter's card opened from the report's column, kept inside the screen's right edge.
        Shot("dialogs/report-fetter-card", (player, _) =>
        {
            var report = GameOverView.ShowView(1234.5678);
            player.Seconds(1.2);
            player.Tap(report.fetterView!.fetterAllList.GetItem(0)!);
            player.Seconds(0.3);
        }),
        Shot("dialogs/report-empty-overtime", _ =>
        {
            FightData.GetData().number = 31;
            GameOverView.ShowView(83.4567);
        }, seconds: 1.2),
        Shot("dialogs/record-viewer", fight =>
        {
            // The record is taken while the run still exists. ClearData then removes the run, so
            // the viewer has only the record to draw from.
            var record = fight.GetEndData();
            record.gametime = 2745.318;
            FightData.ClearData();
            FightRankView.ShowView(record, "[color=#FF0000]夜行者[/color]", "100001");
        }, seconds: 1.2),
        Shot("dialogs/record-viewer-foreign", fight =>
        {
            var record = fight.GetEndData();
            // Replaces the runes, drops the boss list altogether and appends a turret of kind 77
            // after the run's own, so the viewer meets a null list and ids from outside the sample
            // run.
            record.runes = [1, 999];
            record.bosses = null;
            record.batterys = [.. record.batterys!, new Battery { sysId = 77, star = 3 }];
            FightData.ClearData();
            FightRankView.ShowView(record, "远方的玩家", "200002");
        }, seconds: 1.2),
    ];

    /// <summary>The dialogs as a run meets them, over the battle screen.</summary>
    private static IEnumerable<Shot> OverTheField =>
    [
        Field("dialogs/field-rune-after-a-won-stage", player =>
        {
            // Winning a stage moves the run on by one: from 8 the dialog comes up for stage 9, the
            // number that the rune-choice shot sets directly. The treasure shot below goes from 10
            // to 11 likewise.
            player.Run.number = 8;
            player.Battle.GameOver(true);
        }),
        Field("dialogs/field-treasure-after-a-won-stage", player =>
        {
            player.Run.number = 10;
            player.Battle.GameOver(true);
        }),
        Field("dialogs/field-settings", _ => FightSettingView.ShowView()),
        Field("cards/field-live-enemy", player =>
        {
            // Waits for the first enemy, since index 0 of an empty list would throw, then a second
            // more so that it is under way.
            player.Until(() => player.Battle.enemys.Count > 0, seconds: 20);
            player.Seconds(1);
            FieldEnemy.Show(player.Battle.enemys[0]);
        }),
        Field("dialogs/field-report-after-giving-up", player =>
        {
            player.Seconds(2);
            // Deals the damage that giving up stands for straight to the base, without going
            // through the settings dialog.
            player.Run.BaseHitDamamge(FightSettingView.GiveUpDamage);
        }, seconds: 1.5),
    ];

    /// <summary>
    /// Unlike Shot, this starts no sample run: the lambda works on the player's Run and Battle once
    /// the screen has had four frames. The boot must finish before anything else, as the role and
    /// the views depend on it.
    /// </summary>
    private static Shot Field(string name, Action<Player> show, double seconds = 0.8) => new($"battle/{name}", player =>
    {
        player.Await(Boot.Start(new BootSettings()), seconds: 10);
        RecordingRole.Install();
        Talvoran.Game.Battle.Screen.FightView.ShowView();
        player.Frames(4);
        show(player);
        player.Seconds(seconds);
    });

    /// <summary>
    /// The sample run must hold a turret with this id; the shots ask for 1 to 4.
    /// </summary>
    private static Battery Turret(FightData fight, int id) => fight.GetBattery(id)!;

    /// <summary>
    /// Spares a lambda that needs only the run from taking the player as well.
    /// </summary>
    private static Shot Shot(string name, Action<FightData> show, double seconds = 0.6) =>
        Shot(name, (_, fight) => show(fight), seconds);

    private static Shot Shot(string name, Action<Player, FightData> show, double seconds = 0.6) => new($"battle/{name}", player =>
    {
        player.Await(Boot.Start(new BootSettings()), seconds: 10);
        // Set before the run starts, so whatever the start reads from the role already sees 215,
        // the id that the badge-longest shot shows.
        RecordingRole.Install().items[1] = 215;
        var fight = SampleRun.Start();
        show(player, fight);
        player.Seconds(seconds);
    });

    // Something on the screen for a card to open at.
    private static Widget Anchor(Vector2 at, string title)
    {
        // Joins the root before the card opens, so the card has a placed widget to align to.
        var anchor = UiRoot.Instance.AddChild(UiPackage.CreateObject(PkgName.Common, "IconCell"));
        ((Label)anchor).Title = title;
        anchor.Position = at;
        return anchor;
    }
}
