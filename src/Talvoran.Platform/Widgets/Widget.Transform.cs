namespace Talvoran.Platform.Widgets;

public partial class Widget
{
    /// <summary>From this widget's coordinates to its parent's.</summary>
    public Matrix3x2 LocalTransform
    {
        get
        {
            if (scale == Vector2.One && rotation == 0) return Matrix3x2.CreateTranslation(position + OriginShift);
            var center = pivot * size;
            return Matrix3x2.CreateTranslation(-center) * Matrix3x2.CreateScale(scale)
                * Matrix3x2.CreateRotation(rotation * MathF.PI / 180) * Matrix3x2.CreateTranslation(center + position + OriginShift);
        }
    }

    /// <summary>From this widget's coordinates to the root's.</summary>
    public Matrix3x2 RootTransform
    {
        get
        {
            var matrix = LocalTransform;
            for (var above = Parent; above != null; above = above.Parent) matrix *= above.ChildShift * above.LocalTransform;
            return matrix;
        }
    }

    /// <summary>The widget's bounds in root coordinates (the box around them when it is turned).</summary>
    public Rect RootRect
    {
        get
        {
            var m = RootTransform;
            Span<Vector2> corners = [Vector2.Zero, new(size.X, 0), new(0, size.Y), size];
            var min = new Vector2(float.MaxValue);
            var max = new Vector2(float.MinValue);
            foreach (var corner in corners)
            {
                var p = Vector2.Transform(corner, m);
                min = Vector2.Min(min, p);
                max = Vector2.Max(max, p);
            }
            return new Rect(min, max - min);
        }
    }

    /// <summary>The top-left corner in root coordinates.</summary>
    public Vector2 RootPosition => LocalToRoot(Vector2.Zero);

    public Vector2 LocalToRoot(Vector2 point) => Vector2.Transform(point, RootTransform);

    public Vector2 RootToLocal(Vector2 point) =>
        Matrix3x2.Invert(RootTransform, out var inverse) ? Vector2.Transform(point, inverse) : Vector2.Zero;

    /// <summary>The rectangle of this widget's coordinates in root coordinates.</summary>
    public Rect LocalToRoot(Rect rect)
    {
        var a = LocalToRoot(rect.Position);
        var b = LocalToRoot(rect.Position + rect.Size);
        return new Rect(Vector2.Min(a, b), Vector2.Abs(b - a));
    }

    /// <summary>Moves the widget so that its top-left corner lies at a point of root coordinates.</summary>
    public void SetRootPosition(Vector2 point) =>
        Position = Parent == null ? point : Parent.RootToContent(point);

    /// <summary>A shift that a subclass adds to its place, such as a pressed button's dip.</summary>
    private protected virtual Vector2 OriginShift => Vector2.Zero;

    /// <summary>What a panel adds between itself and its children: its scroll position.</summary>
    private protected virtual Matrix3x2 ChildShift => Matrix3x2.Identity;

    /// <summary>The widget under a point of its parent's coordinates: this one, one inside it, or none.</summary>
    public virtual Widget? HitTest(Vector2 point)
    {
        if (!visible || !Touchable || !Matrix3x2.Invert(LocalTransform, out var inverse)) return null;
        var local = Vector2.Transform(point, inverse);
        return HitInside(local);
    }

    private protected virtual Widget? HitInside(Vector2 local) => Opaque && Contains(local) ? this : null;

    protected bool Contains(Vector2 local) => local.X >= 0 && local.Y >= 0 && local.X < size.X && local.Y < size.Y;

    /// <summary>This widget or one of its ancestors is <paramref name="other"/>.</summary>
    public bool IsInside(Widget other)
    {
        for (Widget? at = this; at != null; at = at.Parent)
            if (at == other) return true;
        return false;
    }
}
