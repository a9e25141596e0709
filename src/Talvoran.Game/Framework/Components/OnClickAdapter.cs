/*
 * Turns the pointer phases of its scene object into calls on one optional callback per kind. The
 * setters return the adapter so that they can be chained, and passing null switches a kind off.
 * Moves do not come through the phase switch but only from outside calls to OnPointerMove.
 */
namespace Talvoran.Game.Framework.Components;

/// <summary>Relays clicks, presses, releases and hovering of its scene object. Each setter replaces its callback.</summary>
public sealed class OnClickAdapter : SceneComponent
{
    private Action<PointerEventData>? click, down, up, enter, exit, move;

    public OnClickAdapter AddClick(Action<PointerEventData>? callback) => Set(ref click, callback);
    public OnClickAdapter AddDown(Action<PointerEventData>? callback) => Set(ref down, callback);
    public OnClickAdapter AddUp(Action<PointerEventData>? callback) => Set(ref up, callback);
    public OnClickAdapter AddEnter(Action<PointerEventData>? callback) => Set(ref enter, callback);
    public OnClickAdapter AddExit(Action<PointerEventData>? callback) => Set(ref exit, callback);
    public OnClickAdapter AddMove(Action<PointerEventData>? callback) => Set(ref move, callback);

    /// <summary>Pointer input reports no moves; whoever tracks them calls this.</summary>
    public void OnPointerMove(PointerEventData eventData) => move?.Invoke(eventData);

    /// <summary>
    /// Phases without an arm here, such as the drag ones, are ignored, and the event data is
    /// created only when a callback is set.
    /// </summary>
    protected override void OnPointer(PointerPhase phase, Vector2 position) => (phase switch
    {
        PointerPhase.Click => click,
        PointerPhase.Down => down,
        PointerPhase.Up => up,
        PointerPhase.Enter => enter,
        PointerPhase.Exit => exit,
        _ => null,
    })?.Invoke(new PointerEventData(phase, position));

    /// <summary>
    /// Keeps a copied object from calling back into the owner of the one it was copied from.
    /// </summary>
    protected override void OnCopied() => click = down = up = enter = exit = move = null;

    private OnClickAdapter Set(ref Action<PointerEventData>? slot, Action<PointerEventData>? callback)
    {
        slot = callback;
        return this;
    }
}
