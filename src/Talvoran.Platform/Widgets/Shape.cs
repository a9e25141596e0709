using SkiaSharp;

namespace Talvoran.Platform.Widgets;

/// <summary>A flat rectangle or ellipse; it may also host a scene object whose art it draws while it is on the stage.</summary>
public class Shape : Widget
{
    private ShapeKind kind = ShapeKind.Rect;
    private Color fillColor = Color.White;
    private Color lineColor = Color.Clear;
    private float lineWidth;
    private float corner;

    public ShapeKind Kind
    {
        get => kind;
        set => Change(ref kind, value);
    }

    public Color FillColor
    {
        get => fillColor;
        set => Change(ref fillColor, value);
    }

    public Color LineColor
    {
        get => lineColor;
        set => Change(ref lineColor, value);
    }

    public float LineWidth
    {
        get => lineWidth;
        set => Change(ref lineWidth, value);
    }

    /// <summary>The radius of a rectangle's corners.</summary>
    public float Corner
    {
        get => corner;
        set => Change(ref corner, value);
    }

    /// <summary>Places a scene object in the shape: it runs only while the shape is on the stage.</summary>
    public void Host(SceneObject? hosted) => SceneObject = hosted;

    protected override void DrawSelf(SKCanvas canvas, Look look)
    {
        var box = new SKRect(0, 0, Width, Height);
        if (kind != ShapeKind.Empty && fillColor.A > 0) Draw(canvas, box, Painter.Fill(fillColor, look));
        if (kind != ShapeKind.Empty && lineWidth > 0 && lineColor.A > 0)
        {
            var inset = lineWidth / 2;
            Draw(canvas, new SKRect(inset, inset, Width - inset, Height - inset), Painter.Stroke(lineColor, lineWidth, look));
        }
        if (SceneObject is not { } hosted) return;
        // Hosted art moves, starts and stops by itself, unseen by any kept picture around the shape.
        KeptPicture.NoteLive();
        if (!hosted.IsActive) return;
        // By index: an enumerator of the list would be made anew for every effect drawn in every frame.
        var components = hosted.Components;
        for (var i = 0; i < components.Count; i++)
            if (components[i] is IArt art && components[i].IsRunning) art.Draw(canvas, Size, look);
    }

    private void Draw(SKCanvas canvas, SKRect box, SKPaint paint)
    {
        if (kind == ShapeKind.Ellipse) canvas.DrawOval(box, paint);
        else if (corner > 0) canvas.DrawRoundRect(box, corner, corner, paint);
        else canvas.DrawRect(box, paint);
    }
}
