namespace Talvoran.Game.Battle.Screen;

/// <summary>
/// A wall or pad still to be placed, in its panel: dragged onto a free tile it goes there, and stays in the panel as
/// an invisible slot while it stands on the field.
/// </summary>
public abstract class FightPendingItem : FightSlot
{
    public int index;
    public int posId = -1;

    public FightPendingItem SetInfo(int slot, int tile)
    {
        index = slot;
        posId = tile;
        return this;
    }

    public override void Fresh()
    {
        var waiting = posId < 0;
        button.Draggable = waiting;
        button.Touchable = waiting;
        button.Alpha = waiting ? 1 : 0;
    }

    protected abstract Widget Ghost { get; }

    protected abstract int Contains(PointerEvent context);

    protected abstract void Build(int tile);

    protected override void OnDragStart(PointerEvent context)
    {
        fightView?.CheckStart();
        Ghost.Visible = true;
    }

    protected override void OnDragMove(PointerEvent context) => Contains(context);

    protected override void OnDragEnd(PointerEvent context)
    {
        if (Contains(context) is var tile and not FightView.NoTarget) Build(tile);
    }

    protected override void OnDragOver()
    {
        Ghost.Visible = false;
        if (fightView != null) fightView.handCom.Visible = false;
    }
}
