namespace Talvoran.Game.Battle.Rules;

public partial class FightData
{
    /// <summary>The end record of the run; the end report sets the fight token and the battle time.</summary>
    public RoleFightEndData GetEndData() => new()
    {
        number = number,
        totalGold = totalGold,
        useGold = useGold,
        baseHp = baseHp,
        maxBaseHp = maxBaseHp,
        level = level,
        coin = coin,
        addCoin = addCoin,
        tempCoin = tempCoin,
        gems = gems,
        equips = equips,
        storeGoods = storeGoods,
        runesSpecial = runesSpecial,
        runes = runes,
        fetters = fetters,
        fettersId = fettersId,
        substrates = [.. substrateDict.Values],
        batterys = [.. batteryDict.Values],
        batterysId = batterysId,
        walls = walls,
        bosses = bosses,
    };
}
