/*
 * Holds the settings, event streams and overridable commands of a web page, plus the wait that a
 * subclass can run during a load. WaitForLoadFinish polls Loading frame by frame through
 * FinishesInTime, which reports a stalled frame as a time-out. After too many of those it stops
 * the page, sends the error and throws; success returns silently, and sending onLoadComplete is
 * left to the subclass.
 */
namespace Modules.WebView;

/// <summary>A platform's web page: a subclass loads it, clears <see cref="Loading"/> and reports.</summary>
public abstract class WebViewContent : Component
{
    public const int DefaultTimeOutSeconds = 5;
    public const int DefaultRetryCount = 3;
    public const int DefaultRetryDelaySeconds = 1;

    // Each stream is made when it is first asked for; what is sent before that reaches nobody.
    protected Subject<Unit>? onLoadComplete;
    private Subject<Unit>? onLoadTimeout;
    private Subject<string>? onLoadError;
    protected Subject<string>? onReceivedMessage;
    protected Subject<Unit>? onClose;

    public bool Loading { get; protected set; }

    /// <summary>How long the frames may stand still during a load.</summary>
    public int TimeOutSeconds { get; set; } = DefaultTimeOutSeconds;

    /// <summary>The number of time-outs that ends a load.</summary>
    public int RetryCount { get; set; } = DefaultRetryCount;

    public int RetryDelaySeconds { get; set; } = DefaultRetryDelaySeconds;

    public Observable<Unit> OnLoadCompleteAsObservable() => onLoadComplete ??= new();

    public Observable<Unit> OnLoadTimeOutAsObservable() => onLoadTimeout ??= new();

    public Observable<string> OnLoadErrorAsObservable() => onLoadError ??= new();

    public Observable<string> OnReceivedMessageAsObservable() => onReceivedMessage ??= new();

    public Observable<Unit> OnCloseAsObservable() => onClose ??= new();

    public virtual void Initialize()
    {
    }

    public virtual Task Load(string url) => Task.CompletedTask;

    public virtual Task LoadHTML(string html, string url) => Task.CompletedTask;

    public virtual void Stop()
    {
    }

    public virtual void Show()
    {
    }

    public virtual void Hide()
    {
    }

    public virtual void Reload()
    {
    }

    protected async Task WaitForLoadFinish(string url)
    {
        // A further try only resumes waiting; nothing here loads the page again. With the
        // defaults, the first and second time-outs are each followed by a one-second delay, and
        // the third ends the load. A RetryCount of 1 or less gives up at the first.
        for (var timeOuts = 1; !await FinishesInTime(); timeOuts++)
        {
            var error = new TimeoutException();
            Debug.LogErrorFormat("[WebView Timeout] {0}\n\n{1}", url, error);
            onLoadTimeout?.OnNext(Unit.Default);
            if (timeOuts >= RetryCount)
            {
                Debug.LogErrorFormat("[WebView Error] {0}\n\n{1}", url, error);
                Stop();
                onLoadError?.OnNext(error.Message);
                throw error;
            }

            await Frame.Delay(RetryDelaySeconds);
        }
    }

    private async Task<bool> FinishesInTime()
    {
        do
        {
            // Taken anew for each frame, so the limit applies to a single frame and not to the
            // whole load: a minute of loading at a steady frame rate passes. The gap is tested
            // before Loading, so a stalled frame counts as a time-out even if the load finished
            // during it.
            var before = Time.Realtime;
            await Frame.Next();
            if (Time.Realtime - before >= TimeOutSeconds)
            {
                return false;
            }
        }
        while (Loading);

        return true;
    }
}
