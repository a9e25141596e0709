/*
 * Carries one turret shot from launch to its return to the pool. The caller places the view, then
 * calls SetFightView, SetTarget, SetInfo and Run; SetInfo relies on the position and target
 * already set, and works out damage and flight mode from the turret's skills. Each Tick then
 * advances an air wave, a pierce or a homing flight, and the landing effects run through the hit
 * methods of the same class. Shields can end a shot early, and Stop or EndAirWave gives it back.
 */
using Talvoran.Game.Battle.Rules;
using Talvoran.Game.Config.Turrets;
using Talvoran.Game.Framework.Collections;
using Talvoran.Game.UI;
using static Talvoran.Game.Config.Skills.SysSkillStatic;

namespace Talvoran.Game.Battle.Field;

/// <summary>
/// One shot of a turret: a homing bullet, a piercing bullet or an air wave, and all that it sets off when it lands.
/// It moves itself every frame by a fixed amount times the battle speed.
/// </summary>
public sealed partial class FightBulletView : UIComponent
{
    public const string ComName = "组件-子弹容器";
    public const int SortingOrder = 2000;

    /// <summary>Each turret kind has a shot of its own look.</summary>
    public const string BulletPicture = "Fight/子弹-";

    // How fast an air wave's bar grows, a frame at battle speed 1.
    private const float AirWaveGrowth = 100;

    public IFightView? fightView;
    public Battery? battery;
    public SysBattery? cfg;
    public FightEnemy? target;
    public int targetId;
    /// <summary>
    /// The target's position when last seen alive; a homing shot still flies there after the target
    /// dies.
    /// </summary>
    public Vector2 lastXY;

    // Where the shot left the turret, kept before a strike that lands at once moves the shot onto its target:
    // a chain lightning's first bolt starts there.
    private Vector2 origin;
    public int damage;
    public int critDamage;
    public bool isCrit;
    public bool start;
    public bool boom5;
    public Image? icon;
    public int bSize;
    public int bSpeed;
    /// <summary>
    /// Hits dealt by this shot so far, explosions included. Stack touches the one-target buff only
    /// while this is at most 1.
    /// </summary>
    public int tempAttackNum;
    /// <summary>
    /// The width at which an air wave's bar ends: turret range plus the radius given to SetInfo.
    /// </summary>
    public float flyRadius;
    public bool through;
    /// <summary>
    /// Ids of enemies already pierced, so that a shot overlapping one for several frames hits it
    /// once; airWaves does the same for a wave.
    /// </summary>
    public List<int> throughs = [];
    public Vector2 throughPoint;
    public bool airWave;
    public List<int> airWaves = [];
    [OptionalChild] public Widget? container;

    /// <summary>The bullet's centre: its view's position.</summary>
    public Vector2 xy
    {
        get => view.Position;
        set => view.Position = value;
    }

    public override void SetView(Panel view)
    {
        base.SetView(view);
        view.SortingOrder = SortingOrder;
        view.Touchable = false;
    }

    public FightBulletView SetFightView(IFightView fight)
    {
        // Registered here so that FieldObjects.PutAll can take the shot back; adding it twice has
        // no effect.
        FieldObjects.Add(this);
        fightView = fight;
        return this;
    }

    public FightBulletView SetTarget(FightEnemy t)
    {
        target = t;
        targetId = t.id;
        lastXY = t.xy;
        return this;
    }

    public FightBulletView SetInfo(Battery b, float radius)
    {
        origin = xy;
        battery = b;
        cfg = SysBatteryController.GetBySysId(b.sysId);
        bSize = b.GetBSize();
        bSpeed = b.GetBSpeed();
        damage = b.GetDamage();
        isCrit = false;
        critDamage = 0;
        if (icon != null)
        {
            icon.Url = BulletPicture + b.sysId;
            icon.Rotation = 0;
            icon.SetSize(bSize, bSize);
            icon.Position = -icon.Size / 2;
        }
        flyRadius = b.GetRange() + radius;
        ResetSkillValues(radius);
        return this;
    }

    public FightBulletView Run()
    {
        start = true;
        return this;
    }

    public FightBulletView SetContainer(Widget bar)
    {
        container = bar;
        return this;
    }

    public void EndAirWave()
    {
        start = false;
        FieldObjects.Put(this);
    }

    private int HalfSize => (cfg?.bSize ?? bSize) / 2;

    /// <summary>
    /// Clears what the pooled shot kept from its last flight, then applies each skill's percentage
    /// to the damage left by the one before. Integer division drops the fraction every time: 33 at
    /// 150% gives 49, and a further 50% gives 24.
    /// </summary>
    private void ResetSkillValues(float radius)
    {
        var skills = battery!.GetSkills();
        tempAttackNum = 0;
        airWave = false;
        through = false;
        throughs.Clear();
        airWaves.Clear();

        if (GetCfgByDamageAreaMin(skills) is { } area)
        {
            var r = Utility.Range(area.damageAreaMin, area.damageAreaMax);
            // The rolled percentage never leaves less than 1 here: 50% of 1 would truncate to 0,
            // so it becomes 1.
            damage = r * damage < 100 ? 1 : r * damage / 100;
        }
        if (GetThroughRange(skills) > 0)
        {
            through = true;
            // Computed while xy is still where the shot started; the branches below may move it
            // onto the target.
            throughPoint = Talvoran.Game.Framework.Text.FormulaExtension.GetExtendedPoint(xy, lastXY, radius);
            damage = GetThroughDamage(skills) * damage / 100;
        }
        if (GetCfgByBoomDamage(skills) is { } boom) damage = boom.boomDamage * damage / 100;
        if (GetStarDamage(skills) is var star and > 0)
        {
            damage = star * damage / 100;
            // Puts the shot on its target, so the homing step normally finds itself within reach
            // at once instead of flying.
            xy = lastXY;
        }
        if (GetAirWaveDamage(skills) is var wave and > 0)
        {
            airWave = true;
            damage = wave * damage / 100;
            xy = lastXY;
        }
        if (GetRocketDamage(skills) is var rocket and > 0) damage = rocket * damage / 100;
        if (GetRayDamage(skills) is var ray and > 0)
        {
            damage = ray * damage / 100;
            xy = lastXY;
        }
        // Rolled last, so the critical part is taken from the final damage: 80 at 150% gives 120.
        // The result also decides whether CritBoomAround does anything.
        isCrit = Utility.ToWin(1, 100, battery.GetCrit());
        if (isCrit) critDamage = damage * battery.GetCritDamage() / 100;
        boom5 = battery.IsCanBoom5();
    }

    /// <summary>
    /// The id is compared as well as the reference, because an enemy object may by now carry
    /// another id and no longer be the one aimed at.
    /// </summary>
    private bool TargetAlive => target != null && target.id == targetId && !target.die;

    protected override void Tick()
    {
        if (!start || fightView is not { start: true, pause: false }) return;
        if (airWave)
        {
            AirWaveStep();
            return;
        }
        // Checked before moving. A true result means the shot has already been given back, so
        // nothing more may be done with it this frame.
        if (Absorbed(view.LocalToRoot(Vector2.Zero), cfg?.bSize ?? bSize, useBullet: true)) return;
        if (through) PierceStep();
        else HomingStep();
    }

    private void Stop()
    {
        start = false;
        FieldObjects.Put(this);
    }

    /// <summary>
    /// Distance covered in one frame, with no elapsed time in it: speed 12 at battle speed 2 moves
    /// 24.
    /// </summary>
    private float Step => fightView!.timeScale * bSpeed;

    private void MoveTowards(Vector2 to)
    {
        var delta = to - xy;
        var length = delta.Length();
        // The pictures point up; a shot faces the way it flies.
        if (length > 0 && icon != null) icon.Rotation = MathF.Atan2(delta.Y, delta.X) * 180 / MathF.PI + 90;
        // Lands exactly on the goal rather than overshooting: 30 away with a step of 20, it moves
        // 20, then 10. The zero test avoids dividing by a zero length.
        xy = length <= Step || length == 0 ? to : xy + delta / length * Step;
    }

    private void HomingStep()
    {
        if (TargetAlive) lastXY = target!.xy;
        var d = Vector2.Distance(xy, lastXY);
        // Contact is edge to edge: an enemy of radius 40 and a shot of size 20 meet at a distance
        // of 50.
        if (d > (target?.radius ?? 0) + HalfSize)
        {
            MoveTowards(lastXY);
            return;
        }
        // Only a living target takes the direct hit and what follows from it; the shot's own
        // explosion below goes off either way.
        if (TargetAlive)
        {
            var hit = target!;
            tempAttackNum += 1;
            hit.OnDamage(damage, critDamage, battery);
            Boom5Around(hit);
            CritBoomAround(hit);
            Stack(targetId);
            ChainLightning(hit);
            StarFall();
        }
        Explode();
        // Comes last, since the explosion still needs this shot's position, turret and battle
        // view.
        Stop();
    }

    private void PierceStep()
    {
        MoveTowards(throughPoint);
        var enemies = fightView!.enemys;
        for (var i = enemies.Count - 1; i >= 0; i--)
        {
            // A hit can set off explosions that shorten the list by several entries. If ten
            // enemies become seven after index 9, indexes 8 and 7 are skipped and the walk resumes
            // at 6.
            if (i >= enemies.Count) continue;
            var enemy = enemies[i];
            if (enemy.die || throughs.Contains(enemy.id) || Vector2.Distance(enemy.xy, xy) > enemy.radius) continue;
            throughs.Add(enemy.id);
            HitWithExplosions(enemy);
        }
        // A pierce ends on reaching its far point, not on hitting something; start is tested so
        // that a shot already stopped is not given back again.
        if (start && Vector2.Distance(xy, throughPoint) <= HalfSize) Stop();
    }

    private void AirWaveStep()
    {
        if (container == null)
        {
            EndAirWave();
            return;
        }
        container.Width += fightView!.timeScale * AirWaveGrowth;
        // The wave ends before testing hits at full width: from 0 with a limit of 450 at battle
        // speed 1, it tests at 100 to 400 and stops on the fifth frame.
        if (container.Width >= flyRadius)
        {
            airWave = false;
            // The bar is emptied so that its next wave grows from nothing.
            container.Width = 0;
            Stop();
            return;
        }
        var origin = container.LocalToRoot(Vector2.Zero);
        var centre = container.RootRect.Center;
        // The line from the bar's origin through its centre gives the wave's heading, whichever
        // way the bar is turned. Shields and enemies are compared in the same root coordinates.
        var front = origin + Direction(origin, centre) * container.Width;
        if (Absorbed(front, container.Height, useBullet: false))
        {
            // Absorbed has already given the shot back, so only the wave's own state is reset.
            airWave = false;
            container.Width = 0;
            return;
        }
        var enemies = fightView.enemys;
        var reach = container.Height * 0.5f;
        for (var i = enemies.Count - 1; i >= 0; i--)
        {
            if (i >= enemies.Count) continue;
            var enemy = enemies[i];
            if (enemy.die || airWaves.Contains(enemy.id)) continue;
            var at = enemy.LocalToRoot();
            // The wave is a band around the line from origin to front: a bar 80 high reaches an
            // enemy of radius 30 up to 70 from it.
            if (Talvoran.Game.Framework.Text.FormulaExtension.DistanceForPointToABLine(at, origin, front) > reach + enemy.radius) continue;
            airWaves.Add(enemy.id);
            HitWithExplosions(enemy);
        }
    }

    private static Vector2 Direction(Vector2 from, Vector2 to)
    {
        var delta = to - from;
        // Normalizing a zero vector would give NaN; returning zero leaves the front at the origin.
        return delta.LengthSquared() < 1e-6f ? Vector2.Zero : Vector2.Normalize(delta);
    }

    /// <summary>
    /// A shield of an interceptor that the shot touches takes it whole. A bullet compares its own size, an air wave's
    /// front the bar's height.
    /// </summary>
    private bool Absorbed(Vector2 at, float bSize, bool useBullet)
    {
        var enemies = fightView!.enemys;
        for (var i = enemies.Count - 1; i >= 0; i--)
        {
            var enemy = enemies[i];
            if (enemy.defRange <= 0) continue;
            foreach (var shield in enemy.defComs)
            {
                if (!shield.OnStage) continue;
                var rect = shield.RootRect;
                // Treats the shield as a circle as wide as its rectangle: width 120 against size
                // 20 absorbs below a distance of 70, but not at 70 itself.
                if (Vector2.Distance(at, rect.Center) >= (rect.Width + bSize) * 0.5f) continue;
                if (useBullet) Stop();
                else EndAirWave();
                return true;
            }
        }
        return false;
    }
}
