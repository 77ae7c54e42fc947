using Modules.Net.WebDownload;

namespace Orbelin.Client.Module.Download;

/// <summary>A downloader that tells its listeners of each failed attempt, or the log if it has none.</summary>
/// <param name="keepsQuery">Whether the query of a failed URL tells nothing that must stay out of the log.</param>
public abstract class ReportingFileDownLoader(bool keepsQuery) : FileDownLoader<DownloadRequest>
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
        switch (DownloadFailure.IsTimeout(exception))
        {
            case true when onTimeout != null:
                onTimeout.OnNext(request.Url);
                break;
            case false when onError != null:
                onError.OnNext(exception);
                break;
            default:
                DownloadFailure.Log(request, exception, keepsQuery);
                break;
        }

        return Task.FromResult(RequestErrorHandle.Retry);
    }

    protected override void OnRetryLimit(DownloadRequest request) =>
        onError?.OnNext(new Exception($"DownloadRequest RetryLimit : [URL]\n{request.Url}"));
}
