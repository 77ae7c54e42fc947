namespace Engine;

/// <summary>An engine object or one of its components. Either leads to the object and its rectangle.</summary>
public abstract class Entity
{
    private CancellationTokenSource? destruction;

    private protected Entity()
    {
    }

    /// <summary>The engine object itself, or the one that carries this component.</summary>
    public abstract EngineObject Owner { get; }

    public RectTransform Transform => Owner.OwnTransform;

    /// <summary>See <see cref="EntityExtensions.IsAlive"/>, which also covers null.</summary>
    public bool IsDestroyed { get; private set; }

    /// <summary>Cancelled when this is destroyed.</summary>
    public CancellationToken DestroyToken =>
        IsDestroyed ? new CancellationToken(canceled: true) : (destruction ??= new()).Token;

    /// <summary>Destroys this at the end of the frame.</summary>
    public void Destroy() => Runtime.Current.Components.ScheduleDestruction(this);

    public abstract void DestroyImmediate();

    /// <summary>The object's first component of a class or an interface.</summary>
    public T? GetComponent<T>()
        where T : class
    {
        var components = Owner.Components;
        for (var i = 0; i < components.Count; i++)
        {
            if (components[i] is T found)
            {
                return found;
            }
        }

        return null;
    }

    public T[] GetComponents<T>()
        where T : class => [.. Owner.Components.OfType<T>()];

    public T GetOrAddComponent<T>()
        where T : Component, new() => GetComponent<T>() ?? Owner.AddComponent<T>();

    /// <summary>The nearest one on the object or above it, active or not.</summary>
    public T? GetComponentInParent<T>()
        where T : class => GetComponent<T>() ?? Owner.Parent?.GetComponentInParent<T>();

    /// <summary>The first one on the object or below it, active or not.</summary>
    public T? GetComponentInChildren<T>()
        where T : class => Owner.DescendantsAndSelf().OfComponent<T>().FirstOrDefault();

    /// <summary>All on the object and below it, active or not, in tree order.</summary>
    public T[] GetComponentsInChildren<T>()
        where T : class => [.. Owner.DescendantsAndSelf().OfComponent<T>()];

    private protected void MarkDestroyed() => IsDestroyed = true;

    private protected void EndLifetime() => Log.Guard(destruction, static source => source?.Cancel());
}
