using SkiaSharp;

namespace Talvoran.Platform.Widgets;

/// <summary>A widget with children; what a component file makes. It keeps the component's page switches and transitions.</summary>
public class Panel : Widget
{
    private readonly List<Widget> children = [];
    private readonly List<PageSwitch> pages = [];
    private readonly List<Transition> transitions = [];
    private bool clip;

    public Panel() => Opaque = false;

    public IReadOnlyList<Widget> Children => children;
    public IReadOnlyList<PageSwitch> Pages => pages;
    public IReadOnlyList<Transition> Transitions => transitions;

    /// <summary>Children are cut at the panel's edges.</summary>
    public bool Clip
    {
        get => clip;
        set => Change(ref clip, value);
    }

    /// <summary>Set when the panel scrolls its children.</summary>
    public ScrollPane? ScrollPane { get; private set; }

    public int ChildCount => children.Count;

    public T AddChild<T>(T child) where T : Widget => AddChildAt(child, children.Count);

    /// <summary>Puts the child at an index, kept within its sorting order; a child of another panel moves here.</summary>
    public T AddChildAt<T>(T child, int index) where T : Widget
    {
        if (child == this || IsInside(child)) throw new InvalidOperationException($"{child} cannot go inside itself.");
        if (child.Parent == this)
        {
            children.Remove(child);
        }
        else
        {
            child.Parent?.RemoveChild(child);
            child.Parent = this;
        }
        children.Insert(SortedIndex(child, Math.Clamp(index, 0, children.Count)), child);
        Invalidate();
        Touch();
        OnChildrenChanged();
        child.RefreshStage();
        return child;
    }

    public void RemoveChild(Widget child)
    {
        if (child.Parent != this) return;
        children.Remove(child);
        child.Parent = null;
        Invalidate();
        Touch();
        child.RefreshStage();
        OnChildrenChanged();
    }

    public int GetChildIndex(Widget child) => children.IndexOf(child);

    public Widget GetChildAt(int index) => children[index];

    /// <summary>The first child of that name, or null.</summary>
    public Widget? GetChild(string name) => GetChild(name.AsSpan());

    public T? GetChild<T>(string name) where T : Widget => GetChild(name) as T;

    /// <summary>A descendant at a path of names separated by '/', or null.</summary>
    public Widget? Find(string path)
    {
        // Transitions look their targets up every frame, so this walks the path without cutting it into strings.
        Widget? found = this;
        var rest = path.AsSpan();
        foreach (var range in rest.Split('/'))
        {
            var name = rest[range];
            if (name.IsEmpty) continue;
            found = (found as Panel)?.GetChild(name);
        }
        return found;
    }

    public PageSwitch? GetPageSwitch(string name)
    {
        foreach (var page in pages)
            if (page.Name == name) return page;
        return null;
    }

    public Transition? GetTransition(string name)
    {
        foreach (var transition in transitions)
            if (transition.Name == name) return transition;
        return null;
    }

    private Widget? GetChild(ReadOnlySpan<char> name)
    {
        foreach (var child in children)
            if (name.SequenceEqual(child.Name)) return child;
        return null;
    }

    public PageSwitch AddPageSwitch(PageSwitch page)
    {
        pages.Add(page);
        return page;
    }

    public Transition AddTransition(Transition transition)
    {
        transitions.Add(transition);
        return transition;
    }

    public ScrollPane EnableScrolling(ScrollAxis axis)
    {
        Clip = true;
        Opaque = true;
        return ScrollPane ??= new ScrollPane(this, axis);
    }

    /// <summary>From root coordinates to those of the children, which a scroll shifts.</summary>
    public Vector2 RootToContent(Vector2 point) =>
        Matrix3x2.Invert(ChildShift * RootTransform, out var inverse) ? Vector2.Transform(point, inverse) : Vector2.Zero;

    /// <summary>The box around the children, from the panel's origin.</summary>
    public Vector2 ContentExtent()
    {
        var extent = Vector2.Zero;
        foreach (var child in children)
            if (child.Visible) extent = Vector2.Max(extent, child.Position + child.Size);
        return extent;
    }

    internal void Resort(Widget child)
    {
        // Enemies take the order of their height every frame, and most stay between the same neighbours.
        var at = children.IndexOf(child);
        var order = child.SortingOrder;
        if (at >= 0 && (at == 0 || children[at - 1].SortingOrder <= order)
            && (at == children.Count - 1 || children[at + 1].SortingOrder > order))
            return;
        children.Remove(child);
        children.Insert(SortedIndex(child, children.Count), child);
    }

    protected virtual void OnChildrenChanged() => ScrollPane?.ContentChanged();

    /// <summary>A child took another size.</summary>
    internal virtual void OnChildResized(Widget child) => ScrollPane?.ContentChanged();

    protected override void OnSizeChanged(Vector2 old)
    {
        var change = Size - old;
        foreach (var child in children)
        {
            var follow = child.Follow;
            if (follow == Relation.None) continue;
            var (x, y) = (child.X, child.Y);
            if (follow.HasFlag(Relation.Right)) x += change.X;
            else if (follow.HasFlag(Relation.CenterX)) x += change.X / 2;
            if (follow.HasFlag(Relation.Bottom)) y += change.Y;
            else if (follow.HasFlag(Relation.CenterY)) y += change.Y / 2;
            child.Position = new Vector2(x, y);
            child.SetSize(child.Width + (follow.HasFlag(Relation.Width) ? change.X : 0),
                child.Height + (follow.HasFlag(Relation.Height) ? change.Y : 0));
        }
        ScrollPane?.ContentChanged();
    }

    // Auto-play transitions play while the component is on the stage; they stop where they are when it leaves.
    protected override void OnStageChanged()
    {
        foreach (var transition in transitions)
            if (!transition.AutoPlay) continue;
            else if (OnStage) transition.Play(transition.AutoPlayTimes);
            else transition.Stop(setToEnd: false);
    }

    private protected override Matrix3x2 ChildShift =>
        ScrollPane is { } scroll ? Matrix3x2.CreateTranslation(-scroll.Position) : Matrix3x2.Identity;

    private protected override Widget? HitInside(Vector2 local)
    {
        var inside = Contains(local);
        if (clip && !inside) return null;
        var content = Vector2.Transform(local, Matrix3x2.Invert(ChildShift, out var back) ? back : Matrix3x2.Identity);
        for (var i = children.Count - 1; i >= 0; i--)
            if (children[i].HitTest(content) is { } hit) return hit;
        return Opaque && inside ? this : null;
    }

    private protected override void DrawChildren(SKCanvas canvas, Look look)
    {
        if (children.Count == 0) return;
        if (clip)
        {
            canvas.Save();
            canvas.ClipRect(new SKRect(0, 0, Width, Height));
        }
        if (ScrollPane is { } scroll) canvas.Translate(-scroll.Position.X, -scroll.Position.Y);
        foreach (var child in children) child.Draw(canvas, look.Alpha, look.Gray);
        if (ScrollPane is { } bar)
        {
            canvas.Translate(bar.Position.X, bar.Position.Y);
            bar.DrawBar(canvas, look);
        }
        if (clip) canvas.Restore();
    }

    // Lower orders stay before the child and higher ones after it; among equal orders the index decides. The children
    // are kept in order, so both ends are found by halving: a crowded field adds and removes hundreds of them.
    private int SortedIndex(Widget child, int wanted)
    {
        var order = child.SortingOrder;
        return Math.Clamp(wanted, FirstAbove(order - 1L), FirstAbove(order));
    }

    private int FirstAbove(long order)
    {
        var (low, high) = (0, children.Count);
        while (low < high)
        {
            var middle = (low + high) / 2;
            if (children[middle].SortingOrder <= order) low = middle + 1;
            else high = middle;
        }
        return low;
    }
}
