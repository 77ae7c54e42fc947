using Extensions;
using Orbelin.Client.Module.Download;

namespace Modules.ExternalAssets;

/// <summary>Fetches a plain file into the install folder.</summary>
public sealed class FileAssetDownLoader : ReportingFileDownLoader
{
    /// <summary>An asset's query is only the version of the file.</summary>
    protected override bool LogsQuery => true;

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
