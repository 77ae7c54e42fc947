namespace Engine;

/// <summary>
/// The words in which templates are written. Each works on the object behind an entity and gives the entity back; a
/// component that has no object yet gets one of its own.
/// </summary>
public static class Composition
{
    public static EngineObject EnsureObject(this Entity entity) => entity is Component { IsAttached: false } component
        ? new EngineObject(component.GetType().Name).AddComponent(component).Owner
        : entity.Owner;

    /// <summary>Attaches further components to the same object.</summary>
    public static T With<T>(this T entity, params ReadOnlySpan<Component> components)
        where T : Entity
    {
        var owner = entity.EnsureObject();
        foreach (var component in components)
        {
            owner.AddComponent(component);
        }

        return entity;
    }

    /// <summary>Appends children, passing over nulls.</summary>
    public static T Containing<T>(this T entity, params IEnumerable<Entity?> children)
        where T : Entity
    {
        var owner = entity.EnsureObject();
        foreach (var child in children)
        {
            child?.EnsureObject().SetParent(owner);
        }

        return entity;
    }

    public static T Named<T>(this T entity, string name)
        where T : Entity => entity.Apply(owner => owner.Name = name);

    public static T Inactive<T>(this T entity)
        where T : Entity => entity.Apply(owner => owner.SetActive(false));

    /// <summary>Puts the object, and all that it holds so far, on a layer.</summary>
    public static T OnLayer<T>(this T entity, int layer)
        where T : Entity => entity.Apply(owner =>
        {
            foreach (var each in owner.DescendantsAndSelf())
            {
                each.Layer = layer;
            }
        });

    public static T Sized<T>(this T entity, float width, float height)
        where T : Entity => entity.Apply(owner => owner.Transform.Size = new Vector2(width, height));

    /// <summary>Sets the anchored position.</summary>
    public static T At<T>(this T entity, float x, float y)
        where T : Entity => entity.Apply(owner => owner.Transform.AnchoredPosition = new Vector2(x, y));

    /// <summary>Pins the given point of the object to the same point of its parent, at an offset.</summary>
    public static T Pinned<T>(this T entity, Vector2 anchor, float x = 0, float y = 0)
        where T : Entity => entity.Pivoted(anchor).At(x, y).Apply(owner => owner.Transform.SetAnchors(anchor, anchor));

    public static T Pivoted<T>(this T entity, Vector2 pivot)
        where T : Entity => entity.Apply(owner => owner.Transform.Pivot = pivot);

    /// <summary>Covers the parent, less a margin on every side.</summary>
    public static T Stretched<T>(this T entity, float margin = 0)
        where T : Entity => entity.Stretched(margin, margin, margin, margin);

    public static T Stretched<T>(this T entity, float left, float top, float right, float bottom)
        where T : Entity => entity.Spanning(Vector2.Zero, Vector2.One, new(left, bottom), new(-right, -top));

    /// <summary>Spans the part of the parent between two anchors, with each corner moved by its offset.</summary>
    public static T Spanning<T>(
        this T entity,
        Vector2 min,
        Vector2 max,
        Vector2 offsetMin = default,
        Vector2 offsetMax = default)
        where T : Entity => entity.Apply(owner =>
        {
            owner.Transform.SetAnchors(min, max);
            owner.Transform.SetOffsets(offsetMin, offsetMax);
        });

    public static T Scaled<T>(this T entity, float scale)
        where T : Entity => entity.Apply(owner => owner.Transform.LocalScale = new Vector2(scale));

    public static T Rotated<T>(this T entity, float degrees)
        where T : Entity => entity.Apply(owner => owner.Transform.LocalRotation = degrees);

    /// <summary>Sets what the other words do not reach.</summary>
    public static T Configured<T>(this T entity, Action<T> configure)
        where T : Entity
    {
        configure(entity);
        return entity;
    }

    private static T Apply<T>(this T entity, Action<EngineObject> change)
        where T : Entity
    {
        change(entity.EnsureObject());
        return entity;
    }
}
