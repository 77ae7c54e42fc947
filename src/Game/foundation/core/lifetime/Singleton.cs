/*
 * Creates the single instance of T lazily, lists it with SingletonManager and holds it in a
 * run-local slot. Instance goes through CreateInstance when the slot is empty, and Release empties
 * it again. Derived classes hook in through OnCreate, OnRefresh and OnRelease.
 */
using System.Reflection;

namespace Extensions;

/// <summary>A service with one instance, made on first use through its private parameterless constructor.</summary>
public abstract class Singleton<T> : LifetimeDisposable, ISingleton
    where T : Singleton<T>
{
    private const BindingFlags AnyConstructor =
        BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DoNotWrapExceptions;

    private static readonly RunLocal<T?> instance = new();

    public static T Instance => instance.Value ?? CreateInstance();

    public static bool Exists => instance.Value != null;

    public static T CreateInstance()
    {
        if (instance.Value is { } existing)
        {
            return existing;
        }

        var created = (T)Activator.CreateInstance(typeof(T), AnyConstructor, null, null, null)!;
        // Stored before OnCreate runs, so that code there which asks for Instance gets this object
        // and does not start a second creation.
        instance.Value = created;
        SingletonManager.Register(created);
        created.OnCreate();
        return created;
    }

    public static void ReleaseInstance() => instance.Value?.Release();

    public virtual void Refresh() => OnRefresh();

    /// <summary>Forgets the instance without disposing it; the next use makes a new one.</summary>
    public virtual void Release()
    {
        // SingletonManager.ReleaseAll repeats until its list is empty, so an override must still
        // take the instance off it.
        SingletonManager.Remove(this);
        OnRelease();
        // A leftover instance released late must not clear the slot of its successor.
        if (instance.Value == this)
        {
            instance.Value = null;
        }
    }

    protected virtual void OnCreate()
    {
    }

    protected virtual void OnRelease()
    {
    }

    protected virtual void OnRefresh()
    {
    }
}
