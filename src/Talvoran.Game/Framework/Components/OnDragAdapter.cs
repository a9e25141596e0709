/*
 * Picks the three drag phases out of the pointer input of its scene object and passes each to its
 * own optional callback, with the phase and position.
 */
namespace Talvoran.Game.Framework.Components;

/// <summary>Relays drags of its scene object. Each setter replaces its callback.</summary>
public sealed class OnDragAdapter : SceneComponent
{
    private Action<PointerEventData>? begin, drag, end;

    public OnDragAdapter AddBeginDrag(Action<PointerEventData>? callback) => Set(ref begin, callback);
    public OnDragAdapter AddDrag(Action<PointerEventData>? callback) => Set(ref drag, callback);
    public OnDragAdapter AddEndDrag(Action<PointerEventData>? callback) => Set(ref end, callback);

    /// <summary>
    /// Clicks and other phases fall to the null arm, so this can sit beside a click relay without
    /// answering its events.
    /// </summary>
    protected override void OnPointer(PointerPhase phase, Vector2 position) => (phase switch
    {
        PointerPhase.DragBegin => begin,
        PointerPhase.Drag => drag,
        PointerPhase.DragEnd => end,
        _ => null,
    })?.Invoke(new PointerEventData(phase, position));

    /// <summary>
    /// The copy starts unbound and must be given its own callbacks.
    /// </summary>
    protected override void OnCopied() => begin = drag = end = null;

    private OnDragAdapter Set(ref Action<PointerEventData>? slot, Action<PointerEventData>? callback)
    {
        slot = callback;
        return this;
    }
}
