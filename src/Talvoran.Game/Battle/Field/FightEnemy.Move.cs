/*
 * Advances an enemy by one battle step. Move first lets UpdateBuffs run bleeds, timed skills,
 * invincibility and debuffs, then adjusts the body, checks for the base, and either walks towards
 * target or asks the path search for the next tile. While walking, path is the tile ahead and
 * prePath the one left behind. Slows gathered through SetRedSpeedPro are used up by the next
 * walking step, whereas debuffs last for their duration and are summed by CalcBuffs.
 */
using Talvoran.Game.Battle.Rules;
using Talvoran.Game.Config.Skills;

namespace Talvoran.Game.Battle.Field;

/// <summary>The battle step: debuffs and timers, the body's growth, the base hit and the walk from tile to tile.</summary>
public partial class FightEnemy
{
    private static readonly List<Location> NoWalls = [];

    public void Move(float dt)
    {
        if (hp == 0) return;
        UpdateBuffs(dt);
        // An enemy without speed still bleeds and has its timers run, but it neither resizes nor
        // reaches the base.
        if (mov == 0) return;

        if (infoBtn != null && infoBtn.Width > targetSize) SetBodySize(infoBtn.Width - 1);
        else if (infoBtn != null && infoBtn.Width < targetSize) SetBodySize(infoBtn.Width + 1);

        // The lower edge counts, not the centre: a centre at 1540 with a radius of 60 touches the
        // line at 1600.
        if (GetXY().Y + GetRadius() >= BaseLine)
        {
            HitBase();
            return;
        }

        if (moving)
        {
            var distance = Vector2.Distance(view.Position, target);
            if (redSpeedPro == 0) SetPage(viewCtr, 0);
            // Percentages add up before they scale the speed: movPro 30 and a slow of 50 give 80,
            // so mov 5 at time scale 2 walks 8 px. The step is per call; dt plays no part in it.
            var percent = addMovPro + movPro - redSpeedPro + 100;
            var step = mov * (fightView?.timeScale ?? 1) * (percent / 100f);
            if (speedProImg != null) speedProImg.Visible = movPro > 0;
            // A slow holds for one step, so a turret has to apply it again for the next.
            redSpeedPro = 0;
            if (distance <= step)
            {
                // The unused way is carried round the corner: 3 px left and a step of 8 leave 5
                // for the next tile. Move(0) picks that tile at once without advancing the timers
                // again.
                moveOverflow = step - distance;
                view.Position = target;
                moving = false;
                if (moveOverflow > 0) Move(0);
            }
            else
            {
                MoveTowards(step);
                view.SortingOrder = (int)view.Y;
            }
            return;
        }

        var from = ATileInfo.GetLocationXY(path);
        var end = new Location(from.x, ATileInfo.height - 1);
        // The way is searched afresh at each tile, so changed walls count from the next tile on.
        // Without a way the enemy stands still and asks again on the next call.
        if (Astar.NextStep(ATileInfo.width, ATileInfo.height, fightView?.walls ?? NoWalls, from, end) is not { } next) return;
        prePath = path;
        path = ATileInfo.GetTileId(next.x, next.y);
        moving = true;
        target = TilePosition(path);
        if (next.y == ATileInfo.height - 1) target.Y += TileSize;
        if (moveOverflow > 0)
        {
            MoveTowards(moveOverflow);
            moveOverflow = 0;
        }
    }

    private void MoveTowards(float step)
    {
        var delta = target - view.Position;
        var length = delta.Length();
        // Landing exactly on the target prevents overshooting and, for a length of zero, a
        // division by zero.
        view.Position = length <= step ? target : view.Position + delta / length * step;
    }

    private void HitBase()
    {
        if (FightData.Current is { } fight)
        {
            fight.BaseHitDamamge(hasDoubleBaseDamage ? baseDamage * 2 : baseDamage);
            if (fight.baseHp == 0 && bossInfo != null) bossInfo.over = true;
        }
        // Reaching the base is a death without a turret: no kill coin and no poison cloud, but
        // summons, revival and loot follow as usual.
        hp = 0;
        FreshHp();
        OnDie();
    }

    /// <summary>A turret's slow for this step; the strongest one of the step holds.</summary>
    public void SetRedSpeedPro(int value)
    {
        if (hasUnSpeed || redSpeedPro >= value) return;
        redSpeedPro = value;
        SetPage(viewCtr, 1);
    }

    private void UpdateBuffs(float dt)
    {
        // A tick can kill the enemy and change the list while it is walked, hence the backward
        // loop and both checks on hp and Count. An answer of -1 means the bleed is over.
        for (var i = bloods.Count - 1; i >= 0 && hp != 0; i--)
        {
            if (i >= bloods.Count) continue;
            var bleed = bloods[i];
            var tick = bleed.TryBlood(dt);
            if (tick > 0) OnBlood(bleed.battery, tick);
            else if (tick == -1) bloods.Remove(bleed);
        }

        UpdateTimedSkills(dt);

        if (invincibleTime > 0)
        {
            SetPage(wudiCtr, 1);
            invincibleTime = Math.Max(0, invincibleTime - dt);
        }
        else SetPage(wudiCtr, 0);

        for (var i = buffs.Count - 1; i >= 0; i--)
        {
            buffs[i].duration -= dt;
            if (buffs[i].duration > 0) continue;
            buffs.RemoveAt(i);
            CalcBuffs();
        }
    }

    public void AddNewBuff(Battery source, SysSkill cfg)
    {
        // One entry is held per skill id. A repeated hit renews its duration and adds a stack up
        // to buffMaxNum: with a maximum of 3, four hits count 1, 2, 3, 3.
        var buff = BuffOf(cfg.sysId);
        if (buff != null)
        {
            buff.source = source;
            buff.config = cfg;
            buff.duration = cfg.duration;
            if (buff.num < cfg.buffMaxNum) buff.num += 1;
        }
        else buffs.Add(new Buff { source = source, config = cfg, num = 1, duration = cfg.duration });
        CalcBuffs();
    }

    private Buff? BuffOf(int sysId)
    {
        foreach (var held in buffs)
            if (held.config.sysId == sysId) return held;
        return null;
    }

    /// <summary>Recomputes what the debuffs add up to.</summary>
    public void RemoveBuff() => CalcBuffs();

    private void CalcBuffs()
    {
        // Plain loops, in the buffs' order: this runs on every hit of a crowd.
        var more = 0.0;
        var growth = 0;
        foreach (var b in buffs)
        {
            if (b.config.addGetDamagePro > 0) more += b.config.addGetDamagePro * b.num;
            // Growth is added to the unchanged base size, so recomputing never compounds it. A sum
            // beyond the int range throws instead of wrapping to a negative size.
            if (b.config.addEnemySize > 0 && b.config.addEnemySize * b.num is var grows) growth = checked(growth + grows);
        }
        moreDamage = more;
        targetSize = size + growth;
        SetPage(hpCtr, moreDamage > 0 ? 1 : 0);
    }
}
