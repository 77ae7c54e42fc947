/*
 * Clears the master cache, the external asset cache and the file cache directory, in that order.
 * Both managers are pointed at the persistent folder first, so that their deletion works on that
 * folder.
 */
using Extensions;
using Modules.ExternalAssets;
using Modules.FileCache;
using Modules.Master;
using Orbelin.Client.Config;

namespace Orbelin.Client.Core.FileCache;

/// <summary>Deletes everything that can be downloaded again.</summary>
public sealed class CacheManagement : Singleton<CacheManagement>
{
    private CacheManagement()
    {
    }

    public async Task DeleteAll()
    {
        MasterManager.Instance.SetInstallDirectory(Application.Folders.Persistent);
        MasterManager.Instance.ClearMasterCache();

        // AppConfig has to exist by now, since its directories initialize ExternalAsset before
        // anything is deleted there.
        var config = AppConfig.Instance!;
        ExternalAsset.Instance.Initialize(config.ExternalAssetDirectory, config.ShareAssetDirectory);
        ExternalAsset.Instance.SetInstallDirectory(Application.Folders.Persistent);
        await ExternalAsset.Instance.DeleteAllCache();

        DirectoryUtility.Clean(FileCacheManager.Instance.CacheDirectory);
    }
}
