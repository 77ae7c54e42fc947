/*
 * Follows each call from Start to its end and tells subscribers after every change. A record sits
 * in two places: under its client while the call is in flight, and in the history for display.
 * Success, failure and cancellation take it out of the first only, so the history goes on showing
 * the outcome. Reports about a client that is not in flight are ignored.
 */
using Extensions;
using static Modules.Net.WebRequest.ApiInfo;

namespace Modules.Net.WebRequest;

/// <summary>The latest calls, for a diagnostic view. A request manager feeds it from its hooks.</summary>
public sealed class ApiTracker : Singleton<ApiTracker>
{
    public const int HistoryCount = 100;

    private Dictionary<IWebRequestClient, ApiInfo> apiInfos = null!;
    private FixedQueue<ApiInfo> apiInfoHistory = null!;
    /// <summary>
    /// Null until somebody first subscribes; until then notifications go nowhere.
    /// </summary>
    private Subject<Unit>? onUpdateInfo;
    private int currentTrackerId;

    private ApiTracker()
    {
    }

    /// <summary>Left out of the records' addresses.</summary>
    public string? ServerUrl { get; private set; }

    /// <summary>
    /// Affects only calls started afterwards, as Start writes the shortened address into the
    /// record.
    /// </summary>
    public void SetServerUrl(string? serverUrl) => ServerUrl = serverUrl;

    /// <summary>Oldest first.</summary>
    public ApiInfo[] GetHistory() => [.. apiInfoHistory];

    public Observable<Unit> OnUpdateInfoAsObservable() => onUpdateInfo ??= new();

    /// <exception cref="ArgumentException">The client is in flight already.</exception>
    public void Start(IWebRequestClient webRequest)
    {
        var info = new ApiInfo(currentTrackerId++, webRequest)
        {
            Url = webRequest.PathBelow(ServerUrl),
            Status = RequestStatus.Connection,
            StackTrace = Environment.StackTrace,
            Start = Clock.Now,
        };
        // Add comes before the history, so a client already in flight throws here and leaves no
        // second record there, though its id is spent.
        apiInfos.Add(webRequest, info);
        apiInfoHistory.Enqueue(info);
        Notify();
    }

    public void OnComplete(IWebRequestClient webRequest, string? result, double elapsedTime)
    {
        if (apiInfos.TryGetValue(webRequest, out var info))
        {
            info.Finish = Clock.Now;
            info.ElapsedTime = elapsedTime;
            info.Status = RequestStatus.Success;
            info.StatusCode = webRequest.StatusCode;
            info.Result = result;
            apiInfos.Remove(webRequest);
            Notify();
        }
    }

    /// <summary>
    /// The record stays in flight, so a retry must not call Start again. Two retries and then a
    /// success leave RetryCount at 2 and the status at Success.
    /// </summary>
    public void OnRetry(IWebRequestClient webRequest)
    {
        if (apiInfos.TryGetValue(webRequest, out var info))
        {
            info.Status = RequestStatus.Retry;
            info.RetryCount++;
            Notify();
        }
    }

    /// <summary>
    /// Leaves Exception unset, unlike OnError, which takes it from the client.
    /// </summary>
    public void OnRetryLimit(IWebRequestClient webRequest) => Fail(webRequest, withError: false);

    public void OnError(IWebRequestClient webRequest) => Fail(webRequest, withError: true);

    public void OnForceCancelAll()
    {
        foreach (var info in apiInfos.Values)
        {
            info.Status = RequestStatus.Cancel;
        }

        // Once forgotten here, a cancelled call that still reports its end cannot overwrite the
        // Cancel status.
        apiInfos.Clear();
        Notify();
    }

    /// <summary>The ids go on counting.</summary>
    public void Clear()
    {
        apiInfoHistory.Clear();
        apiInfos.Clear();
        Notify();
    }

    /// <summary>
    /// Creates both collections, which every other method but the setter and the subscription
    /// relies on.
    /// </summary>
    protected override void OnCreate()
    {
        apiInfos = [];
        apiInfoHistory = new(HistoryCount);
    }

    private void Fail(IWebRequestClient webRequest, bool withError)
    {
        if (apiInfos.TryGetValue(webRequest, out var info))
        {
            info.Status = RequestStatus.Failure;
            info.StatusCode = webRequest.StatusCode;
            if (withError)
            {
                info.Exception = webRequest.Error;
            }

            apiInfos.Remove(webRequest);
            Notify();
        }
    }

    private void Notify() => onUpdateInfo?.OnNext(Unit.Default);
}
