using Talvoran.Game.Battle.Rules;

namespace Talvoran.Harness;

/// <summary>A run well under way, for pictures and tests of what shows a run: turrets, goods, runes, fetters and bosses.</summary>
public static class SampleRun
{
    // Kind, star, gem slots and fetters of each turret, placed on the start pads in order.
    private static readonly (int Kind, int Star, int[] Gems, int[] Fetters)[] Turrets =
    [
        (1, 3, [1, 6, 0], [1, 11]),
        (2, 5, [2, 211, 0], [2, 13]),
        (5, 4, [15, 3, 0], [1, 14]),
        (8, 7, [20, 4, 12], [4, 12]),
        (4, 2, [0, 0, 0], [1, 15]),
        (9, 6, [5, 5, 0], [5, 17]),
    ];

    /// <summary>The current run at stage <paramref name="number"/> with <paramref name="turrets"/> turrets placed.</summary>
    public static FightData Start(int number = 14, int turrets = 6)
    {
        var fight = FightData.GetData();
        fight.number = number;
        fight.coin = 23;
        fight.level = 5;
        fight.totalGold = 186;
        fight.useGold = 163;
        var pads = fight.substrateDict.Keys.Order().ToList();
        for (var i = 0; i < turrets && i < Turrets.Length && i < pads.Count; i++)
        {
            var (kind, star, gems, fetters) = Turrets[i];
            var turret = new Battery { id = i + 1, sysId = kind, star = star, gems = [.. gems], fetter = [.. fetters], posId = pads[i] };
            fight.batteryDict[turret.id] = turret;
            fight.substrateDict[pads[i]].cannonId = turret.id;
        }
        fight.gems = [1, 1, 4, 101, 0, 0, 0, 0, 0, 0];
        fight.runes = [1, 5, 12, 22, 1002, 40, 58];
        fight.runesSpecial = [1002];
        Battery.runes = fight.runes;
        Battery.runesSpecial = fight.runesSpecial;
        fight.SetFetters();
        foreach (var turret in fight.batteryDict.Values)
        {
            turret.CalcData();
            turret.SetBullet();
        }
        fight.bosses =
        [
            new BossInfo { sysId = 3, hp = 1250, size = 60, damage = 10, mov = 1.2, skills = [1] },
            new BossInfo { sysId = 40, hp = 48000, size = 80, damage = 20, mov = 0.8, skills = [3, 12, 21] },
            new BossInfo { sysId = 71, hp = 1260000, size = 96, damage = 40, mov = 0.6, skills = [5, 10, 15, 29, 30], over = true },
        ];
        return fight;
    }
}
