/*
 * Takes the error, status, headers and body text of a request once, as the exception is built.
 * DownloadRequest disposes the request as the throw leaves its scope, so read these properties
 * rather than Request.
 */
using System.Net;

namespace Modules.Net.WebRequest;

/// <summary>A web request that failed, as it stood at that moment.</summary>
public sealed class EngineWebRequestErrorException(Engine.WebRequest request) : Exception
{
    public string? RawErrorMessage { get; } = request.Error;

    public bool HasResponse { get; } = request.ResponseCode != 0;

    public string? Text { get; } = GetResponseText(request);

    public HttpStatusCode StatusCode { get; } = (HttpStatusCode)request.ResponseCode;

    public IReadOnlyDictionary<string, string>? ResponseHeaders { get; } = request.ResponseHeaders;

    public Engine.WebRequest Request { get; } = request;

    public override string ToString() =>
        string.IsNullOrEmpty(Text) ? $"{RawErrorMessage}" : $"{RawErrorMessage} {Text}";

    /// <summary>
    /// Null for any handler but a buffer, so a failed file download prints its error alone.
    /// </summary>
    private static string? GetResponseText(Engine.WebRequest request) =>
        (request.DownloadHandler as DownloadHandlerBuffer)?.Text;
}
