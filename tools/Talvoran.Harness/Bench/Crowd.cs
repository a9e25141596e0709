using Talvoran.Game.Battle.Field;
using Talvoran.Game.Battle.Rules;
using Talvoran.Game.Battle.Screen;
using Talvoran.Game.Config.Stages;
using Talvoran.Game.Framework.Events;

namespace Talvoran.Harness.Bench;

/// <summary>
/// The real battle screen at its busiest: sixteen seven-star turrets of every kind with three goods each, at speed 3 with
/// damage numbers on, against enemies too tough to die that are sent back to the top before they reach the base.
/// </summary>
internal static class Crowd
{
    public const int Enemies = 150;
    public const int ManyEnemies = 450;

    private const int Kinds = 9;
    private const int Goods = 20;
    private const int WarmUpFrames = 600;

    /// <summary>Times of logic frames, of logic and drawing, the bytes each of those allocated, and logic with the larger crowd.</summary>
    public static double[][] Measure(int frames, string? picture) => Scenario.GetInBattle(player =>
    {
        var battle = player.Battle;
        var row = Arm(player);
        Send(player, row, Enemies);
        using var surface = BenchSurface.Create();
        Screen.Resize(BenchSurface.Width, BenchSurface.Height);
        Action draw = () =>
        {
            Screen.Draw(surface.Canvas);
            surface.Flush();
        };

        var random = new Random(1);
        for (var i = 0; i < WarmUpFrames; i++) Step(player, row, random, i % 2 == 0 ? draw : null);

        var logic = new double[frames];
        var frame = new double[frames];
        var bytes = new double[frames];
        for (var i = 0; i < frames; i++)
        {
            logic[i] = Step(player, row, random, null).Milliseconds;
            var (took, allocated) = Step(player, row, random, draw);
            frame[i] = took;
            bytes[i] = allocated;
        }
        if (picture != null) Save(surface, picture);

        Send(player, row, ManyEnemies);
        for (var i = 0; i < WarmUpFrames / 2; i++) Step(player, row, random, null);
        var many = new double[frames];
        for (var i = 0; i < frames; i++) many[i] = Step(player, row, random, null).Milliseconds;
        return new[] { logic, frame, bytes, many, [battle.enemys.Count] };
    });

    private static void Save(SkiaSharp.SKSurface surface, string file)
    {
        using var image = surface.Snapshot();
        using var data = image.Encode(SkiaSharp.SKEncodedImageFormat.Png, 100);
        File.WriteAllBytes(file, data.ToArray());
    }

    // Sixteen pads down both edges, each with a seven-star turret, and a stage that never runs out of time.
    private static SysNumber Arm(Player player)
    {
        var battle = player.Battle;
        var run = player.Run;
        battle.roleModel.showDamage = true;
        battle.roleModel.SetSpeed(3);
        battle.FreshSpeedBtn();
        var next = run.batteryDict.Keys.DefaultIfEmpty(0).Max() + 1;
        var index = 0;
        for (var y = 1; y <= 8; y++)
        {
            foreach (var x in new[] { 0, ATileInfo.width - 1 })
            {
                var tile = ATileInfo.GetTileId(x, y);
                if (run.AddNewSubstrate(tile)) battle.CreateSubstrate(run.substrateDict[tile]);
                var kind = index % Kinds + 1;
                var turret = new Battery
                {
                    id = next++,
                    sysId = kind,
                    star = 7,
                    gems = [index * 3 % Goods + 1, (index * 3 + 1) % Goods + 1, (index * 3 + 2) % Goods + 1],
                    fetter = [index % 5 + 1, index % 7 + 11],
                    posId = tile,
                };
                run.substrateDict[tile].cannonId = turret.id;
                run.batteryDict[turret.id] = turret;
                index++;
            }
        }
        run.SetFetters();
        foreach (var turret in run.batteryDict.Values)
        {
            turret.CalcData();
            turret.SetBullet();
            turret.attackType = FightData.Screen?.AttackType ?? AttackType.攻击近身怪;
            turret.SetAttackInterval();
            turret.OnPlace();
        }
        foreach (var pad in battle.substrateViews)
        {
            pad.FreshBattery();
            pad.Fresh();
        }
        EventCenter.Broadcast(GameEvent.fetterChange);

        var row = new SysNumber
        {
            number = run.number,
            wave = 1,
            pretime = 0,
            showtime = 0,
            inter = 0,
            path = -1,
            mov = 2.2,
            hp = 2_000_000_000,
            size = 60,
            damage = 0,
            timetype = 40,
        };
        battle.datas = [row];
        battle.totalNum = 1_000_000;
        battle.isPre = false;
        player.Frames(6);
        return row;
    }

    // Lets the stage send enemies until the field holds that many.
    private static void Send(Player player, SysNumber row, int count)
    {
        var battle = player.Battle;
        row.num = count - battle.enemys.Count;
        row.ResetMonster();
        player.Frames();
        var random = new Random(count);
        foreach (var enemy in battle.enemys) Restart(battle, enemy, random, rows: ATileInfo.height - 2);
    }

    private static (double Milliseconds, long Bytes) Step(Player player, SysNumber row, Random random, Action? draw)
    {
        var taken = player.TimedFrame(draw);
        var battle = player.Battle;
        foreach (var enemy in battle.enemys)
            if (enemy.view.Y + FightEnemy.TileSize >= FightEnemy.BaseLine) Restart(battle, enemy, random, rows: 1);
        var missing = battle.enemys.Count < Enemies ? Enemies - battle.enemys.Count : 0;
        if (missing > 0 && row.GetCurrentNum() >= row.num)
        {
            row.num = missing;
            row.ResetMonster();
        }
        run(player);
        return taken;

        static void run(Player player) => player.Run.baseHp = player.Run.maxBaseHp;
    }

    // Puts an enemy back on a tile of the enemies' lanes, in one of the top rows, to walk down again.
    private static void Restart(FightView battle, FightEnemy enemy, Random random, int rows)
    {
        var tile = ATileInfo.GetTileId(random.Next(1, ATileInfo.width - 1), random.Next(0, rows));
        var (x, y) = ATileInfo.GetTileXYSource(tile);
        enemy.path = enemy.prePath = tile;
        enemy.moving = false;
        enemy.view.Position = new Vector2(x, y) + battle.subOffset;
    }
}
