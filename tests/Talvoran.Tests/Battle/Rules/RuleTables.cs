/*
 * Supplies fixed rule data for the battle tests and the helpers that set up a run on it. A test
 * calls Use to fill the tables, then Start, which installs a ScreenLog and takes a run from
 * FightData; Place and Give put turrets and goods into that run, and Asked returns the log. Tables
 * and screen are reached through static members, so a later Use or Start replaces what an earlier
 * one set.
 */
using Talvoran.Game.Battle.Rules;
using Talvoran.Game.Config.Bosses;
using Talvoran.Game.Config.Fetters;
using Talvoran.Game.Config.Goods;
using Talvoran.Game.Config.Lobby;
using Talvoran.Game.Config.Runes;
using Talvoran.Game.Config.Skills;
using Talvoran.Game.Config.Stages;
using Talvoran.Game.Config.Turrets;
using Talvoran.Tests.Config;

namespace Talvoran.Tests.Battle.Rules;

/// <summary>A small game of the rule tests' own: three turret kinds, a few goods, fetters, skills and runes.</summary>
internal static class RuleTables
{
    public const int Cannon = 1;
    public const int Laser = 2;
    public const int Mortar = 3;

    /// <summary>
    /// The ids of Ruby, Jade and Opal also stand as text in the compositions in Use: "1-2" names
    /// Ruby and Jade, "2-4" Jade and Opal. A change of id here has to be made there too.
    /// </summary>
    public const int Ruby = 1;
    public const int Jade = 2;
    public const int RubyJade = 3;
    public const int Opal = 4;
    public const int Onyx = 5;
    public const int Dice = SysGemController.幸运骰子;
    public const int Shield = 30;
    public const int Scope = 31;
    public const int BadgeOf3 = 40;
    public const int BadgeOf1 = 41;
    public const int Unsocketer = SysGemController.装备卸载器;
    public const int Recaster = SysGemController.装备重铸器;
    public const int Copier = SysGemController.装备复制器;

    /// <summary>Skill ids that the goods and fetters give.</summary>
    public const int RubySkill = 900;
    public const int Fetter5Own = 501;
    public const int Fetter5Help = 502;
    public const int Fetter3Skill = 301;

    /// <summary>Normal runes of level 1; 210 carries fetter 3.</summary>
    public static readonly int[] NormalRunes = [201, 202, 203, 204, 205];
    public const int FetterRune = 210;
    public const int SpecialExtra = 1020;

    public static readonly int[] SpecialRunes =
    [
        SysRuneController.时间管理者, SysRuneController.观察者, SysRuneController.高级基地, SysRuneController.我家有矿,
        SysRuneController.强化炮塔, SysRuneController.强化炮塔_, SysRuneController.开局3块钱, SysRuneController.开局3颗星,
        SysRuneController.基地改建, SysRuneController.集中火力, SysRuneController.收藏家, SpecialExtra,
    ];

    /// <summary>
    /// The fields damage1 to damage7 hold ten times their own number, so a test can tell from a
    /// value which one was read.
    /// </summary>
    public static SysBattery Turret(int sysId, int unlockLevel = 1, double frequency = 2, int placeTime = 3,
        List<int>? skills = null) => new()
        {
            sysId = sysId,
            unlockLevel = unlockLevel,
            frequency = frequency,
            placeTime = placeTime,
            range = 100,
            bSpeed = 10,
            bSize = 4,
            damage1 = 10,
            damage2 = 20,
            damage3 = 30,
            damage4 = 40,
            damage5 = 50,
            damage6 = 60,
            damage7 = 70,
            skills = skills,
        };

    public static SysGem Good(int sysId, int type, string? compositionId = null, int fetterId = 0, int skillId = 0) =>
        new() { sysId = sysId, type = type, compositionId = compositionId, fetterId = fetterId, skillId = skillId, price = 10 };

    /// <summary>
    /// The rows in Use write sysId as id times 100 plus level: fetter 12 at level 1 is 1201. The
    /// number of pieces that makes the level active is num.
    /// </summary>
    public static SysFetter Fetter(int sysId, int id, int type, int level, int num, int skillId = 0, int helpSkillId = 0) =>
        new() { sysId = sysId, id = id, type = type, level = level, num = num, skillId = skillId, helpSkillId = helpSkillId };

    public static SysRune Rune(int sysId, int level, int type = 1) => new() { sysId = sysId, level = level, type = type };

    /// <summary>
    /// The rows differ in the field they fill or in its value, so a result shows which skill it
    /// came from.
    /// </summary>
    public static SysSkill[] Skills { get; set; } =
    [
        new() { sysId = RubySkill, level = 1, damage = 5 },
        new() { sysId = Fetter5Own, level = 1, range = 11 },
        new() { sysId = Fetter5Help, level = 1, range = 22 },
        new() { sysId = Fetter3Skill, level = 1, crit = 7 },
    ];

    /// <summary>Serves every table the rules read; a test passes its own rows for the tables it is about.</summary>
    public static void Use(SysBattery[]? turrets = null, SysSkill[]? skills = null, SysRune[]? runes = null,
        SysSetRune[]? setRunes = null,
        SysGem[]? goods = null)
    {
        // A table left out falls back to its default rows, so each call sets every table again and
        // no rows linger from an earlier test.
        TestTables.Use(turrets ?? [Turret(Cannon), Turret(Laser), Turret(Mortar, unlockLevel: 3)]);
        TestTables.Use(skills ?? Skills);
        TestTables.Use([.. Enumerable.Range(1, 11).Select(level => new SysBaseLevel { level = level, cost = 4, star1 = 100 })]);
        TestTables.Use([.. Enumerable.Range(1, 7)
            .Select(star => new SysBatteryStar { sysId = 10 + star, batteryId = Cannon, star = star })]);
        TestTables.Use(goods ??
        [
            Good(Ruby, 1, skillId: RubySkill), Good(Jade, 1), Good(RubyJade, 1, "1-2"), Good(Opal, 1), Good(Onyx, 1),
            Good(Dice, 2, "2-4"), Good(Shield, 2), Good(Scope, 2),
            Good(BadgeOf3, 4, fetterId: 3), Good(BadgeOf1, 4, fetterId: 1),
            Good(Unsocketer, 3), Good(Recaster, 3), Good(Copier, 3),
        ]);
        TestTables.Use(
            Fetter(101, 1, 1, 1, 2), Fetter(102, 1, 1, 2, 4),
            Fetter(301, 3, 1, 1, 2, skillId: Fetter3Skill),
            Fetter(501, 5, 1, 1, 2, skillId: Fetter5Own, helpSkillId: Fetter5Help),
            Fetter(1101, 11, 2, 1, 2), Fetter(1201, 12, 2, 1, 3));
        // The level 2 runes are not offered at the default stages 2 and 4, which are of level 1,
        // so the normal runes drawn there come from NormalRunes alone.
        TestTables.Use(runes ??
        [
            .. NormalRunes.Select(id => Rune(id, 1)),
            new SysRune { sysId = FetterRune, level = 2, type = 1, fetterId = 3 },
            .. SpecialRunes.Select(id => Rune(id, 0, type: 0)),
            Rune(SysRuneController.穿越了, 2), Rune(SysRuneController.恶魔契约, 2), Rune(SysRuneController.镇店之宝, 2),
        ]);
        // Stages 2, 4 and 6 are the rune stages. The treasure below belongs to stage 3 and the ad
        // reward to stage 5, so no two of them meet.
        TestTables.Use(setRunes ??
        [
            new SysSetRune { number = 2, level = 1, specialPro = 10 },
            new SysSetRune { number = 4, level = 1 },
            new SysSetRune { number = 6, level = 2 },
        ]);
        TestTables.Use(new SysBossType { sysId = 7, key = "_3_12", skills = [3, 12], skillNum = 2 },
            new SysBossType { sysId = 8, key = "_5", skills = [5], skillNum = 1 });
        TestTables.Use(new SysTreasure { sysId = 1, number = 3, price = 50, freshCost = 4 });
        TestTables.Use(new SysNumberAdReward { sysId = 1, number = 5, pro = 1 });
        // The global settings are a single object and not rows, so they go in as JSON text.
        TestTables.UseJson(nameof(SysGlobal), JsonMapper.ToJson(new SysGlobal { freshStoreCost = 2 }));
    }

    /// <summary>A fresh run on these tables, with the role owning <paramref name="roleRunes"/>.</summary>
    public static FightData Start(params int[] roleRunes)
    {
        // The role's runes reach the run only through the screen, so it has to be in place before
        // GetData is called.
        FightData.Screen = new ScreenLog(roleRunes);
        return FightData.GetData();
    }

    /// <summary>A turret of that kind and star bought onto a pad, with gold given for it.</summary>
    public static Battery Place(this FightData fight, int pad, int sysId = Cannon, int star = 1, int fetterA = 1,
        int fetterB = 11)
    {
        var goods = new Battery { id = ++fight.ID_Battery, sysId = sysId, star = star, fetter = [fetterA, fetterB] };
        goods.CalcDataByStore();
        // The price is read after CalcDataByStore has filled in the turret, and added to the gold
        // first, so the purchase cannot fail for lack of gold. A pad that does not take the turret
        // as a newly placed one fails the assertion.
        fight.coin += goods.GetPrice();
        Assert.Equal(StoreCode.Placed, fight.BuyBattery(goods, pad));
        return goods;
    }

    /// <summary>A good put straight into an inventory slot, and that slot.</summary>
    public static int Give(this FightData fight, int gemSysId)
    {
        fight.GetGem(gemSysId);
        // The search runs from the end, so among several slots with the same good the last is
        // returned, and -1 when no slot holds it.
        return fight.gems.LastIndexOf(gemSysId);
    }

    /// <summary>
    /// The log of the latest Start; the cast throws if another kind of screen has been installed
    /// since.
    /// </summary>
    public static ScreenLog Asked => (ScreenLog)FightData.Screen!;
}
