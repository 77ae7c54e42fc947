using Extensions;

namespace Modules.AssetBundles;

/// <summary>The bundles that each bundle needs, as the manifest lists them.</summary>
public sealed class AssetBundleDependencies
{
    private readonly Dictionary<string, string[]> dependenciesTable = [];

    /// <summary>The first list given for a bundle stays.</summary>
    public void SetDependencies(string? assetBundleName, string[]? dependencies)
    {
        if (dependencies != null && !assetBundleName.IsNullOrEmpty())
        {
            dependenciesTable.TryAdd(assetBundleName, [.. dependencies.Where(name => name != assetBundleName)]);
        }
    }

    public string[]? GetDependencies(string assetBundleName) =>
        dependenciesTable.GetValueOrDefault(assetBundleName);

    public string[] GetAllDependencies(string assetBundleName) => GetDependencies(assetBundleName) ?? [];

    public void Clear() => dependenciesTable.Clear();
}
