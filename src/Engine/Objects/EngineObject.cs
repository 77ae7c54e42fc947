namespace Engine;

/// <summary>A node of a scene: a name, a rectangle, components and children.</summary>
public sealed class EngineObject : Entity
{
    private readonly List<EngineObject> children = [];
    private readonly List<Component> components = [];
    private SceneHandle? rootOf;
    private bool isBeingDestroyed;

    /// <summary>The object lands in the active scene; while a template is building, it lies dormant in none.</summary>
    public EngineObject(string name = "Object")
    {
        Name = name;
        OwnTransform = new RectTransform(this);
        if (!Template.IsBuilding)
        {
            MoveTo(SceneLoader.ActiveScene);
        }
    }

    public override EngineObject Owner => this;

    public string Name { get; set; }

    /// <summary>From 0 to 31; cameras choose what they draw by it.</summary>
    public int Layer { get; set; }

    public bool ActiveSelf { get; private set; } = true;

    public bool ActiveInHierarchy { get; private set; }

    public EngineObject? Parent { get; private set; }

    public EngineObject Root => Parent?.Root ?? this;

    public IReadOnlyList<EngineObject> Children => children;

    public IReadOnlyList<Component> Components => components;

    /// <summary>Null while the object is dormant, and after its destruction.</summary>
    public SceneHandle? Scene => Root.rootOf;

    /// <summary>The template that made this object, when it is the root of what that template builds.</summary>
    public Template? Source { get; internal set; }

    /// <summary>The names from the root down to this object, joined by "/".</summary>
    public string Path => Parent is null ? Name : $"{Parent.Path}/{Name}";

    /// <summary>The place among the parent's children, or the scene's roots. A write is clamped.</summary>
    public int SiblingIndex
    {
        get => Siblings?.IndexOf(this) ?? 0;
        set
        {
            if (Siblings is { } siblings && siblings[Math.Clamp(value, 0, siblings.Count - 1)] != this)
            {
                siblings.Remove(this);
                siblings.Insert(Math.Clamp(value, 0, siblings.Count), this);
                Parent?.Notify(Component.ChildrenChanged);
            }
        }
    }

    internal RectTransform OwnTransform { get; }

    private List<EngineObject>? Siblings => Parent?.children ?? rootOf?.RootList;

    public void SetAsFirstSibling() => SiblingIndex = 0;

    public void SetAsLastSibling() => SiblingIndex = int.MaxValue;

    public void SetActive(bool active)
    {
        if (ActiveSelf != active)
        {
            ActiveSelf = active;
            Parent?.Notify(Component.ChildActiveChanged);
            RefreshActivity();
        }
    }

    /// <summary>Makes this the parent's last child; without a parent it becomes a root of its scene.</summary>
    public void SetParent(Entity? parent, bool worldPositionStays = false)
    {
        var target = parent?.Owner;
        if (target == Parent || isBeingDestroyed)
        {
            return;
        }

        if (target != null && (target.IsDestroyed || target.IsWithin(this)))
        {
            throw new InvalidOperationException($"{Path} cannot become a child of {target.Path}.");
        }

        Move(target, target is null ? Scene : null, worldPositionStays);
    }

    /// <summary>Makes this the last root of the scene.</summary>
    public void MoveTo(SceneHandle scene) => Move(null, scene, worldPositionStays: Parent != null);

    /// <summary>Lets the tree that this object belongs to outlive its scene.</summary>
    public void KeepAcrossLoads() => Root.MoveTo(SceneLoader.KeptScene);

    /// <summary>Whether this is the given object or lies below it.</summary>
    public bool IsWithin(Entity ancestor) => this == ancestor.Owner || (Parent?.IsWithin(ancestor) ?? false);

    public T AddComponent<T>()
        where T : Component, new() => AddComponent(new T());

    /// <summary>Attaches a component that has been set up already; on an active object it wakes at once.</summary>
    public T AddComponent<T>(T component)
        where T : Component
    {
        if (IsDestroyed)
        {
            throw new InvalidOperationException($"{Name} has been destroyed and cannot take a {typeof(T).Name}.");
        }

        component.AttachTo(this);
        return component;
    }

    /// <summary>Runs the template again, and gives the copy this object's name, place and active flag.</summary>
    public EngineObject Clone(Entity? parent = null, bool worldPositionStays = false)
    {
        var source = Source ?? throw new InvalidOperationException($"{Path} was not made from a template.");
        return source.Instantiate(parent, worldPositionStays, copy =>
        {
            copy.Name = Name;
            copy.Layer = Layer;
            copy.SetActive(ActiveSelf);
            copy.Transform.CopyFrom(Transform);
            if (worldPositionStays)
            {
                copy.Transform.SetWorldPlacement(Transform.LocalToWorld);
            }
        });
    }

    public override void DestroyImmediate()
    {
        if (isBeingDestroyed)
        {
            return;
        }

        isBeingDestroyed = true;
        RefreshActivity();
        foreach (var component in components.ToArray())
        {
            component.DestroyImmediate();
        }

        foreach (var child in children.ToArray())
        {
            // A callback may have carried the child to safety.
            if (child.Parent == this)
            {
                child.DestroyImmediate();
            }
        }

        MarkDestroyed();
        Detach()?.Notify(Component.ChildrenChanged);
        EndLifetime();
    }

    public override string ToString() => Path;

    internal void Enlist(Component component) => components.Add(component);

    internal void Forget(Component component) => components.Remove(component);

    internal void Notify(Action<Component> notice)
    {
        for (var i = 0; i < components.Count && !isBeingDestroyed; i++)
        {
            Log.Guard(components[i], notice);
        }
    }

    private void Move(EngineObject? parent, SceneHandle? scene, bool worldPositionStays)
    {
        var placement = worldPositionStays ? Transform.LocalToWorld : default;
        var size = Transform.Size;
        var former = Detach();
        (Parent, rootOf) = (parent, scene);
        Siblings?.Add(this);

        Transform.Refresh();
        if (worldPositionStays)
        {
            Transform.Size = size;
            Transform.SetWorldPlacement(placement);
        }

        NotifyParentChanged();
        former?.Notify(Component.ChildrenChanged);
        parent?.Notify(Component.ChildrenChanged);
        RefreshActivity();
    }

    private EngineObject? Detach()
    {
        var former = Parent;
        Siblings?.Remove(this);
        (Parent, rootOf) = (null, null);
        return former;
    }

    private void NotifyParentChanged()
    {
        Notify(Component.ParentChanged);
        for (var i = 0; i < children.Count; i++)
        {
            children[i].NotifyParentChanged();
        }
    }

    // Every flag is right before the first callback runs, since callbacks look at the tree and change it.
    private void RefreshActivity()
    {
        List<Component>? affected = null;
        RefreshFlags(ref affected);
        affected?.ForEach(static component => component.RefreshActivity());
    }

    private void RefreshFlags(ref List<Component>? affected)
    {
        var active = ActiveSelf && !isBeingDestroyed && (Parent?.ActiveInHierarchy ?? rootOf != null);
        if (active == ActiveInHierarchy)
        {
            return;
        }

        ActiveInHierarchy = active;
        if (components.Count > 0)
        {
            (affected ??= []).AddRange(components);
        }

        foreach (var child in children)
        {
            child.RefreshFlags(ref affected);
        }
    }
}
