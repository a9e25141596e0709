namespace Talvoran.Game.UI;

public static partial class UIManager
{
    /// <summary>The centre of the widget in root coordinates.</summary>
    public static Vector2 GetLocalToRoot(Widget target) => target.RootPosition + target.Size / 2;

    /// <summary>Puts the source's top-left corner where its centre falls on the target's centre.</summary>
    public static void Center(Widget target, Widget source, float scale = 1, float offX = 0)
    {
        var p = target.RootPosition;
        var x = p.X + MathF.Truncate((target.Width - source.Width) / 2);
        var y = p.Y + MathF.Truncate((target.Height - source.Height) / 2);
        if (scale != 1)
        {
            x += target.Width * (scale - 1) / 2;
            y += target.Height * (scale - 1) / 2;
        }
        if (offX != 0) x += offX;
        source.SetRootPosition(new Vector2(x, y));
    }

    public static void CenterX(Widget target, Widget source, float off = 0)
    {
        var p = target.RootPosition;
        var x = MathF.Truncate(p.X + (target.Width - source.Width) / 2);
        if (off != 0) x += off;
        source.SetRootPosition(new Vector2(x, source.RootPosition.Y));
    }

    public static void CenterY(Widget target, Widget source, float off = 0)
    {
        var p = target.RootPosition;
        var y = MathF.Truncate(p.Y + (target.Height - source.Height) / 2);
        if (off != 0) y += off;
        source.SetRootPosition(new Vector2(source.RootPosition.X, y));
    }

    /// <summary>The place that lines the target's right edge up with the source's right edge, in the source's parent.</summary>
    public static Vector2 LeftToLeft(Widget source, Widget target, bool changeXY = true)
    {
        var point = new Vector2(source.X + source.Width - target.Width, target.Y);
        if (changeXY) target.Position = point;
        return point;
    }

    /// <summary>The place that lines the target's left edge up with the source's left edge, in the source's parent.</summary>
    public static Vector2 RightToRight(Widget source, Widget target, bool changeXY = true)
    {
        var point = new Vector2(source.X, target.Y);
        if (changeXY) target.Position = point;
        return point;
    }
}
