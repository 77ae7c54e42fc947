namespace Extensions;

/// <summary>A component of which one may live: a second one that wakes destroys its own object.</summary>
public abstract class SingletonComponent<T> : Component
    where T : SingletonComponent<T>
{
    private static readonly RunLocal<T?> instance = new();

    /// <summary>The live one, else the first in the loaded scenes, else null.</summary>
    public static T? Instance => instance.Value = instance.Value.OrNull() ?? EngineUtility.FindObjectOfType<T>();

    public static bool HasInstance => instance.Value.IsAlive();

    public static T CreateInstance() => instance.Value = instance.Value.OrNull()
        ?? EngineUtility.CreateEmptyEngineObject(null, typeof(T).Name).AddComponent(Activator.CreateInstance<T>());

    public static void DestroyInstance()
    {
        EngineUtility.SafeDelete(instance.Value);
        instance.Value = null;
    }

    protected override void OnWake()
    {
        if (!HasInstance)
        {
            instance.Value = (T)this;
        }
        else if (instance.Value != this)
        {
            EngineUtility.SafeDelete(this);
        }
    }

    protected override void OnDestroy()
    {
        if (instance.Value == this)
        {
            instance.Value = null;
        }
    }
}
