using Extensions;
using Modules.Net.WebDownload;

namespace Orbelin.Client.Module.Download;

/// <summary>Fetches the list of master versions. A failed attempt that nobody listens for goes to the log.</summary>
public sealed class MasterVersionFileDownloader : FileDownLoader<DownloadRequest>
{
    private Subject<Exception>? onError;
    private Subject<string>? onTimeout;

    /// <summary>Saves the file under its own name. It exists afterwards only if the download succeeded.</summary>
    public async Task Download(
        string installDirectory, string url, IProgress<float>? progress = null, CancellationToken token = default)
    {
        var filePath = PathUtility.Combine(installDirectory, Path.GetFileName(url));
        Directory.CreateDirectory(installDirectory);
        File.Delete(filePath);
        await Download(SetupDownloadRequest(url, filePath), progress, token);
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
        switch (DownloadFailure.IsTimeout(exception))
        {
            case true when onTimeout != null:
                onTimeout.OnNext(request.Url);
                break;
            case false when onError != null:
                onError.OnNext(exception);
                break;
            default:
                DownloadFailure.Log(request, exception);
                break;
        }

        return Task.FromResult(RequestErrorHandle.Retry);
    }

    protected override void OnRetryLimit(DownloadRequest request) =>
        onError?.OnNext(new IOException($"DownloadRequest RetryLimit : [URL]\n{request.Url}"));
}
