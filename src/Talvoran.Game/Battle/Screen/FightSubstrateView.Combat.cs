/*
 * Runs a pad's turret in combat, frame by frame. Update makes one pass over the enemies to gather
 * what they do to the pad and to apply the turret's ice slow, then asks the battery whether it may
 * attack. A taunting enemy is preferred to PickTarget's choice, and Fire launches the bullet that
 * carries the shot. Distances run from the pad centre xy, which ResetXY measures some frames after
 * Fresh, so the pad has to be laid out before its aim is right.
 */
using Talvoran.Game.Battle.Field;
using Talvoran.Game.Battle.Rules;
using Talvoran.Game.Config.Skills;
using Talvoran.Game.Config.Turrets;
using Talvoran.Game.Framework.Text;

namespace Talvoran.Game.Battle.Screen;

public partial class FightSubstrateView
{
    public const string BulletCom = "组件-子弹容器";
    private const float KickPixels = 20;
    private const float NoBest = 10000;

    /// <summary>One frame of the turret: boss auras on the pad, its ice slow, its choice of target and at most one shot.</summary>
    public void Update(float dt)
    {
        if (battery == null || fightView == null) return;
        var r = GetRadius();
        var enemies = fightView.enemys;
        battery.Update(dt);
        if (weaponCtr.Selected == 1)
        {
            // The weapon swells as the attack duration runs down: 0.5 left of 2 gives a scale of
            // 0.75.
            var charge = 1 - battery.GetAttackDuration() / battery.GetTotalAttackDuration();
            airWaveCom.Scale = new Vector2(charge, charge);
        }
        // While the place time is still running there is no ice config, so the turret slows
        // nobody.
        var ice = battery.GetCurrentPlaceTime() <= 0 ? battery.GetRedSpeedProConfig() : null;
        FightEnemy? taunter = null;
        tauntCtr.Selected = 0;
        var slow = 0;
        var w = view.Width;
        // Runs downwards and checks the index again on each step, so enemies leaving the list
        // during the pass cannot push it out of bounds.
        for (var i = enemies.Count - 1; i >= 0; i--)
        {
            if (i >= enemies.Count) continue;
            var enemy = enemies[i];
            if (enemy.die) continue;
            var d = Vector2.Distance(xy, enemy.xy);
            var re = enemy.radius;
            // Enemy auras reach from the enemy's edge to the pad's edge: radius 30, range 50 and a
            // pad 100 wide touch below a distance of 130.
            if (enemy.placeRange > 0 && d < re + enemy.placeRange + w / 2)
            {
                battery.OnPlace();
                // Ends the ice slow for this enemy and for those still to come in the pass.
                ice = null;
            }
            if (d < r + re && ice != null && Allows(enemy, d, w)) enemy.SetRedSpeedPro(ice.redSpeedPro);
            if (enemy.tauntRange > 0 && d < re + enemy.tauntRange + w / 2)
            {
                // With several taunters or slowing enemies in range, the one with the lowest index
                // counts; slows do not add up.
                taunter = enemy;
                tauntCtr.Selected = 1;
            }
            if (enemy.redSpeedRange > 0 && d < re + enemy.redSpeedRange + w / 2) slow = enemy.redSpeed;
        }
        // Set on every frame, zero included, so the slow ends once the turret is out of range.
        battery.SetRedSpeed(slow);

        if (battery.Attack(dt))
        {
            if (battery.GetBulletNum() > 0) OpenRayEffect();
            bulletList.NumItems = battery.GetBulletNum();
            // A taunter replaces the usual choice even when it is out of reach, and then no shot
            // is fired.
            var target = taunter ?? PickTarget(enemies, r, w);
            if (target != null && Vector2.Distance(xy, target.xy) < r + target.radius)
            {
                PlayAttackAni(target);
                Fire(target, r);
                // Only a real shot spends a bullet and sets the interval. CloseRayEffect must
                // follow UseBullet, because it hides the ray when the count has reached zero.
                battery.UseBullet();
                bulletList.NumItems = battery.GetBulletNum();
                CloseRayEffect();
                battery.SetAttackInterval();
            }
        }

        var p = battery.GetPlaceTimePro();
        placeTimePro.Visible = p > 0;
        // The bar fills as the fraction falls: 0.25 shows as 75.
        if (p > 0) placeTimePro.Value = (1 - p) * 100;
    }

    private FightEnemy? PickTarget(List<FightEnemy> enemies, float r, float w)
    {
        var n = enemies.Count;
        // With all-fire on, the boss with the highest index is the only one considered; if it is
        // dead, shielded by distance or out of reach, the turret's own rule decides.
        if (fightView!.allFire)
            for (var i = n - 1; i >= 0; i--)
            {
                var enemy = enemies[i];
                if (enemy.type != EnemyType.Boss) continue;
                var d = Vector2.Distance(xy, enemy.xy);
                return !enemy.die && Allows(enemy, d, w) && d < r + enemy.radius ? enemy : PickByRule(enemies, n, r, w);
            }
        return PickByRule(enemies, n, r, w);
    }

    // Ties go to the lower index: the pass runs downwards and takes a value equal to the best.
    private FightEnemy? PickByRule(List<FightEnemy> enemies, int n, float r, float w)
    {
        FightEnemy? best = null;
        // Hit points start from the largest int because they may exceed 10000; for the two
        // distance rules an enemy beyond 10000 is not picked.
        float bestValue = battery!.attackType == AttackType.攻击少血怪 ? int.MaxValue : NoBest;
        if (battery.attackType is not (AttackType.攻击近身怪 or AttackType.攻击终点怪 or AttackType.攻击少血怪)) return null;
        for (var i = n - 1; i >= 0; i--)
        {
            var enemy = enemies[i];
            var d = Vector2.Distance(xy, enemy.xy);
            if (enemy.die || d >= r + enemy.radius || !Allows(enemy, d, w)) continue;
            float value = battery.attackType switch
            {
                AttackType.攻击近身怪 => d,
                AttackType.攻击终点怪 => enemy.GetEndDistance(),
                _ => enemy.GetHP(),
            };
            if (value > bestValue) continue;
            bestValue = value;
            best = enemy;
        }
        return best;
    }

    /// <summary>
    /// An enemy with a disturb range can be hit only from close by: radius 30, range 60 and a pad
    /// 100 wide allow up to 140. Zero or less sets no limit.
    /// </summary>
    private static bool Allows(FightEnemy enemy, float d, float w) => enemy.disturbRange <= 0 || d <= enemy.radius + enemy.disturbRange + w / 2;

    /// <summary>The turret's look of a shot: a kick away from the target, or a pulse.</summary>
    public void PlayAttackAni(FightEnemy enemy)
    {
        // An empty pad or a missing config row gives 0, which plays nothing.
        switch (battery == null ? 0 : SysBatteryController.GetBySysId(battery.sysId)?.attackType ?? 0)
        {
            case 2:
                attackTypeAni2.Play();
                break;
            case 1:
                var toward = enemy.xy - xy;
                // Caps the kick at 20 pixels: an offset of (60, 80) becomes (12, 16), then (-12,
                // -16). Shorter offsets are used whole, which also keeps a zero vector away from
                // Normalize.
                var step = toward.Length() > KickPixels ? Vector2.Normalize(toward) * KickPixels : toward;
                var kick = -step;
                attackTypeAni1.SetValue("xy", kick.X, kick.Y);
                attackTypeAni1.Play();
                break;
        }
    }

    public void OpenRayEffect()
    {
        if (rayCfg != null && battery?.GetBulletNum() != 0) rayPsGraph.Visible = true;
    }

    public void CloseRayEffect()
    {
        if (rayCfg != null && battery?.GetBulletNum() == 0) rayPsGraph.Visible = false;
    }

    private void Fire(FightEnemy target, float r)
    {
        // The bullet gets its position, view, target and turret data before Run starts it.
        var bullet = GetGComponentAndBindComponent<Panel, FightBulletView>(fightView!.fightCom, UI.PkgName.Fight, BulletCom, null, true);
        bullet.view.Position = xy;
        bullet.SetFightView(fightView);
        bullet.SetTarget(target);
        bullet.SetInfo(battery!, r);
        bullet.Run();
        // Only the air-wave page lends its weapon to the bullet, turned by the angle between
        // target and pad.
        if (weaponCtr.Selected != 1) return;
        bullet.SetContainer(airWaveWeapon);
        airWaveWeapon.Rotation = (float)FormulaExtension.Angel(target.xy, xy);
    }
}
