namespace Modules.Net;

/// <summary>The wait for a network that comes before every download.</summary>
public static class NetworkConnection
{
    public const float DefaultTimeOutSeconds = 30;

    private static readonly RunLocal<Subject<Unit>?> onNotReachable = new();
    private static readonly RunLocal<float> timeOutSeconds = new(() => DefaultTimeOutSeconds);

    /// <summary>In scaled frame time.</summary>
    public static float TimeOutSeconds
    {
        get => timeOutSeconds.Value;
        set => timeOutSeconds.Value = value;
    }

    /// <summary>Fires once for each wait that times out.</summary>
    public static Observable<Unit> OnNotReachableAsObservable() => onNotReachable.Value ??= new();

    /// <exception cref="NetworkReachabilityException">The time-out passed first.</exception>
    public static async Task WaitNetworkReachable(CancellationToken token)
    {
        // The streams' time provider is the frame loop's scaled time.
        using var timeOut = new CancellationTokenSource(
            TimeSpan.FromSeconds(TimeOutSeconds), ObservableSystem.DefaultTimeProvider);
        using var either = CancellationTokenSource.CreateLinkedTokenSource(token, timeOut.Token);
        try
        {
            await WaitNetworkReachableInternal(either.Token);
        }
        catch (OperationCanceledException exception) when (token.IsCancellationRequested)
        {
            throw new OperationCanceledException(exception.Message, exception, token);
        }
        catch (OperationCanceledException)
        {
            onNotReachable.Value?.OnNext(Unit.Default);
            throw new NetworkReachabilityException();
        }
    }

    /// <summary>The polling that the wait above bounds.</summary>
    public static async Task WaitNetworkReachableInternal(CancellationToken token)
    {
        while (!Application.Host.IsNetworkReachable)
        {
            await Frame.Next(token);
        }
    }
}
