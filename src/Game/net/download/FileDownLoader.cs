using System.Diagnostics;
using Extensions;

namespace Modules.Net.WebDownload;

/// <summary>A queue of downloads with retries. Callers that ask for the same URL share one run.</summary>
public abstract partial class FileDownLoader<TDownloadRequest> : LifetimeDisposable
    where TDownloadRequest : DownloadRequest, new()
{
    public const uint DefaultMaxDownloadCount = 5;

    private OrderedDictionary<string, DownloadInfo> downloadItems = null!;
    private List<TDownloadRequest> downloading = null!;
    private bool initialized;

    public enum RequestErrorHandle
    {
        Retry,
        Cancel,
    }

    public string? ServerUrl { get; private set; }

    /// <summary>A transfer starts while at most this many run, so one more than this can run at once.</summary>
    public uint MaxDownloadCount { get; private set; }

    public int RetryCount { get; private set; }

    public float RetryDelaySeconds { get; private set; }

    public void Initialize(int retryCount, float retryDelaySeconds)
    {
        if (initialized)
        {
            return;
        }

        downloadItems = [];
        downloading = [];
        RetryDelaySeconds = retryDelaySeconds;
        MaxDownloadCount = DefaultMaxDownloadCount;
        RetryCount = retryCount;
        OnInitialize();
        initialized = true;
    }

    public void SetMaxDownloadCount(uint count) => MaxDownloadCount = count;

    public void SetServerUrl(string? url) => ServerUrl = url;

    public TDownloadRequest SetupDownloadRequest(string url, string filePath)
    {
        var request = new TDownloadRequest();
        request.Initialize(PathUtility.Combine(ServerUrl, url), filePath);
        return request;
    }

    /// <returns>False when the run gave up, or when this caller stopped waiting for it.</returns>
    public async Task<bool> Download(
        TDownloadRequest? request,
        IProgress<float>? progress,
        CancellationToken token)
    {
        if (request is null)
        {
            return false;
        }

        try
        {
            // A run that all its callers have left can only fail, and deletes its file as it ends.
            await Frame.While(() => downloadItems.GetValueOrDefault(request.Url) is { IsAbandoned: true }, token);
            if (!downloadItems.TryGetValue(request.Url, out var info))
            {
                info = new DownloadInfo(request, runToken => SendRequestInternal(request, progress, runToken));
                downloadItems.Add(request.Url, info);
            }

            return await info.Join(token);
        }
        catch (OperationCanceledException) when (token.IsCancellationRequested)
        {
            return false;
        }
    }

    /// <summary>Aborts the running transfers and forgets the queue. The runs go on, and may try again.</summary>
    public void ForceCancelAll()
    {
        downloading.ForEach(request => request.Cancel());
        downloading.Clear();
        downloadItems.Clear();
    }

    protected virtual void OnInitialize()
    {
    }

    protected abstract void OnComplete(TDownloadRequest request, double totalMilliseconds);

    protected abstract Task<RequestErrorHandle> OnError(
        TDownloadRequest request,
        Exception exception,
        CancellationToken token);

    protected abstract void OnRetryLimit(TDownloadRequest request);

    private async Task<bool> SendRequestInternal(
        TDownloadRequest request,
        IProgress<float>? progress,
        CancellationToken token)
    {
        var outcome = Outcome.GaveUp;
        var stopwatch = new Stopwatch();
        try
        {
            try
            {
                await WaitQueueingRequest(request, token);
                await NetworkConnection.WaitNetworkReachable(token);
                downloading.Add(request);
                stopwatch.Start();
                outcome = await TransferWithRetries(request, progress, token);
            }
            catch (OperationCanceledException)
            {
                // Nobody waits for the run any more.
            }

            // The two hooks are called, not awaited: a cancellation that they raise is their error.
            switch (outcome)
            {
                case Outcome.RetryLimit:
                    OnRetryLimit(request);
                    break;
                case Outcome.Transferred:
                    OnComplete(request, stopwatch.Elapsed.TotalMilliseconds);
                    break;
            }

            return outcome == Outcome.Transferred;
        }
        finally
        {
            downloading.Remove(request);

            // After ForceCancelAll the URL may belong to a newer run.
            if (downloadItems.GetValueOrDefault(request.Url)?.Request == request)
            {
                downloadItems.Remove(request.Url);
            }
        }
    }

    private async Task<Outcome> TransferWithRetries(
        TDownloadRequest request,
        IProgress<float>? progress,
        CancellationToken token)
    {
        var retries = 0;
        while (true)
        {
            try
            {
                await request.Download(progress, token);
                return Outcome.Transferred;
            }
            catch (Exception exception)
            {
                token.ThrowIfCancellationRequested();
                if (retries >= RetryCount)
                {
                    return Outcome.RetryLimit;
                }

                // Only a retry spends an attempt: an answer that is neither tries again without counting.
                switch (await OnError(request, exception, token))
                {
                    case RequestErrorHandle.Retry:
                        retries++;
                        break;
                    case RequestErrorHandle.Cancel:
                        return Outcome.GaveUp;
                }
            }

            await Frame.Delay(RetryDelaySeconds, token);
        }
    }

    private Task WaitQueueingRequest(TDownloadRequest request, CancellationToken token) =>
        Frame.Until(() => token.IsCancellationRequested || downloadItems.Count == 0 || IsNext(request.Url));

    private bool IsNext(string url) =>
        downloading.Count <= MaxDownloadCount
        && downloadItems.Keys.FirstOrDefault(key => !downloading.Exists(running => running.Url == key)) == url;

    private enum Outcome
    {
        GaveUp,
        RetryLimit,
        Transferred,
    }
}
