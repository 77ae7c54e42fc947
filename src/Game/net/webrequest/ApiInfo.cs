/*
 * Holds the record of one call, which ApiTracker creates at the start and updates as the call goes
 * on. The method and the descriptive texts come from the client itself, the texts only when a view
 * first asks for them.
 */
namespace Modules.Net.WebRequest;

/// <summary>What the <see cref="ApiTracker"/> knows of one call.</summary>
public sealed class ApiInfo(int id, IWebRequestClient webRequest)
{
    private string? headers;
    private string? uriParams;
    private string? body;

    public enum RequestStatus
    {
        None,
        Connection,
        Success,
        Failure,
        Retry,
        Cancel,
    }

    public int Id => id;

    public IWebRequestClient WebRequest => webRequest;

    public DateTime? Start { get; set; }

    /// <summary>Only a call that succeeded has one.</summary>
    public DateTime? Finish { get; set; }

    public string? Url { get; set; }

    /// <summary>
    /// Retry is not an end: it stands until the call succeeds, fails or is cancelled.
    /// </summary>
    public RequestStatus Status { get; set; }

    public ulong RetryCount { get; set; }

    public string? Result { get; set; }

    public string? StatusCode { get; set; }

    /// <summary>In milliseconds.</summary>
    public double? ElapsedTime { get; set; }

    public Exception? Exception { get; set; }

    /// <summary>Where the call came from.</summary>
    public string? StackTrace { get; set; }

    public Method Method => webRequest.Method;

    public string? GetHeaders() => Cached(ref headers, webRequest.GetHeaderString);

    public string? GetUriParams() => Cached(ref uriParams, webRequest.GetUrlParamsString);

    public string? GetBody() => Cached(ref body, webRequest.GetBodyString);

    /// <summary>
    /// Keeps the first text that is not empty, so later changes in the client do not show. Null or
    /// empty is not kept, and the next call fetches again.
    /// </summary>
    private static string? Cached(ref string? text, Func<string?> fetch) =>
        string.IsNullOrEmpty(text) ? text = fetch() : text;
}
