using Extensions;
using Modules.AssetBundles;

namespace Modules.ExternalAssets;

// The hash that each stored file was downloaded for. Pool threads use the table too, hence the lock on it.
public sealed partial class ExternalAsset
{
    private const int ScanChunkSize = 500;

    // None until the service is set up.
    private OrderedDictionary<string, string>? versions;

    // Set only while a scan runs, so that its checks look in one listing instead of asking the disk each time.
    private volatile HashSet<string>? filePathTemporaryCache;

    private bool HasNoVersions => versions is null || WithVersions(() => versions!.Count == 0);

    public bool IsRequireUpdate(AssetInfo info) =>
        !SimulateMode
        && (HasNoVersions || !(info.IsAssetBundle ? CheckAssetBundleVersion(info) : CheckAssetVersion(info)));

    /// <summary>Whether the bundle's file is stored, and is the one that the manifest lists.</summary>
    public bool CheckAssetBundleVersion(AssetInfo info) =>
        (SimulateMode || (Bundles.GetFilePath(InstallDirectory!, info) is { } path && IsStored(ToLocalCopy(path))))
        && StoredHashOf(info) is { Length: > 0 } hash
        && hash == info.Hash;

    /// <summary>Whether the plain file is stored, and is the one that the manifest lists.</summary>
    public bool CheckAssetVersion(AssetInfo? info) =>
        !HasNoVersions
        && (info is null
            || (IsStored(ToLocalCopy(PathUtility.Combine(InstallDirectory, info.FileName)))
                && StoredHashOf(info) == info.Hash));

    /// <summary>One asset for each file of the group, or without one of all groups, to be downloaded.</summary>
    public async Task<AssetInfo[]> GetRequireUpdateAssetInfos(string? groupName)
    {
        if (SimulateMode || assetInfoManifest is not { } manifest)
        {
            return [];
        }

        return await Frame.RunInBackground(async () =>
        {
            var infos = manifest.GetAssetInfos(groupName).DistinctBy(info => info.FileName).ToArray();
            if (HasNoVersions)
            {
                return infos;
            }

            filePathTemporaryCache = (await GetInstallDirectoryFilePaths()).ToHashSet();
            var outdated = await infos.WhereInChunks(ScanChunkSize, IsRequireUpdate);
            filePathTemporaryCache = null;
            return outdated;
        });
    }

    /// <summary>Records that the asset's file has the hash which the manifest lists.</summary>
    public void UpdateVersion(string resourcePath)
    {
        if (!SimulateMode && FindOrReport(resourcePath) is { Hash: { Length: > 0 } hash } info)
        {
            WithVersions(() => versions![info.FileName] = hash);
            RequestSaveVersion();
        }
    }

    public void RemoveVersion(string resourcePath)
    {
        if (!SimulateMode && FindOrReport(resourcePath) is { } info)
        {
            WithVersions(() => versions!.Remove(info.FileName));
            RequestSaveVersion();
        }
    }

    private bool IsStored(string path) =>
        filePathTemporaryCache is { } stored ? stored.Contains(path) : File.Exists(path);

    private string? StoredHashOf(AssetInfo info) => WithVersions(() => versions!.GetValueOrDefault(info.FileName));

    private string ToLocalCopy(string path) => LocalMode ? AndroidUtility.ConvertStreamingAssetsLoadPath(path) : path;

    private T WithVersions<T>(Func<T> access)
    {
        lock (versions!)
        {
            return access();
        }
    }

    /// <summary>Remembers which shipped bundles were copied out. The manifest is always copied.</summary>
    public sealed class AssetBundleLocalModeVersionHandler(ExternalAsset externalAsset) : ILocalModeVersionHandler
    {
        public bool IsRequireUpdate(AssetInfo assetInfo) =>
            assetInfo.IsAssetBundle && (IsManifest(assetInfo) || externalAsset.IsRequireUpdate(assetInfo));

        public void OnUpdateLocalFile(AssetInfo assetInfo)
        {
            if (assetInfo.IsAssetBundle && !IsManifest(assetInfo))
            {
                externalAsset.UpdateVersion(assetInfo.ResourcePath!);
            }
        }

        private static bool IsManifest(AssetInfo info) => info.BundleName == AssetInfoManifest.AssetBundleName;
    }
}
