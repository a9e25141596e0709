using Talvoran.Game.UI;

namespace Talvoran.Game.Battle.Screen;

/// <summary>
/// A draggable slot of the battle screen. The slot never moves: every drag event puts it back home, and the screen
/// moves a separate image under the finger. Home is taken once, after the owning list has laid its items out.
/// </summary>
public abstract class FightSlot : UIComponent
{
    public Vector2 source;
    public Button button = null!;
    public FightView? fightView;

    private bool placed;

    public override void SetView(Panel view)
    {
        base.SetView(view);
        fightView = GetViewClass<FightView>(FightView.ComName);
        button = (Button)view;
        button.Click.Add(_ => OnClick());
        button.DragStart.Add(context =>
        {
            GoHome();
            OnDragStart(context);
        });
        button.DragMove.Add(context =>
        {
            GoHome();
            OnDragMove(context);
        });
        button.DragEnd.Add(context =>
        {
            GoHome();
            // A drag the window cut short drops nothing, but lets go of the pad it was over as a drop does.
            if (context.Cancelled) fightView?.ClearSelected();
            else OnDragEnd(context);
            OnDragOver();
        });
    }

    public abstract void Fresh();

    protected override async void OnBegin()
    {
        base.OnBegin();
        if (placed) return;
        for (var i = 0; i < 3; i++) await Wait.EndOfFrame();
        source = view.Position;
        placed = true;
    }

    protected virtual void OnClick()
    {
    }

    protected abstract void OnDragStart(PointerEvent context);

    protected abstract void OnDragMove(PointerEvent context);

    protected abstract void OnDragEnd(PointerEvent context);

    /// <summary>Whatever the drop did, the drag image and the marker go.</summary>
    protected abstract void OnDragOver();

    private void GoHome()
    {
        if (placed) view.Position = source;
    }
}
