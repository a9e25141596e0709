/*
 * Checks what a run looks like once it is written out as JSON: the end record from GetEndData and
 * the saved run in Preferences. Both tests build a run, write it, read the text back and compare
 * the copy with the run.
 */
using Talvoran.Game.Battle.Rules;
using static Talvoran.Tests.Battle.Rules.RuleTables;

namespace Talvoran.Tests.Battle.Rules;

public class RecordTests
{
    /// <summary>
    /// Cut, not rounded: rounding 83.45678 would give 83.457.
    /// </summary>
    [Fact]
    public void The_battle_clock_is_kept_to_three_decimals_cut() => Assert.Equal(83.456, RoleFightEndData.GameTime(83.45678f));

    [Fact]
    public void The_end_record_holds_the_run_and_reads_back_from_its_own_text() => Scenario.Run(_ =>
    {
        Use();
        var fight = Start();
        var turret = fight.Place(9, star: 2, fetterA: 3, fetterB: 12);
        turret.gems = [Ruby, 0, 0];
        fight.BuyBattery(fight.storeGoods[1]!, 14);
        fight.AddWall(12);
        fight.AddBossInfo(300, new(), [3, 12]).die = true;
        fight.runes.Add(NormalRunes[2]);
        fight.GetGem(Jade);

        var record = fight.GetEndData();
        Assert.Same(fight.gems, record.gems);
        Assert.Same(fight.runes, record.runes);
        Assert.Equal(16, record.substrates!.Count);
        record.fighttime = 77;
        record.gametime = RoleFightEndData.GameTime(83.45678f);

        var text = JsonMapper.ToJson(record);
        var node = JsonMapper.Parse(text)!;
        // A bought offer stays in its place as null and an empty inventory slot as 0, so positions
        // survive the writing.
        Assert.Null(node["storeGoods"]![1]);
        Assert.Equal(0, (int)node["gems"]![1]!);
        Assert.Equal(["attackType", "fetter", "fetters", "gems", "id", "posId", "runes", "runesSpecial", "star", "sysId"],
            node["batterys"]![0]!.AsObject().Select(member => member.Key).Order(StringComparer.Ordinal));

        // These static lists are written with each turret, so reading a turret has to set them
        // again. New lists are assigned because clearing the old one would also empty
        // fight.fetters, which is the same instance.
        Battery.fetters = [];
        Battery.runes = [];
        var back = JsonMapper.ToObject<RoleFightEndData>(text)!;
        Assert.Equal(text, JsonMapper.ToJson(back));
        Assert.Equal(77, back.fighttime);
        Assert.Equal(83.456, back.gametime);
        Assert.Equal(fight.fetters, Battery.fetters);
        Assert.Equal(fight.runes, Battery.runes);
        Assert.Equal(turret.gems, back.batterys!.Single(battery => battery.id == turret.id).gems);
        Assert.True(back.bosses![0].die);
    });

    [Fact]
    public void A_saved_run_is_kept_as_text_that_reads_back() => Scenario.Run(_ =>
    {
        Use();
        var fight = Start();
        fight.Place(5, star: 2);
        fight.number = 4;
        // SaveData is given no run: it saves the one that GetData handed out in Start.
        FightData.SaveData();
        var saved = JsonMapper.ToObject<FightData>(Preferences.GetString("战斗数据"))!;
        Assert.Equal(4, saved.number);
        Assert.Equal(fight.substrateDict[5].cannonId, saved.substrateDict[5].cannonId);
        Assert.Equal(2, saved.batteryDict[fight.substrateDict[5].cannonId].star);
    });
}
