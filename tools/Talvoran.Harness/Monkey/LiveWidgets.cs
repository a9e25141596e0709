using Talvoran.Platform.Widgets;

namespace Talvoran.Harness;

/// <summary>What a person could touch now: widgets on the stage that answer a touch, and that a touch at their middle reaches.</summary>
public static class LiveWidgets
{
    /// <summary>Every widget that would take a touch at its middle, enabled ones and greyed ones apart.</summary>
    public static (List<Widget> Enabled, List<Widget> Greyed) Find()
    {
        var enabled = new List<Widget>();
        var greyed = new List<Widget>();
        var root = UiRoot.Instance;
        if (root.TouchLocked) return (enabled, greyed);
        Walk(root, false, enabled, greyed);
        return (enabled, greyed);
    }

    /// <summary>True when a touch at the widget's middle lands on it or on something inside it.</summary>
    public static bool Reachable(Widget widget)
    {
        if (!widget.OnStage || widget.Width < 1 || widget.Height < 1) return false;
        var middle = widget.RootRect.Center;
        if (middle.X < 0 || middle.Y < 0 || middle.X >= Screen.RootWidth || middle.Y >= Screen.RootHeight) return false;
        return UiRoot.Instance.WidgetAt(middle) is { } hit && hit.IsInside(widget);
    }

    private static void Walk(Widget widget, bool grey, List<Widget> enabled, List<Widget> greyed)
    {
        if (!widget.Visible || !widget.Touchable) return;
        grey |= widget.Grayed;
        if (Answers(widget) && Reachable(widget)) (grey ? greyed : enabled).Add(widget);
        if (widget is Panel panel)
            foreach (var child in panel.Children) Walk(child, grey, enabled, greyed);
    }

    private static bool Answers(Widget widget) => widget switch
    {
        Button => true,
        TextInput input => input.Editable,
        Panel { ScrollPane: not null } => true,
        _ => widget.Draggable || widget.Click.Count > 0 || widget.TouchBegin.Count > 0 || widget.TouchEnd.Count > 0
            || widget.DragStart.Count > 0 || widget.Parent is ListView { ClickItem.Count: > 0 },
    };
}
