using Modules.Net.WebDownload;

namespace Orbelin.Client.Module.Download;

/// <summary>A downloader that tells its listeners of each failed attempt, or the log if it has none.</summary>
public abstract class ReportingFileDownLoader : FileDownLoader<DownloadRequest>
{
    private Subject<Exception>? onError;
    private Subject<string>? onTimeout;

    public Observable<Exception> OnErrorAsObservable() => onError ??= new();

    /// <summary>Sends the URL.</summary>
    public Observable<string> OnTimeoutAsObservable() => onTimeout ??= new();

    /// <summary>Deletes the file first, so that it exists afterwards only if the download succeeded.</summary>
    protected async Task DownloadAfresh(
        string url, string filePath, IProgress<float>? progress, CancellationToken token)
    {
        if (File.Exists(filePath))
        {
            File.Delete(filePath);
        }

        Directory.CreateDirectory(Path.GetDirectoryName(filePath)!);
        await Download(SetupDownloadRequest(url, filePath), progress, token);
    }

    protected override void OnComplete(DownloadRequest request, double totalMilliseconds)
    {
    }

    protected override Task<RequestErrorHandle> OnError(
        DownloadRequest request, Exception exception, CancellationToken token)
    {
        DownloadFailure.Report(request, exception, onTimeout, onError, keepsQuery: false);
        return Task.FromResult(RequestErrorHandle.Retry);
    }

    protected override void OnRetryLimit(DownloadRequest request) =>
        onError?.OnNext(new Exception($"DownloadRequest RetryLimit : [URL]\n{request.Url}"));
}
