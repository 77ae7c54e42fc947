using Modules.Devkit.Console;

namespace Modules.Net.WebRequest;

/// <summary>A manager that waits for the network, and can write each completed call to the debug console.</summary>
public abstract class EngineWebRequestManager<TInstance, TWebRequest> : WebRequestManager<TInstance, TWebRequest>
    where TInstance : EngineWebRequestManager<TInstance, TWebRequest>
    where TWebRequest : class, IWebRequestClient, IDisposable, new()
{
    public static readonly string ConsoleEventName = "API";
    public static readonly Color ConsoleEventColor = new(1, 0.9f, 0);

    public bool LogEnable { get; protected set; }

    public override void SetHostUrl(string hostUrl) => base.SetHostUrl(hostUrl);

    protected override Task WaitNetworkReachable(CancellationToken token) =>
        NetworkConnection.WaitNetworkReachable(token);

    protected override void OnStart(TWebRequest webRequest)
    {
    }

    protected override void OnComplete<TResult>(TWebRequest webRequest, TResult result, double totalMilliseconds)
    {
        if (LogEnable)
        {
            var json = new BodyCodec(Format, CompressResponseData).DescribeValue(result);
            var headline = $"{webRequest.PathBelow(HostUrl)} ({totalMilliseconds:F1}ms)";
            EngineConsole.Event(
                ConsoleEventName, ConsoleEventColor, $"{headline}\n\nURL: {webRequest.Url}\nResult: {json}\n\n");
        }
    }

    protected override void OnRetry(TWebRequest webRequest)
    {
    }

    protected override void OnRetryLimit(TWebRequest webRequest)
    {
    }

    protected override void OnError(TWebRequest webRequest)
    {
    }

    protected override void OnCancel()
    {
    }
}
