namespace Talvoran.Game.Battle.Screen;

/// <summary>A pad granted by a rune, waiting in its panel.</summary>
public sealed class FightBaseItem : FightPendingItem
{
    protected override Widget Ghost => fightView!.dropBaseCom;

    protected override int Contains(PointerEvent context) => fightView?.ContainsBases(context, posId) ?? FightView.NoTarget;

    protected override void Build(int tile) => fightView?.OnBaseBuild(index, tile);
}
