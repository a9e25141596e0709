using Talvoran.Game.Framework.Events;

namespace Talvoran.Game.Battle.Rules;

public sealed partial class Battery
{
    // The pause between two shots of one burst.
    private const float ShotInterval = 0.2f;

    private int bulletNum;
    private int boom5AttackNum;
    private double _placeTime;
    private float attackDuration;

    /// <summary>The placement wait starts again: after a purchase, merge or move.</summary>
    public void OnPlace() => _placeTime = placeTime;

    /// <summary>One battle step: true when a shot may leave now.</summary>
    public bool Attack(float dt)
    {
        if (_placeTime > 0)
        {
            _placeTime -= dt;
            if (_placeTime < 0)
            {
                // The part of the step beyond the wait already counts towards the first shot.
                attackDuration += (float)_placeTime;
                _placeTime = 0;
            }
            return false;
        }
        if (attackDuration > 0)
        {
            attackDuration -= dt;
            return false;
        }
        SetBullet();
        return true;
    }

    public void SetBullet()
    {
        if (bulletNum != 0) return;
        bulletNum = totalBulletNum;
        EventCenter.Broadcast(GameEvent.batteryInfoChange, id);
    }

    public void UseBullet()
    {
        if (bulletNum > 0)
        {
            bulletNum--;
            EventCenter.Broadcast(GameEvent.batteryInfoChange, id);
        }
        if (boom5Cfg != null) boom5AttackNum++;
    }

    public void SetAttackInterval()
    {
        if (bulletNum > 0) attackDuration = ShotInterval;
        else attackDuration += (float)speed;
    }

    /// <summary>Asked before a shot is counted, so with the skill every fifth shot after the first explodes.</summary>
    public bool IsCanBoom5() => boom5Cfg != null && boom5AttackNum > 0 && boom5AttackNum % 5 == 0;

    public int GetBulletNum() => bulletNum;
    public float GetAttackDuration() => attackDuration;
    public double GetCurrentPlaceTime() => _placeTime;

    /// <summary>The part of the placement wait still to run.</summary>
    public double GetPlaceTimePro() => placeTime == 0 ? 0 : _placeTime / placeTime;
}
