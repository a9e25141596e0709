using Talvoran.Game.Battle.Rules;
using Talvoran.Game.Config.Bosses;
using Talvoran.Game.Config.Fetters;
using Talvoran.Game.Config.Runes;
using Talvoran.Game.Config.Stages;

namespace Talvoran.Harness;

/// <summary>
/// A run as full as play can make it, for pictures and tests of the lists that show a run: a turret of seven stars on
/// every pad the runes can add, every study of the rune table made, every boss met and the inventory full.
/// </summary>
public static class FullRun
{
    /// <summary>The through rune plays this many stages again, and their bosses with them.</summary>
    private const int ThroughStages = 5;

    private const int MaxStar = 7;
    private const int Rocket = 7;
    private const int Magazine = 8;

    // Free tiles for the pads that runes add, clear of the middle column.
    private static readonly int[] AddedPads = [21, 23, 26, 28, 11, 13, 31, 33, 16, 18];

    /// <summary>Pads at the start and every pad that the runes of the table grant.</summary>
    public static int Pads => new FightData().substrateDict.Count + SysRuneController.GetList().Sum(rune => rune.baseNum);

    /// <summary>One rune a study, and the table has a row for each study.</summary>
    public static int Runes => SysSetRuneController.GetList().Count;

    /// <summary>A boss on each boss stage, and again on those that the through rune replays.</summary>
    public static int Bosses
    {
        get
        {
            var stages = SysNumberController.GetList().Where(row => row.enemyType == (int)Talvoran.Game.Battle.Field.EnemyType.Boss)
                .Select(row => row.number).Distinct().ToList();
            var replayed = stages.Max(last => stages.Count(stage => stage > last - ThroughStages && stage <= last));
            return stages.Count + replayed;
        }
    }

    /// <summary>Fills the current run, or a new one, to the brim.</summary>
    public static FightData Fill(FightData? run = null)
    {
        var fight = run ?? FightData.GetData();
        fight.number = SysNumberController.GetMaxNumber();
        fight.level = fight.maxLevel;
        fight.totalGold = 4_862;
        fight.useGold = 4_790;
        foreach (var tile in AddedPads)
        {
            if (fight.substrateDict.Count >= Pads) break;
            fight.AddSubstrate(tile);
        }

        // The middle rows' extra shot, a special rune as a study may give, and normal runes that change nothing else.
        const int middleShot = 37;
        fight.runes = [middleShot, SysRuneController.观察者, .. SysRuneController.GetList()
            .Where(rune => rune.type != 0 && rune.sysId != middleShot && rune.baseNum == 0 && rune.wallNum == 0 && rune.sysId != SysRuneController.穿越了)
            .Select(rune => rune.sysId).Take(Runes - 2)];
        fight.runesSpecial = [SysRuneController.观察者];
        Battery.runes = fight.runes;
        Battery.runesSpecial = fight.runesSpecial;

        var dinosaurs = Kinds(1);
        var specials = Kinds(2);
        var pads = fight.substrateDict.Keys.Order().ToList();
        fight.batteryDict.Clear();
        for (var i = 0; i < pads.Count; i++)
        {
            var kind = i % 9 + 1;
            var turret = new Battery
            {
                id = i + 1,
                sysId = kind,
                star = MaxStar,
                gems = kind == Rocket ? [Magazine, 1, 2] : [1 + i % 5, 6 + i % 5, 101],
                fetter = [dinosaurs[i % dinosaurs.Count], kind == Rocket ? Machine : specials[i % specials.Count]],
                posId = pads[i],
            };
            fight.batteryDict[turret.id] = turret;
            fight.substrateDict[pads[i]].cannonId = turret.id;
        }
        fight.gems = [.. Enumerable.Range(0, fight.gems.Count + 1).Select(slot => 1 + slot % 5)];
        fight.SetFetters();
        foreach (var turret in fight.batteryDict.Values)
        {
            turret.CalcData();
            turret.SetBullet();
        }

        var skills = SysBossTypeController.GetList();
        fight.bosses = [.. Enumerable.Range(0, Bosses).Select(i => skills[i * 5 % skills.Count]).Select((kind, i) => new BossInfo
        {
            sysId = kind.sysId,
            hp = 1_000 * (i + 1),
            size = 80,
            damage = 10,
            mov = 1,
            skills = [.. kind.skills ?? []],
            over = i == Bosses - 1,
        })];
        return fight;
    }

    private const int Machine = 16;

    private static List<int> Kinds(int type) => [.. SysFetterController.GetList().Where(row => row.type == type).Select(row => row.id).Distinct()];
}
