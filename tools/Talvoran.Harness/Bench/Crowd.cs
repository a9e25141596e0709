using Talvoran.Game.Battle.Field;
using Talvoran.Game.Battle.Rules;
using Talvoran.Game.Battle.Screen;
using Talvoran.Game.Config.Stages;
using Talvoran.Game.Framework.Events;

namespace Talvoran.Harness.Bench;

/// <summary>
/// The real battle screen at its busiest: sixteen seven-star turrets of every kind with three goods each, at speed 3 with
/// damage numbers on, against a crowd that the stage keeps full. Enemies die and drop their loot, coins fly to the
/// counter, and the stage sends new ones as in a real stage; those that walk through are sent back to the top before
/// they reach the base.
/// </summary>
internal static class Crowd
{
    public const int Enemies = 150;
    public const int ManyEnemies = 450;

    private const int Kinds = 9;
    private const int Goods = 20;
    private const int WarmUpFrames = 600;

    // Under these turrets an enemy of this much health falls after a few seconds, so that about as many fall as walk
    // through; each carries a coin on average, and one in fifty a gem, as the late stages' rows do.
    private const int Health = 20_000;
    private const int EnemiesPerGem = 50;

    // Seconds of battle time between two enemies sent in, once the field is full: the stage refills it within a frame or two.
    private const double Interval = 0.01;

    /// <summary>Times of logic frames, of logic and drawing, the bytes each of those allocated, and logic with the larger crowd.</summary>
    public static double[][] Measure(int frames, string? picture) => Scenario.GetInBattle(player =>
    {
        var battle = player.Battle;
        var row = Arm(player);
        battle.pretimeText.Visible = false;
        Send(player, row, Enemies);
        using var surface = BenchSurface.Create();
        Screen.Resize(BenchSurface.Width, BenchSurface.Height);
        Action draw = () =>
        {
            Screen.Draw(surface.Canvas);
            surface.Flush();
        };

        var random = new Random(1);
        for (var i = 0; i < WarmUpFrames; i++) Step(player, row, Enemies, random, i % 2 == 0 ? draw : null);

        var logic = new double[frames];
        var frame = new double[frames];
        var bytes = new double[frames];
        for (var i = 0; i < frames; i++)
        {
            logic[i] = Step(player, row, Enemies, random, null).Milliseconds;
            var (took, allocated) = Step(player, row, Enemies, random, draw);
            frame[i] = took;
            bytes[i] = allocated;
        }
        if (picture != null) Save(surface, picture);

        Send(player, row, ManyEnemies);
        for (var i = 0; i < WarmUpFrames / 2; i++) Step(player, row, ManyEnemies, random, null);
        var many = new double[frames];
        for (var i = 0; i < frames; i++) many[i] = Step(player, row, ManyEnemies, random, null).Milliseconds;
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
            hp = Health,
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

    // Lets the stage send enemies at once until the field holds that many, spread over the field.
    private static void Send(Player player, SysNumber row, int count)
    {
        var battle = player.Battle;
        row.inter = 0;
        var random = new Random(count);
        Refill(row, count - battle.enemys.Count, random);
        player.Frames();
        row.inter = Interval;
        foreach (var enemy in battle.enemys) Restart(battle, enemy, random, rows: ATileInfo.height - 2);
    }

    private static (double Milliseconds, long Bytes) Step(Player player, SysNumber row, int count, Random random, Action? draw)
    {
        var taken = player.TimedFrame(draw);
        var battle = player.Battle;
        foreach (var enemy in battle.enemys)
            if (enemy.view.Y + FightEnemy.TileSize >= FightEnemy.BaseLine) Restart(battle, enemy, random, rows: 1);
        var missing = count - battle.enemys.Count;
        if (missing > 0 && row.GetCurrentNum() >= row.num) Refill(row, missing, random);
        run(player);
        return taken;

        static void run(Player player) => player.Run.baseHp = player.Run.maxBaseHp;
    }

    // The group's next enemies, with their loot spread over them as the stage spreads a row's.
    private static void Refill(SysNumber row, int count, Random random)
    {
        row.num = count;
        row.coinNum = count;
        row.gemNum = count / EnemiesPerGem + (random.Next(EnemiesPerGem) < count % EnemiesPerGem ? 1 : 0);
        row.ResetMonster();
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
