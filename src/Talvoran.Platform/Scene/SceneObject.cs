namespace Talvoran.Platform.Scene;

/// <summary>A named node of the scene tree. It is its own transform and does nothing but carry components.</summary>
public sealed partial class SceneObject : EngineObject
{
    private readonly List<SceneObject> children = [];
    private readonly bool isTemplate;

    public SceneObject(string name, SceneObject? parent = null, bool active = true) : this(name, parent, active, false)
    {
    }

    private SceneObject(string name, SceneObject? parent, bool active, bool isTemplate)
    {
        this.isTemplate = isTemplate;
        Name = name;
        ActiveSelf = active;
        Parent = parent;
        Siblings?.Add(this);
        IsActive = ShouldBeActive;
    }

    public string Tag { get; set; } = "";
    public Vector3 LocalPosition { get; set; }
    public Vector3 LocalScale { get; set; } = Vector3.One;

    /// <summary>Angles around the three axes, in degrees.</summary>
    public Vector3 LocalRotation { get; set; }

    /// <summary>A top-level object with this mark survives <see cref="World.LoadScene"/>.</summary>
    public bool Persistent { get; set; }

    public SceneObject? Parent { get; private set; }
    public IReadOnlyList<SceneObject> Children => children;

    /// <summary>The object's own switch.</summary>
    public bool ActiveSelf { get; private set; }

    /// <summary>The object and all its ancestors are switched on, so its components get their hooks.</summary>
    public bool IsActive { get; private set; }

    private bool ShouldBeActive => ActiveSelf && (Parent?.IsActive ?? !isTemplate);

    private List<SceneObject>? Siblings => Parent?.children ?? (isTemplate ? null : World.TopLevel);

    /// <summary>The root of a tree that stays outside the scene and never runs; only its copies do.</summary>
    public static SceneObject CreateTemplate(string name) => new(name, null, true, true);

    public void SetActive(bool active)
    {
        if (ActiveSelf == active || !IsAlive) return;
        ActiveSelf = active;
        RefreshActivity();
    }

    /// <summary>Moves the object under <paramref name="parent"/>, or to the top level; its local placement is kept.</summary>
    public void SetParent(SceneObject? parent)
    {
        if (Parent == parent || !IsAlive) return;
        for (var above = parent; above != null; above = above.Parent)
            if (above == this) throw new InvalidOperationException($"{this} cannot be placed under itself.");

        Siblings?.Remove(this);
        Parent = parent;
        Siblings?.Add(this);
        RefreshActivity();
    }

    public void MoveToFirst()
    {
        if (Siblings is { } siblings && siblings.Remove(this)) siblings.Insert(0, this);
    }

    /// <summary>The descendant at a path of names separated by '/', active or not.</summary>
    public SceneObject? Find(string path)
    {
        var found = this;
        foreach (var name in path.Split('/')) found = found?.children.Find(child => child.Name == name);
        return found;
    }

    /// <summary>A top-level copy of the whole tree, with copies of its components.</summary>
    public override SceneObject Instantiate()
    {
        // Built switched off, so that no hook sees half a tree.
        var copy = CopyUnder(null, false);
        copy.SetActive(ActiveSelf);
        return copy;
    }

    public override void DestroyNow()
    {
        if (!IsAlive) return;
        SetActive(false);
        foreach (var child in children.ToArray()) child.DestroyNow();
        foreach (var component in components.ToArray()) component.DestroyNow();
        Siblings?.Remove(this);
        Parent = null;
        base.DestroyNow();
    }

    private SceneObject CopyUnder(SceneObject? parent, bool active)
    {
        var copy = new SceneObject(Name, parent, active)
        {
            Tag = Tag,
            LocalPosition = LocalPosition,
            LocalScale = LocalScale,
            LocalRotation = LocalRotation,
        };
        foreach (var component in components) copy.AddComponent(component.Copy());
        foreach (var child in children) child.CopyUnder(copy, child.ActiveSelf);
        return copy;
    }

    private void RefreshActivity()
    {
        if (IsActive == ShouldBeActive) return;
        IsActive = !IsActive;
        for (var i = 0; i < components.Count; i++) components[i].RefreshActivity();

        // A hook may move children away, so the walk starts over whenever the list has shrunk.
        for (var i = 0; i < children.Count; i++)
        {
            var count = children.Count;
            children[i].RefreshActivity();
            if (children.Count < count) i = -1;
        }
    }
}
