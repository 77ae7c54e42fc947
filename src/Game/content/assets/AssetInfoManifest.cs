using Extensions;

namespace Modules.ExternalAssets;

/// <summary>The list of all downloadable assets. It travels in a bundle of its own.</summary>
public sealed class AssetInfoManifest(IEnumerable<AssetInfo> infos) : IAsset<AssetInfoManifest>
{
    public const string ManifestFileName = "AssetInfoManifest.asset";
    public const string UndefinedAssetGroup = "(undefined)";

    private string? versionHash;
    private AssetInfo[]? assetInfos = FirstOfEachPath(infos);
    private ILookup<string?, AssetInfo>? assetInfoByGroup;
    private Dictionary<string, AssetInfo>? assetInfoByResourcesPath;
    private bool hasCache;

    public static string AssetBundleName => Path.GetFileNameWithoutExtension(ManifestFileName).ToLowerInvariant();

    public string? VersionHash
    {
        get => versionHash;
        init => versionHash = value;
    }

    /// <summary>Describes the manifest itself.</summary>
    public static AssetInfo GetManifestAssetInfo()
    {
        var info = new AssetInfo(ManifestFileName, null, null);
        info.SetFileName(Path.GetFileNameWithoutExtension(ManifestFileName));
        info.SetAssetBundleInfo(new AssetBundleInfo(AssetBundleName));
        return info;
    }

    public static AssetInfoManifest Read(BinaryReader reader)
    {
        var versionHash = reader.ReadString();
        return new(reader.ReadList(() => AssetInfo.Read(reader))) { VersionHash = versionHash };
    }

    public void Write(BinaryWriter writer)
    {
        writer.Write(VersionHash ?? "");
        writer.WriteList(assetInfos!, info => info.Write(writer));
    }

    /// <summary>Indexes that are already built stay as they are, until <see cref="BuildCache"/> is forced.</summary>
    public void AddAssetInfo(AssetInfo info) => assetInfos = FirstOfEachPath([.. assetInfos!, info]);

    /// <summary>Those of a group; without one, all.</summary>
    public IEnumerable<AssetInfo> GetAssetInfos(string? group)
    {
        BuildCache(false);
        return group.IsNullOrEmpty() ? assetInfos! : assetInfoByGroup![group];
    }

    public AssetInfo? GetAssetInfo(string resourcePath)
    {
        BuildCache(false);
        return assetInfoByResourcesPath!.GetValueOrDefault(resourcePath);
    }

    public void BuildCache(bool force)
    {
        if (force || !hasCache)
        {
            assetInfoByGroup = assetInfos!.ToLookup(info => info.Group);
            assetInfoByResourcesPath = assetInfos!.Where(info => !info.ResourcePath.IsNullOrEmpty())
                .ToDictionary(info => info.ResourcePath!);
            hasCache = true;
        }
    }

    /// <summary>A cleared manifest holds no list at all, not even an empty one.</summary>
    public void Clear()
    {
        (versionHash, assetInfos, hasCache) = (null, null, false);
        (assetInfoByGroup, assetInfoByResourcesPath) = (null, null);
    }

    private static AssetInfo[] FirstOfEachPath(IEnumerable<AssetInfo> infos) =>
        [.. infos.DistinctBy(info => info.ResourcePath)];
}
