namespace Talvoran.Game.Battle.Rules;

/// <summary>A finished run as it is stored and sent: its stage, economy, inventory, turrets, pads and bosses.</summary>
public class RoleFightEndData : RoleFightData
{
    /// <summary>The battle clock in seconds, cut to three decimals.</summary>
    public double gametime;

    /// <summary>The last stage cleared, at least 1.</summary>
    public int number;

    public int totalGold;
    public int useGold;
    public int baseHp;
    public int maxBaseHp;
    public int level;
    public int coin;
    public int addCoin;
    public double tempCoin;

    /// <summary>The inventory; 0 is an empty slot.</summary>
    public List<int>? gems;

    /// <summary>Goods obtained in the run, each once.</summary>
    public List<int>? equips;

    /// <summary>The store's offers; a bought one is null.</summary>
    public List<Battery?>? storeGoods;

    public List<int>? runesSpecial;
    public List<int>? runes;
    public List<FetterInfo>? fetters;
    public List<int>? fettersId;
    public List<Substrate>? substrates;
    public List<Battery>? batterys;
    public List<int>? batterysId;
    public List<int>? walls;
    public List<BossInfo>? bosses;

    /// <summary>The battle clock as the record keeps it: milliseconds in single precision, cut, back to seconds.</summary>
    public static double GameTime(float seconds) => (int)(seconds * 1000f) / 1000.0;

    /// <summary>
    /// Reads a record's text. Each turret in it repeats the run's shared lists, which the mapper would lay over the
    /// running battle's own; they are left as they were, and a viewer sets them from the record when it shows it.
    /// </summary>
    public static RoleFightEndData? Read(string json)
    {
        var (fetters, runes, special) = (Battery.fetters, Battery.runes, Battery.runesSpecial);
        try
        {
            return JsonMapper.ToObject<RoleFightEndData>(json);
        }
        finally
        {
            (Battery.fetters, Battery.runes, Battery.runesSpecial) = (fetters, runes, special);
        }
    }
}
