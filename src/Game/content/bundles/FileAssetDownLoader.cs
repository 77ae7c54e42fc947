using Extensions;
using Orbelin.Client.Module.Download;

namespace Modules.ExternalAssets;

/// <summary>Fetches a plain file into the install folder, and tells its listeners of each failed attempt.</summary>
public sealed class FileAssetDownLoader()
    // An asset's query is only the version of the file, so the log may show it.
    : ReportingFileDownLoader(keepsQuery: true)
{
    /// <summary>The file exists afterwards only if it came whole; a failure shows only on the streams.</summary>
    public Task Download(
        string installPath,
        AssetInfo assetInfo,
        string url,
        IProgress<DownloadProgressInfo>? progress,
        CancellationToken cancelToken)
    {
        var filePath = PathUtility.Combine(installPath, assetInfo.FileName);
        InstallFolder.RequireInside(installPath, filePath);
        return DownloadAfresh(url, filePath, DownloadProgressInfo.Relay(assetInfo, progress), cancelToken);
    }
}
