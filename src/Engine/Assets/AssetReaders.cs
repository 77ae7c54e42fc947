using System.Collections.Concurrent;
using System.Reflection;

namespace Engine;

/// <summary>How each type of asset is read, found by the name that it was packed under.</summary>
internal static class AssetReaders
{
    private static readonly ConcurrentDictionary<string, Func<BinaryReader, IAsset>> Found = new();

    /// <summary>Null when no loaded assembly has an asset type of that name.</summary>
    public static Func<BinaryReader, IAsset>? Find(string typeName)
    {
        if (Found.TryGetValue(typeName, out var known))
        {
            return known;
        }

        // An assembly loaded later may bring the type, so a name not found is looked for again next time.
        var type = AppDomain.CurrentDomain.GetAssemblies()
            .Where(ReferencesAssets)
            .SelectMany(TypesOf)
            .FirstOrDefault(type => type.Name == typeName && IsAssetType(type));
        return type is null ? null : Found.GetOrAdd(typeName, _ => ReaderOf(type));
    }

    private static bool ReferencesAssets(Assembly assembly)
    {
        var engine = typeof(IAsset).Assembly;
        return assembly == engine || assembly.GetReferencedAssemblies().Any(name => name.Name == engine.GetName().Name);
    }

    private static IEnumerable<Type> TypesOf(Assembly assembly)
    {
        try
        {
            return assembly.GetTypes();
        }
        catch (ReflectionTypeLoadException exception)
        {
            return exception.Types.OfType<Type>();
        }
    }

    private static bool IsAssetType(Type type) => type.GetInterfaces().Any(face => face.IsGenericType
        && face.GetGenericTypeDefinition() == typeof(IAsset<>)
        && face.GenericTypeArguments[0] == type);

    private static Func<BinaryReader, IAsset> ReaderOf(Type type) =>
        typeof(AssetReaders).GetMethod(nameof(Read), BindingFlags.NonPublic | BindingFlags.Static)!
            .MakeGenericMethod(type)
            .CreateDelegate<Func<BinaryReader, IAsset>>();

    private static IAsset Read<T>(BinaryReader reader)
        where T : class, IAsset<T> => T.Read(reader);
}
