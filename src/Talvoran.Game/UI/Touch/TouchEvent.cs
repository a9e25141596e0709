/*
 * Turns touches into scroll positions and scales for one list. SetTarget must come first, since it
 * stores the list and hooks its first child; OnBegin, OnMove and OnEnd then keep the events list
 * of fingers that are down. SwitchModel derives the gesture from the length of that list and takes
 * fresh starting points, and OnMove applies the difference from those points as a pan or a zoom.
 * Lifting the finger from a pan hands the last step to a tween that fades it out.
 */
using Talvoran.Game.Framework.Startup;

namespace Talvoran.Game.UI.Touch;

/// <summary>
/// Pans a large picture in a scrolling list with one finger, keeps it gliding for a second after the finger lifts, and
/// zooms it between 1 and 1.5 around the view's centre with two. It takes over the list's own scrolling.
/// </summary>
public sealed class TouchEvent
{
    public const float GlideSeconds = 1;
    public const float WheelZoom = 0.2f;

    public Panel? scroll;
    public TouchModel model = TouchModel.None;
    public List<TouchInput> events = [];
    public Vector2 curSlideXY;
    public Vector2 curInertiaXY;
    public Vector2 curZoomXY1;
    public Vector2 curZoomXY2;
    public float speed = 1;
    public float aSpeed = 0.2f;
    public float sSpeed = 0.001f;
    public float sourceScale = 1;
    public float oldScale = 1;
    public float scale = 1;
    public float minScale = 1;
    public float maxScale = 1.5f;
    public bool inertia = true;
    public bool enabled = true;
    public Tween? inertiaTweener;

    private ScrollPane Pane => scroll?.ScrollPane ?? throw new InvalidOperationException("The target has no scroll pane.");

    /// <summary>The list stops scrolling by itself; its first child takes the touches instead.</summary>
    public void SetTarget(Panel s)
    {
        scroll = s;
        Pane.TakesPointer = false;
        events = [];
        // The surface is looked up once, so the picture must already be in the list when the
        // target is set.
        if (s.ChildCount > 0)
        {
            var surface = s.GetChildAt(0);
            surface.TouchBegin.Add(e => OnBegin(new TouchInput(0, e.Position)));
            surface.TouchMove.Add(e => OnMove(new TouchInput(0, e.Position)));
            surface.TouchEnd.Add(e => OnEnd(new TouchInput(0, e.Position)));
            if (EditorExtension.isEditor) surface.Wheel.Add(e => SwitchScale(e.Wheel * WheelZoom));
        }
        SwitchModel();
    }

    public void SetEnabled(bool open)
    {
        enabled = open;
        if (open) return;
        // Fingers are forgotten along with the glide, so one still down after enabling again is
        // ignored until its next begin.
        StopInertia();
        events.Clear();
        SwitchModel();
    }

    public void StopInertia()
    {
        curInertiaXY = Vector2.Zero;
        inertiaTweener?.Kill(false);
        inertiaTweener = null;
    }

    public void OnBegin(TouchInput touch)
    {
        if (!enabled) return;
        // A new touch stops the glide and zeroes the last step, so a tap without a move starts no
        // glide.
        StopInertia();
        events.RemoveAll(down => down.TouchId == touch.TouchId);
        events.Add(touch);
        SwitchModel();
    }

    public void OnMove(TouchInput touch)
    {
        if (!enabled) return;
        var index = events.FindIndex(down => down.TouchId == touch.TouchId);
        // A move from a finger that never began is not added.
        if (index >= 0) events[index] = touch;
        OnSlide();
        OnZoom();
    }

    public void OnEnd(TouchInput touch)
    {
        if (!enabled) return;
        // Runs before the finger is removed, because OnInertia needs the model still to be Slide.
        OnInertia();
        events.RemoveAll(down => down.TouchId == touch.TouchId);
        SwitchModel();
    }

    /// <summary>
    /// Rounds to whole units, halves to the even one: 2.5 becomes 2 and 3.5 becomes 4.
    /// </summary>
    public void SetXY(float x, float y) =>
        Pane.SetPosition(new Vector2(MathF.Round(x, MidpointRounding.ToEven), MathF.Round(y, MidpointRounding.ToEven)), false);

    public void SwitchScale(float offScale)
    {
        // At a limit the clamped scale equals oldScale and the call ends below. minScale must not
        // exceed maxScale, or Clamp throws.
        scale = Math.Clamp(scale + offScale, minScale, maxScale);
        if (scale == oldScale) return;
        scale = MathF.Round(scale, 2, MidpointRounding.ToEven);
        var before = scroll!.Size;
        // The list shrinks as its scale grows, so it still covers the root. With a root 1200 wide,
        // scale 1.5 gives a width of 800, and the position moves by (1200 - 800) / 2 = 200 to keep
        // the same point in the centre.
        scroll.SetSize(MathF.Round(Screen.RootWidth / scale, MidpointRounding.ToEven), MathF.Round(Screen.RootHeight / scale, MidpointRounding.ToEven));
        scroll.Scale = new Vector2(scale);
        var after = scroll.Size;
        SetXY(Pane.PosX + (before.X - after.X) / 2, Pane.PosY + (before.Y - after.Y) / 2);
        oldScale = scale;
    }

    public void Reset()
    {
        if (scale == sourceScale) return;
        oldScale = scale = sourceScale;
        scroll!.SetSize(Screen.RootWidth, Screen.RootHeight);
        scroll.Scale = new Vector2(sourceScale);
    }

    /// <summary>
    /// Also runs when a finger lifts: going from two to one, the pan starts from where the
    /// remaining finger is now, so the picture does not jump.
    /// </summary>
    private void SwitchModel()
    {
        switch (events.Count)
        {
            case 1:
                model = TouchModel.Slide;
                curSlideXY = events[0].Position;
                break;
            case 2:
                model = TouchModel.Zoom;
                curZoomXY1 = events[0].Position;
                curZoomXY2 = events[1].Position;
                break;
            default:
                model = TouchModel.None;
                break;
        }
    }

    private void OnSlide()
    {
        if (model != TouchModel.Slide) return;
        var p = events[0].Position;
        // Old minus new, so the picture follows the finger: from 100 to 90 the step is 10 and the
        // scroll position grows by 10.
        var step = curSlideXY - p;
        SetXY(Pane.PosX + speed * step.X, Pane.PosY + speed * step.Y);
        curSlideXY = p;
        curInertiaXY = step;
    }

    private void OnZoom()
    {
        if (model != TouchModel.Zoom) return;
        var d0 = Vector2.Distance(curZoomXY1, curZoomXY2);
        curZoomXY1 = events[0].Position;
        curZoomXY2 = events[1].Position;
        var d1 = Vector2.Distance(curZoomXY1, curZoomXY2);
        // Fingers spreading from 100 to 200 apart add 100 * 0.001 = 0.1 to the scale.
        SwitchScale((d1 - d0) * sSpeed);
    }

    private void OnInertia()
    {
        if (!inertia || model != TouchModel.Slide || curInertiaXY.LengthSquared() < 1e-10f) return;
        // A copy, as StopInertia zeroes the field. With a last step of 20, the glide starts near
        // 20 * 1 * 0.2 = 4 per update and falls to 0.
        var glide = curInertiaXY;
        inertiaTweener = Tween.To(1, 0, GlideSeconds, k => SetXY(Pane.PosX + glide.X * k * aSpeed, Pane.PosY + glide.Y * k * aSpeed))
            .SetEase(Ease.OutQuad);
    }
}
