using System.Collections.Concurrent;

namespace Engine;

/// <summary>The assets that ship with the game, each in a file of its own, and the templates known by a path.</summary>
public static class BuiltInResources
{
    private const string EntryName = "asset";

    private static readonly RunLocal<ConcurrentDictionary<string, Bundle?>> Opened = new(() => new());
    private static readonly RunLocal<Dictionary<string, Template>> Templates = new(() => []);

    /// <summary>Null when there is no such asset. Every call gives the same object.</summary>
    public static T? Load<T>(string path)
        where T : class, IAsset<T> => Opened.Value.GetOrAdd(path, Open)?.Load<T>(EntryName);

    /// <summary>As <see cref="Load{T}"/>, whatever the asset's type.</summary>
    public static IAsset? Load(string path) => Opened.Value.GetOrAdd(path, Open)?.Load(EntryName);

    /// <summary>Lets go of the asset. Whoever holds it keeps it, and the next load reads it afresh.</summary>
    public static void Unload(string path) => Opened.Value.TryRemove(path, out _);

    public static void Register(string path, Template template) => Templates.Value[path] = template;

    public static Template? FindTemplate(string path) => Templates.Value.GetValueOrDefault(path);

    /// <summary>The file in which a resource is looked for.</summary>
    public static string FilePath(string resourcesFolder, string path) => $"{resourcesFolder}/{path}.resource";

    /// <summary>The contents of a resource's file.</summary>
    public static byte[] Encode(IAsset asset) => new BundleWriter("").Add(EntryName, asset).ToArray();

    public static void Write(string resourcesFolder, string path, IAsset asset)
    {
        var file = FilePath(resourcesFolder, path);
        Directory.CreateDirectory(Path.GetDirectoryName(file)!);
        File.WriteAllBytes(file, Encode(asset));
    }

    private static Bundle? Open(string path)
    {
        var file = FilePath(Application.Folders.Resources, path);
        return File.Exists(file) ? Bundle.Open(File.ReadAllBytes(file)) : null;
    }
}
