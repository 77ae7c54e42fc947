/*
 * Passes object operations on to the entity after OrNull has turned a destroyed target into null,
 * so that ?. skips the call and the caller gets no effect, null or an empty array. Changes to the
 * object go through Owner, while component lookups ask the target itself. Deletions of objects and
 * of components end in the private Destroy, which chooses between the immediate and the deferred
 * call.
 */
using System.Diagnostics.CodeAnalysis;

namespace Extensions;

/// <summary>
/// The engine's object operations in a form that tolerates a missing object, be it null or destroyed. Given a
/// component, an operation works on that component's object.
/// </summary>
public static partial class EngineUtility
{
    public static bool IsBatchMode => Application.IsBatchMode;

    public static bool IsEditor => false;

    public static bool IsPlaying => true;

    public static float RealtimeSinceStartup => (float)Time.Realtime;

    /// <summary>
    /// An object that is no Entity is tested for null alone, since being destroyed is a state of
    /// entities.
    /// </summary>
    public static bool IsNull([NotNullWhen(false)] object? target) => target is null or Entity { IsDestroyed: true };

    /// <summary>
    /// Reads the object's own flag, which can be true under an inactive parent; IsActiveInHierarchy
    /// takes the parents into account.
    /// </summary>
    public static bool IsActive([NotNullWhen(true)] Entity? target) => target.IsAlive() && target.Owner.ActiveSelf;

    public static bool IsActiveInHierarchy([NotNullWhen(true)] Entity? target) =>
        target.IsAlive() && target.Owner.ActiveInHierarchy;

    /// <summary>Templates are code, so no object is ever one that is being edited.</summary>
    public static bool IsTemplateModeInstance(EngineObject? target) => false;

    public static void SetActive(Entity? target, bool state) => target.OrNull()?.Owner.SetActive(state);

    /// <summary>
    /// A destroyed parent is handed on as null, the same as no parent at all.
    /// </summary>
    public static void SetParent(Entity? target, Entity? parent, bool worldPositionStays = false) =>
        target.OrNull()?.Owner.SetParent(parent.OrNull(), worldPositionStays);

    public static void SetLayer(Entity? source, Entity? target, bool setChildLayer = false)
    {
        // Without a live source there is no layer to copy, so the target keeps its own.
        if (source.IsAlive())
        {
            SetLayer(source.Owner.Layer, target, setChildLayer);
        }
    }

    public static void SetLayer(int layer, Entity? target, bool setChildLayer = false)
    {
        if (setChildLayer)
        {
            target.OrNull()?.OnLayer(layer);
        }
        else
        {
            target.OrNull()?.Owner.Layer = layer;
        }
    }

    public static T? AddComponent<T>(Entity? target)
        where T : Component, new() => target.OrNull()?.Owner.AddComponent<T>();

    public static T? GetComponent<T>(Entity? target)
        where T : Component => GetInterface<T>(target);

    public static T[] GetComponents<T>(Entity? target)
        where T : Component => GetInterfaces<T>(target);

    public static T? GetOrAddComponent<T>(Entity? target)
        where T : Component, new() => target.OrNull()?.GetOrAddComponent<T>();

    public static T? GetInterface<T>(Entity? target)
        where T : class => target.OrNull()?.GetComponent<T>();

    public static T[] GetInterfaces<T>(Entity? target)
        where T : class => target.OrNull()?.GetComponents<T>() ?? [];

    /// <summary>Hides the object now and destroys it, by default at the end of the frame.</summary>
    public static void SafeDelete(Entity? target, bool immediate = false)
    {
        SetActive(target, false);
        DeleteEngineObject(target, immediate);
    }

    public static void DeleteEngineObject(IEnumerable<Entity?> targets)
    {
        // The copy fixes the list before the first deletion, as a lazy or live sequence could
        // change while its objects go. Each target is also hidden, which the single overload below
        // does not do.
        foreach (var target in targets.ToArray())
        {
            SafeDelete(target);
        }
    }

    public static void DeleteEngineObject(Entity? target, bool immediate = false) =>
        Destroy(target.OrNull()?.Owner, immediate);

    /// <summary>
    /// The component only selects: the whole object that carries it goes, and nothing happens if
    /// none is found.
    /// </summary>
    public static void DeleteEngineObject<T>(Entity? target, bool immediate = false)
        where T : Component => DeleteEngineObject(GetComponent<T>(target), immediate);

    public static void DeleteComponent(Component? component, bool immediate = false) =>
        Destroy(component.OrNull(), immediate);

    public static void DeleteComponent<T>(Entity? target, bool immediate = false)
        where T : Component => DeleteComponent(GetComponent<T>(target), immediate);

    private static void Destroy(Entity? target, bool immediate)
    {
        if (immediate)
        {
            target?.DestroyImmediate();
        }
        else
        {
            target?.Destroy();
        }
    }
}
