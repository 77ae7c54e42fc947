/*
 * Downloads a file while telling listeners how each attempt went. A caller starts with Download,
 * and the handlers below are then called back with the outcome. Every failure is answered with a
 * retry, and only the retry limit gives up. The streams come into being when first asked for, so
 * an event before that reaches nobody.
 */
using Modules.Net.WebDownload;
using Orbelin.Client.Model;

namespace Orbelin.Client.Module.Download;

/// <summary>Downloads files that the game cannot go on without: giving up returns to the title.</summary>
public abstract class EssentialFileDownLoader : FileDownLoader<DownloadRequest>
{
    private Subject<Exception>? onError;
    private Subject<Unit>? onTimeout;
    private Subject<Unit>? onComplete;

    public Task<bool> Download(
        string url,
        string filePath,
        IProgress<float>? progress,
        CancellationToken token)
    {
        // GetFullPath gives a bare file name a folder too; without it the folder would be an empty
        // string, which CreateDirectory refuses.
        Directory.CreateDirectory(Path.GetDirectoryName(Path.GetFullPath(filePath))!);
        return Download(SetupDownloadRequest(url, filePath), progress, token);
    }

    public Observable<Exception> OnErrorAsObservable() => onError ??= new();

    public Observable<Unit> OnTimeoutAsObservable() => onTimeout ??= new();

    public Observable<Unit> OnCompleteAsObservable() => onComplete ??= new();

    protected override void OnComplete(DownloadRequest request, double totalMilliseconds) =>
        onComplete?.OnNext(Unit.Default);

    protected override Task<RequestErrorHandle> OnError(
        DownloadRequest request,
        Exception exception,
        CancellationToken token)
    {
        if (DownloadFailure.IsTimeout(exception))
        {
            Report(onTimeout, Unit.Default);
        }
        else
        {
            Report(onError, exception);
        }

        return Task.FromResult(RequestErrorHandle.Retry);

        void Report<T>(Subject<T>? stream, T value)
        {
            if (stream is not null)
            {
                DownloadFailure.Log(request, exception, keepsQuery: false);
                stream.OnNext(value);
            }
        }
    }

    protected override void OnRetryLimit(DownloadRequest request)
    {
        // Giving up on one file ends the other downloads of this loader as well, before the game
        // leaves for the title.
        ForceCancelAll();
        SystemModel.Instance.ForceTransitionToTitle();
    }
}
