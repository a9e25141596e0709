using Talvoran.Game.UI;
using static Talvoran.Game.Config.Skills.SysSkillStatic;

namespace Talvoran.Game.Battle.Field;

/// <summary>What a landing shot sets off: explosions, chain lightning, the star fall and the turret's stacking buffs.</summary>
public sealed partial class FightBulletView
{
    public const string ExplosionCom = "组件-子弹-爆炸";
    public const string StarCom = "组件-子弹星落";
    public const string BoltCom = "组件-闪电链";

    private const int StackEveryHit = 1;
    private const int StackOnOneTarget = 2;

    /// <summary>A hit of a pierce, air wave or lightning link, with the explosions it sets off.</summary>
    private void HitWithExplosions(FightEnemy enemy)
    {
        tempAttackNum += 1;
        enemy.OnDamage(damage, critDamage, battery);
        Boom5Around(enemy);
        CritBoomAround(enemy);
        Stack(targetId);
    }

    /// <summary>The bullet's own explosion, which spares the shot's target.</summary>
    private void Explode()
    {
        var boomRange = GetBoomRange(battery!.GetSkills());
        if (boomRange <= 0) return;
        var r = boomRange / 2;
        var enemies = fightView!.enemys;
        for (var i = enemies.Count - 1; i >= 0; i--)
        {
            if (i >= enemies.Count) continue;
            var enemy = enemies[i];
            if (enemy.die || enemy.id == targetId || Vector2.Distance(enemy.xy, xy) > enemy.radius + r) continue;
            HitWithExplosions(enemy);
        }
        ShowExplosion(xy, r);
    }

    private void Boom5Around(FightEnemy centre)
    {
        if (!boom5 || battery!.GetBoom5Config() is not { } skill) return;
        var r = skill.boomRange5 / 2;
        var at = centre.xy;
        foreach (var enemy in Around(at, r))
        {
            tempAttackNum += 1;
            enemy.OnDamage(skill.boomDamage5, 0, battery);
            Stack(targetId);
        }
        ShowExplosion(at, r);
    }

    private void CritBoomAround(FightEnemy centre)
    {
        if (!isCrit || battery!.GetCritBoomConfig() is not { } skill) return;
        var r = skill.critBoomRange / 2;
        var at = centre.xy;
        foreach (var enemy in Around(at, r))
        {
            tempAttackNum += 1;
            enemy.OnDamage(skill.critBoomDamage, 0, battery);
            Boom5Around(enemy);
            Stack(targetId);
        }
        ShowExplosion(at, r);
    }

    // The living enemies whose body reaches within r of a point, taken before any of them is hurt.
    private List<FightEnemy> Around(Vector2 at, int r)
    {
        var found = new List<FightEnemy>();
        var enemies = fightView!.enemys;
        for (var i = enemies.Count - 1; i >= 0; i--)
            if (!enemies[i].die && Vector2.Distance(enemies[i].xy, at) <= enemies[i].radius + r) found.Add(enemies[i]);
        return found;
    }

    private void Stack(int enemyId)
    {
        // The rows as they were before this hit: a new buff recomputes the turret into a new list and leaves this one be.
        foreach (var skill in battery!.GetSkills())
        {
            if (skill is not { speedOverLayType: not 0 }) continue;
            if (skill.speedOverLayType == StackEveryHit) battery.AddNewBuff(battery, skill);
            else if (skill.speedOverLayType == StackOnOneTarget && tempAttackNum <= 1)
            {
                if (enemyId == battery.GetLockEnemy()) battery.AddNewBuff(battery, skill);
                else battery.RemoveBuff(skill);
                battery.SetLockEnemy(enemyId);
            }
        }
    }

    private void ChainLightning(FightEnemy from)
    {
        if (GetCfgByRayNum(battery!.GetSkills()) is not { } skill) return;
        var reach = skill.rayRange / 2;
        var centre = from.xy;
        from.tempDistance = 0;
        var candidates = ChainLists.TryPop(out var kept) ? kept : [];
        try
        {
            candidates.Add((0, 0, from));
            var enemies = fightView!.enemys;
            for (var i = enemies.Count - 1; i >= 0; i--)
            {
                var enemy = enemies[i];
                if (enemy.die || enemy.id == targetId) continue;
                var distance = Vector2.Distance(enemy.xy, centre);
                if (distance > enemy.radius + reach) continue;
                enemy.tempDistance = distance;
                candidates.Add((0, candidates.Count, enemy));
            }
            // The nearest first and ties in the order found, as a stable sort on the distances as they now stand gives.
            for (var i = 0; i < candidates.Count; i++) candidates[i] = candidates[i] with { Distance = candidates[i].Enemy.tempDistance };
            candidates.Sort(static (a, b) => a.Distance.CompareTo(b.Distance) is var nearer and not 0 ? nearer : a.Order.CompareTo(b.Order));
            Link(from, candidates, Math.Min(candidates.Count, skill.rayNum + 1));
        }
        finally
        {
            candidates.Clear();
            ChainLists.Push(candidates);
        }
    }

    // A chain's candidates, kept from chain to chain; a hit along a chain may start another, which takes its own.
    private static readonly Stack<List<(float Distance, int Order, FightEnemy Enemy)>> ChainLists = [];

    private void Link(FightEnemy from, List<(float Distance, int Order, FightEnemy Enemy)> candidates, int links)
    {
        var previous = origin;
        for (var link = 0; link < links; link++)
        {
            var enemy = candidates[link].Enemy;
            if (enemy != from) HitWithExplosions(enemy);
            ShowBolt(previous, enemy.xy);
            previous = enemy.xy;
            var ray = UIManager.GetGComponentAndBindComponent<Panel, FightRayEffect>(fightView!.fightCom, FightEnemy.PkgName,
                FightRayEffect.ComName, null, true);
            ray.view.SortingOrder = SortingOrder;
            ray.view.Touchable = false;
            ray.view.Position = enemy.view.Position;
        }
    }

    // The bolt's picture lies along its x axis from the component's origin; turned and stretched, it joins two links.
    private void ShowBolt(Vector2 start, Vector2 end)
    {
        var toward = end - start;
        var bolt = UIManager.GetGComponent<Panel>(fightView!.fightCom, FightEnemy.PkgName, BoltCom);
        bolt.Position = start;
        bolt.Rotation = MathF.Atan2(toward.Y, toward.X) * 180 / MathF.PI;
        bolt.SortingOrder = SortingOrder;
        bolt.Touchable = false;
        if (bolt.GetChild("bolt") is { } line) line.Width = toward.Length();
        if (bolt.GetPageSwitch("shapeCtr") is { } shapes) shapes.Selected = RandomSource.Looks.Next(0, shapes.PageCount);
        FightEnemy.PlayFirst(bolt);
    }

    private void StarFall()
    {
        if (GetStarDamage(battery!.GetSkills()) <= 0) return;
        var star = UIManager.GetGComponent<Panel>(view.Parent, FightEnemy.PkgName, StarCom);
        star.Position = xy;
        star.SortingOrder = SortingOrder;
        star.Touchable = false;
        FightEnemy.PlayFirst(star);
    }

    private void ShowExplosion(Vector2 at, int r)
    {
        var effect = UIManager.GetGComponent<Panel>(view.Parent ?? fightView!.fightCom, FightEnemy.PkgName, ExplosionCom);
        effect.Position = at;
        effect.SortingOrder = SortingOrder;
        effect.Touchable = false;
        if (effect.Children.Count > 0 && effect.Children[0] is { Width: > 0 } ring)
            ring.Scale = new Vector2(r / (ring.Width / 2));
        FightEnemy.PlayFirst(effect);
    }
}
