using Extensions;
using Modules.Net.WebDownload;
using Orbelin.Client.Module.Download;

namespace Modules.ExternalAssets;

/// <summary>Fetches a plain file into the install folder, and tells its listeners of each failed attempt.</summary>
public sealed class FileAssetDownLoader : FileDownLoader<DownloadRequest>
{
    private Subject<Exception>? onError;
    private Subject<string>? onTimeout;

    /// <summary>The file exists afterwards only if it came whole; a failure shows only on the streams.</summary>
    public async Task Download(
        string installPath,
        AssetInfo assetInfo,
        string url,
        IProgress<DownloadProgressInfo>? progress,
        CancellationToken cancelToken)
    {
        var filePath = PathUtility.Combine(installPath, assetInfo.FileName);
        InstallFolder.RequireInside(installPath, filePath);
        if (File.Exists(filePath))
        {
            File.Delete(filePath);
        }

        Directory.CreateDirectory(Path.GetDirectoryName(filePath)!);
        var request = SetupDownloadRequest(url, filePath);
        await Download(request, DownloadProgressInfo.Relay(assetInfo, progress), cancelToken);
    }

    public Observable<Exception> OnErrorAsObservable() => onError ??= new();

    /// <summary>Sends the URL.</summary>
    public Observable<string> OnTimeoutAsObservable() => onTimeout ??= new();

    protected override void OnComplete(DownloadRequest request, double totalMilliseconds)
    {
    }

    protected override Task<RequestErrorHandle> OnError(
        DownloadRequest request, Exception exception, CancellationToken token)
    {
        // An asset's query is only the version of the file.
        DownloadFailure.Report(request, exception, onTimeout, onError, keepsQuery: true);
        return Task.FromResult(RequestErrorHandle.Retry);
    }

    protected override void OnRetryLimit(DownloadRequest request) =>
        onError?.OnNext(new Exception($"DownloadRequest RetryLimit : [URL]\n{request.Url}"));
}
