namespace Talvoran.Game.Battle;

/// <summary>The state of the battle run in progress.</summary>
public partial class FightData
{
    /// <summary>The run in progress; null between runs.</summary>
    public static FightData? Current;

    /// <summary>Boss skills to give every boss instead of drawn ones, while testing in the editor.</summary>
    public static List<int>? TestSkill;

    /// <summary>The stage number, counted from 1.</summary>
    public int number = 1;

    /// <summary>Whole coins paid out by the coin-per-kill skill in this run.</summary>
    public int addCoin;

    /// <summary>The part of a coin that the coin-per-kill skill has made and not paid out yet.</summary>
    public double tempCoin;

    /// <summary>The bosses met, in spawn order.</summary>
    public List<BossInfo> bosses = [];

    /// <summary>The gold that the coin-per-kill skill has made in this run, the unpaid part included.</summary>
    public double GetAddCoin() => addCoin + tempCoin;
}
