using Talvoran.Game.Battle.Rules;
using Talvoran.Game.Config.Skills;
using Talvoran.Game.Framework.Pools;
using Talvoran.Game.UI;
using Talvoran.Game.UI.Effects;

namespace Talvoran.Game.Battle.Field;

/// <summary>The poison cloud a kill by a poison turret leaves: it hurts every enemy inside it at fixed intervals.</summary>
public sealed class FightTrapView : UIComponent
{
    public const string Effect = "毒雾特效";

    // Battle seconds of the first tick and between ticks, halved by the rune of stronger poison.
    private const float FirstTick = 0.5f;
    private const float TickInterval = 1f;

    public SceneObject? go;
    public Shape? psGraph;
    public Image? bgImg;
    public Battery? battery;
    public SysSkill config = new();
    public IFightView? fightView;
    public Vector2 xy;
    public bool resetXY;
    public bool start;
    public float duration;
    public float triggerTime;
    public float nextTriggerTime;

    // Each set-up fetches its own particle object; only the latest one is shown.
    private int fetch;

    public override void SetView(Panel view)
    {
        base.SetView(view);
        fightView = FightEnemy.FindFightView();
        view.Touchable = false;
    }

    /// <summary>Back to its pool, also when the run ends before the cloud does, with its mist back in its own.</summary>
    public override void Dispose()
    {
        start = false;
        UIHolder.SetGGraph(psGraph, null);
        go = null;
        base.Dispose();
    }

    public FightTrapView SetInfo(Battery b, SysSkill cfg, float width, float height)
    {
        FieldObjects.Add(this);
        fightView ??= FightEnemy.FindFightView();
        resetXY = true;
        UIHolder.SetGGraph(psGraph, null);
        go = null;
        start = true;
        battery = b;
        config = cfg;
        bgImg?.SetSize(width, height);
        if (bgImg != null) bgImg.Position = (view.Size - bgImg.Size) / 2;
        duration = cfg.duration;
        triggerTime = 0;
        nextTriggerTime = FightData.Current?.Has新型毒药() == true ? FirstTick / 2 : FirstTick;
        FetchEffect(++fetch);
        return this;
    }

    public float GetRadius() => (bgImg?.Width ?? 0) / 2;

    private async void FetchEffect(int ticket)
    {
        var loaded = await PoolerManager.GetAsync(Effect);
        if (ticket != fetch || !start)
        {
            PoolerManager.Set(loaded, true);
            return;
        }
        go = loaded;
        UIHolder.SetGGraph(psGraph, loaded);
    }

    protected override void Tick()
    {
        if (!start || fightView is not { start: true, pause: false }) return;
        if (resetXY)
        {
            xy = view.Position + view.Size / 2;
            resetXY = false;
        }
        var step = fightView.timeScale * BattleStep.Seconds;
        duration -= step;
        if (duration <= 0)
        {
            start = false;
            UIHolder.SetGGraph(psGraph, null);
            go = null;
            FieldObjects.Put(this);
            return;
        }
        triggerTime += step;
        if (triggerTime < nextTriggerTime) return;
        Damage();
        nextTriggerTime += FightData.Current?.Has新型毒药() == true ? TickInterval / 2 : TickInterval;
    }

    private void Damage()
    {
        if (fightView == null) return;
        var reach = GetRadius();
        var enemies = fightView.enemys;
        for (var i = enemies.Count - 1; i >= 0; i--)
        {
            if (i >= enemies.Count) continue;
            var enemy = enemies[i];
            if (!enemy.die && Vector2.Distance(enemy.xy, xy) <= reach + enemy.radius) enemy.OnDamage(config.trapDamage, 0, battery);
        }
    }
}
