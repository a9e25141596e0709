using Talvoran.Game.Framework.Pools;
using Talvoran.Game.UI;
using Talvoran.Game.UI.Effects;

namespace Talvoran.Game.Battle.Field;

/// <summary>The picture of one link of a chain lightning, shown for a second of battle time.</summary>
public sealed class FightRayEffect : UIComponent
{
    public const string ComName = "组件-闪电特效";
    public const string Effect = "电特效";
    public const float ShowSeconds = 1;

    public Shape? psGraph;

    public override void SetView(Panel view)
    {
        base.SetView(view);
        view.Touchable = false;
        FetchEffect();
    }

    private async void FetchEffect()
    {
        var loaded = await PoolerManager.GetAsync(Effect);
        UIHolder.SetGGraph(psGraph, loaded);
    }

    // Made once for the pooled link, which a chain shows many times a second.
    private Action? putBack;

    protected override void OnActivate()
    {
        FieldObjects.Add(this);
        Delay(ShowSeconds, putBack ??= () => FieldObjects.Put(this));
    }
}
