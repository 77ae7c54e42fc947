namespace Extensions;

/// <summary>The live singletons, in the order of their creation. There is no list before the first of them.</summary>
public static class SingletonManager
{
    private static readonly RunLocal<List<ISingleton>?> singletons = new();

    public static void Register(ISingleton instance) => (singletons.Value ??= []).Add(instance);

    public static void Remove(ISingleton instance) => singletons.Value?.Remove(instance);

    public static void Refresh()
    {
        foreach (var singleton in singletons.Value?.ToArray() ?? [])
        {
            singleton.Refresh();
        }
    }

    public static void ReleaseAll()
    {
        // An entry that is gone has no release of its own to take it off the list: the pass ends there.
        while (singletons.Value is [{ } first, ..])
        {
            first.Release();
        }
    }

    public static List<ISingleton>? GetAllInstance() => singletons.Value;
}
