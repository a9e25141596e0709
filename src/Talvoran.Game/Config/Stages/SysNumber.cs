using Talvoran.Game.Framework.Collections;

namespace Talvoran.Game.Config.Stages;

/// <summary>
/// One group of enemies of a stage, and while the stage is played the group's spawn state, which
/// <see cref="ResetMonster"/> sets up at every stage start.
/// </summary>
public sealed class SysNumber
{
    private double lastMonsterTime;
    private int currentNum;
    private List<int> coins = [];
    private List<int> gems = [];
    private List<int> equips = [];
    private List<int> items = [];

    public int number;
    public int wave;

    /// <summary>1: the group's enemies are bosses; 0: ordinary.</summary>
    public int enemyType;

    /// <summary>On a stage's first row: seconds of countdown before its clock starts.</summary>
    public int pretime;

    /// <summary>Stage time at which the group's first enemy is due.</summary>
    public double showtime;

    /// <summary>Seconds between the group's enemies; 0 sends the whole group at once.</summary>
    public double inter;

    public int num;

    /// <summary>-1 a random path for each enemy, 0 the paths 1, 2, 3 in turn, otherwise that path.</summary>
    public int path;

    public double mov;
    public int hp;
    public int size;
    public int damage;
    public int coinNum;
    public int gemNum;
    public int equipNum;
    public int itemNum;

    /// <summary>Boss skills of each enemy of the group.</summary>
    public int skillNum;

    public int gametime;

    /// <summary>On a stage's first row: the time limit in units of 15 seconds.</summary>
    public int timetype;

    /// <summary>Nothing spawned yet, and the group's drops spread at random over its enemies.</summary>
    public void ResetMonster()
    {
        currentNum = 0;
        lastMonsterTime = showtime;
        coins = Spread(coinNum);
        gems = Spread(gemNum);
        equips = Spread(equipNum);
        items = Spread(itemNum);
    }

    /// <summary>True when one more enemy is due at <paramref name="time"/>, which then counts as spawned.</summary>
    public bool Monster(double time)
    {
        if (currentNum >= num || lastMonsterTime >= time) return false;
        currentNum += 1;
        lastMonsterTime += inter;
        return true;
    }

    public int GetCurrentNum() => currentNum;

    /// <summary>The group counts as fully sent.</summary>
    public void OnEnd() => currentNum = num;

    public int GetCoin() => Take(coins);

    public int GetGem() => Take(gems);

    public int GetEquip() => Take(equips);

    public int GetItem() => Take(items);

    private List<int> Spread(int drops)
    {
        var perEnemy = Enumerable.Repeat(0, num).ToList();
        for (var i = 0; i < drops; i++)
            if (perEnemy.RandomIndex() is var enemy and >= 0)
                perEnemy[enemy] += 1;
        return perEnemy;
    }

    private static int Take(List<int> drops) => drops.Count == 0 ? 0 : drops.Random(remove: true);
}
