using System.Net;

namespace Engine;

/// <summary>
/// One HTTP request, or the read of a "file:" address. Send it, then poll <see cref="IsDone"/> or await the task;
/// a failure shows in <see cref="Result"/> and is never thrown.
/// </summary>
public sealed class WebRequest(string url, string method = "GET") : IDisposable
{
    private static readonly HttpClient Direct = NewClient(useProxy: false);
    private static readonly HttpClient Proxied = NewClient(useProxy: true);

    private readonly Dictionary<string, string> requestHeaders = new(StringComparer.OrdinalIgnoreCase);
    private readonly CancellationTokenSource cancellation = new();
    private readonly CancellationTokenSource stalled = new();

    // The handler is used under this lock, so that it is never called again once Abort has returned.
    private readonly Lock handlerGate = new();
    private CancellationTokenSource? ending;
    private Task? transfer;
    private long? expectedBytes;

    public string Url { get; } = url;

    public string Method { get; } = method;

    /// <summary>For the whole transfer; 0 means none.</summary>
    public int TimeoutSeconds { get; set; }

    /// <summary>
    /// The longest that the answer, or the next piece of its body, may take to arrive; 0 means none. A transfer that
    /// goes on arriving, however slowly, is not cut by it.
    /// </summary>
    public int StallTimeoutSeconds { get; set; }

    public UploadHandler? UploadHandler { get; set; }

    public DownloadHandler? DownloadHandler { get; set; }

    public WebRequestResult Result { get; private set; }

    public bool IsDone => Result != WebRequestResult.InProgress;

    public string? Error { get; private set; }

    /// <summary>0 until a response has arrived.</summary>
    public int ResponseCode { get; private set; }

    /// <summary>Null until a response has arrived.</summary>
    public IReadOnlyDictionary<string, string>? ResponseHeaders { get; private set; }

    public long DownloadedBytes { get; private set; }

    public float Progress => Result == WebRequestResult.Success
        ? 1
        : DownloadHandler?.Progress() ?? (expectedBytes > 0 ? (float)DownloadedBytes / expectedBytes.Value : 0);

    public static WebRequest Get(string url) => new(url) { DownloadHandler = new DownloadHandlerBuffer() };

    /// <summary>The "file:" address of an absolute path, whatever characters its names hold.</summary>
    public static string FileUrl(string path) =>
        $"file://{path.Replace("%", "%25").Replace("#", "%23").Replace("?", "%3F")}";

    public void SetRequestHeader(string name, string value) => requestHeaders[name] = value;

    /// <summary>Starts the transfer, the first time; the task completes when the request is done.</summary>
    public Task Send() => transfer ??= Run();

    /// <summary>Ends an unfinished request at once, with a connection error.</summary>
    public void Abort() => Finish(new Outcome(WebRequestResult.ConnectionError, "Request aborted"));

    public void Dispose() => Abort();

    private static HttpClient NewClient(bool useProxy) =>
        new(new SocketsHttpHandler { UseProxy = useProxy, UseCookies = false }) { Timeout = Timeout.InfiniteTimeSpan };

    private async Task Run()
    {
        if (TimeoutSeconds > 0)
        {
            cancellation.CancelAfter(TimeSpan.FromSeconds(TimeoutSeconds));
        }

        ending = CancellationTokenSource.CreateLinkedTokenSource(cancellation.Token, stalled.Token);
        Arrived();
        Finish(await Frame.RunInBackground(Transfer));
    }

    private void Finish(Outcome outcome)
    {
        lock (handlerGate)
        {
            if (IsDone)
            {
                return;
            }

            (Result, Error) = outcome;
            DownloadHandler?.Dispose();
        }

        cancellation.Cancel();
    }

    private async Task<Outcome> Transfer()
    {
        try
        {
            var uri = new Uri(Url);
            using var response = uri.IsFile ? ReadFile(uri) : await Exchange(uri);
            ResponseCode = (int)response.StatusCode;
            ResponseHeaders = ReadHeaders(response);
            var failure = await Receive(response.Content);
            return failure ?? (ResponseCode >= 400
                ? new Outcome(WebRequestResult.ProtocolError, $"HTTP/1.1 {ResponseCode} {response.ReasonPhrase}")
                : new Outcome(WebRequestResult.Success, null));
        }
        catch (Exception exception)
        {
            // A body that broke off must not pass for the success that its status line promised.
            ResponseCode = 0;
            var message = exception is OperationCanceledException ? "Request timeout" : exception.Message;
            return new Outcome(WebRequestResult.ConnectionError, message);
        }
    }

    /// <summary>The headers, and under "STATUS" the status line that they came with.</summary>
    private static Dictionary<string, string> ReadHeaders(HttpResponseMessage response)
    {
        var headers = response.Headers.Concat(response.Content.Headers).ToDictionary(
            header => header.Key, header => string.Join(", ", header.Value), StringComparer.OrdinalIgnoreCase);
        headers["STATUS"] = $"HTTP/{response.Version} {(int)response.StatusCode} {response.ReasonPhrase}".TrimEnd();
        return headers;
    }

    private static HttpResponseMessage ReadFile(Uri uri) => File.Exists(uri.LocalPath)
        ? new HttpResponseMessage { Content = new StreamContent(File.OpenRead(uri.LocalPath)) }
        : new HttpResponseMessage(HttpStatusCode.NotFound);

    private async Task<HttpResponseMessage> Exchange(Uri uri)
    {
        var request = new HttpRequestMessage(new HttpMethod(Method), uri);
        if (UploadHandler is { } upload)
        {
            request.Content = new ByteArrayContent(upload.Data);
            requestHeaders.TryAdd("Content-Type", upload.ContentType);
        }

        foreach (var (name, value) in requestHeaders)
        {
            _ = request.Headers.TryAddWithoutValidation(name, value)
                || (request.Content?.Headers.TryAddWithoutValidation(name, value) ?? false);
        }

        var client = uri.IsLoopback ? Direct : Proxied;
        return await client.SendAsync(request, HttpCompletionOption.ResponseHeadersRead, ending!.Token);
    }

    private async Task<Outcome?> Receive(HttpContent content)
    {
        if (DownloadHandler is not { } handler)
        {
            return null;
        }

        expectedBytes = content.Headers.ContentLength;
        var failure = expectedBytes is { } length ? Hand(() => handler.Announce(length)) : null;
        await using var body = await content.ReadAsStreamAsync(ending!.Token);
        while (failure is null && await body.ReadAsync(handler.Buffer, ending.Token) is > 0 and var count)
        {
            Arrived();
            DownloadedBytes += count;
            failure = Hand(() =>
            {
                if (!handler.Receive(count))
                {
                    throw new IOException("The download handler refused the data.");
                }
            });
        }

        return failure ?? Hand(handler.Complete);
    }

    /// <summary>Gives the transfer the stall time-out again from now.</summary>
    private void Arrived()
    {
        if (StallTimeoutSeconds > 0)
        {
            stalled.CancelAfter(TimeSpan.FromSeconds(StallTimeoutSeconds));
        }
    }

    private Outcome? Hand(Action call)
    {
        lock (handlerGate)
        {
            if (IsDone)
            {
                return new Outcome(Result, Error);
            }

            try
            {
                call();
                return null;
            }
            catch (Exception exception)
            {
                ResponseCode = 0;
                return new Outcome(WebRequestResult.DataProcessingError, exception.Message);
            }
        }
    }

    private sealed record Outcome(WebRequestResult Result, string? Error);
}
