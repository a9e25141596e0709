namespace Talvoran.Game.Battle.Screen;

/// <summary>A wall granted by a rune, waiting in its panel.</summary>
public sealed class FightWallItem : FightPendingItem
{
    protected override Widget Ghost => fightView!.dropWallCom;

    protected override int Contains(PointerEvent context) => fightView?.ContainsWalls(context, posId) ?? FightView.NoTarget;

    protected override void Build(int tile) => fightView?.OnWallBuild(index, tile);
}
