namespace Talvoran.Game.Battle.Rules;

/// <summary>
/// An early model of a pooled fighter with its own stats, kept beside the battle but not used by it: the battle's
/// turrets and enemies carry their stats themselves.
/// </summary>
public class FightEntity
{
    private static readonly List<FightEntity> pool = [];
    private static int lastId;

    public int id { get; private set; }
    public int camp { get; set; }
    public int HP { get; set; }
    public int hp { get; set; }
    public int ES { get; set; }
    public int es { get; set; }
    public int MP { get; set; }
    public int mp { get; set; }
    public int att { get; set; }
    public int def { get; set; }
    public int mac { get; set; }
    public int p_crit { get; set; }
    public int p_crit_damage { get; set; }
    public int range { get; set; }
    public int speed { get; set; }
    public int mov { get; set; }
    public int fre { get; set; }
    public bool die => hp == 0;

    /// <summary>A fighter from the pool, or a new one with the next id.</summary>
    public static T Get<T>() where T : FightEntity, new()
    {
        var index = pool.FindIndex(idle => idle is T);
        if (index < 0) return new T { id = ++lastId };
        var entity = (T)pool[index];
        pool.RemoveAt(index);
        return entity;
    }

    public static void Recycle(FightEntity entity) => pool.Add(entity);

    public virtual void OnUpdate(float dt)
    {
    }
}
