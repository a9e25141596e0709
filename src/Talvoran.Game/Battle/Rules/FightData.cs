using Talvoran.Game.Config.Goods;
using Talvoran.Game.Config.Runes;
using Talvoran.Game.Framework.Collections;

namespace Talvoran.Game.Battle.Rules;

/// <summary>
/// The state of the battle run in progress and every economic rule of it. Operations answer with result codes and
/// announce each change as a battle event after the change.
/// </summary>
public partial class FightData
{
    /// <summary>Gold price of a new rune choice.</summary>
    public const int freshRunesCostCoin = 5;

    private const string SaveKey = "战斗数据";
    private const int InventorySlots = 10;
    private const int Gem = 1;

    // The pads of a new run: the outer columns, rows 1 to 8.
    private static readonly int[] StartPads = [5, 10, 15, 20, 25, 30, 35, 40, 9, 14, 19, 24, 29, 34, 39, 44];

    /// <summary>The run in progress; null between runs.</summary>
    public static FightData? Current { get; set; }

    /// <summary>The battle screen of the run, which the rules call for sounds, looks, drops and the player's role.</summary>
    public static IFightScreen? Screen { get; set; }

    /// <summary>The fight token that the game server gave when this fight started.</summary>
    public static long fighttime;

    /// <summary>Boss skills to give every boss instead of drawn ones, while testing in the editor.</summary>
    public static List<int>? TestSkill;

    public int baseHp = 100;
    public int maxBaseHp = 100;

    /// <summary>The last turret id given out.</summary>
    public int ID_Battery;

    /// <summary>The base level.</summary>
    public int level = 1;

    public int maxLevel = 9;
    public int coin = 2;

    /// <summary>The stage number, counted from 1.</summary>
    public int number = 1;

    /// <summary>Whole coins paid out by the coin-per-kill skill in this run.</summary>
    public int addCoin;

    /// <summary>The part of a coin that the coin-per-kill skill has made and not paid out yet.</summary>
    public double tempCoin;

    public Dictionary<int, Substrate> substrateDict = StartPads.ToDictionary(tile => tile, tile => new Substrate { id = tile });
    public List<int> walls = [];

    /// <summary>The five offers; a bought one is null until the next refill.</summary>
    public List<Battery?> storeGoods = [];

    /// <summary>The inventory, one entry per slot; 0 is empty.</summary>
    public List<int> gems = [.. Enumerable.Repeat(0, InventorySlots)];

    public List<int> runesSpecial = [];
    public Dictionary<int, Battery> batteryDict = [];

    /// <summary>Every rune learned in this run, in the order learned.</summary>
    public List<int> runes = [];

    public int freshRuneNum;

    /// <summary>Gold from coins picked up.</summary>
    public int totalGold;

    /// <summary>Net gold spent: sales subtract their refund.</summary>
    public int useGold;

    /// <summary>The bosses met, in spawn order.</summary>
    public List<BossInfo> bosses = [];

    public List<FetterInfo> fetters = [];

    /// <summary>Every fetter level that was active at some moment of the run, each once.</summary>
    public List<int> fettersId = [];

    private List<int> equips = [];
    private List<int> batterysId = [];

    /// <summary>Starts a new run: the store filled, the role's special runes in force with their start bonuses.</summary>
    public static FightData GetData()
    {
        var data = new FightData();
        Current = data;
        data.SetFetters();
        data.FreshStore(0);
        foreach (var rune in Screen?.RoleRunes ?? [])
            if (SysRuneController.GetBySysId(rune) is { type: 0 })
                data.runesSpecial.Add(rune);
        data.UpMaxLevel();
        if (data.Has基地改建()) data.BaseMaxHpAdd(5);
        if (data.Has开局3块钱()) data.coin += 3;
        if (data.Has开局3颗星())
        {
            data.coin += 1;
            var first = data.storeGoods[0]!;
            first.star = 3;
            first.CalcDataByStore();
        }
        if (data.Has收藏家()) data.gems.Add(SysGemController.GetListByType(Gem).Random()?.sysId ?? 0);
        Battery.runes = data.runes;
        Battery.runesSpecial = data.runesSpecial;
        return data;
    }

    public static void ClearData() => Current = null;

    public static void SaveData() => Preferences.SetString(SaveKey, JsonMapper.ToJson(Current));

    public Battery? GetBattery(int batteryId) => batteryDict.GetValueOrDefault(batteryId);

    /// <summary>Every placed turret, in a new list.</summary>
    public List<Battery> GetBatteries() => [.. batteryDict.Values];

    // Fetters, runes and sales change what reaches every turret.
    private void CalcAll()
    {
        foreach (var battery in batteryDict.Values) battery.CalcData();
    }
}
