using System.Net;
using System.Text.Json;
using Contract;
using PlayFab;

namespace Services;

/// <summary>One request to the backend and its answer. Whatever goes wrong comes back as an error record.</summary>
public static class HttpExchange
{
    private const string NoRequestId = "NoRequestIdFound";
    private const int MaxAnswerBytes = 16 << 20;
    private static readonly TimeSpan IdleConnection = TimeSpan.FromSeconds(5);

    /// <summary>
    /// Makes a client that follows no redirect, and goes to this machine without a proxy. A given handler keeps how it
    /// connects, such as the address that its connections leave from.
    /// </summary>
    public static HttpClient CreateClient(SocketsHttpHandler? handler = null)
    {
        handler ??= new SocketsHttpHandler();

        // A server closes a connection that has been idle for a while (ours after 15 s); a call sent on one just as it
        // closes is cut off, so the client lets go of idle connections sooner.
        handler.PooledConnectionIdleTimeout = IdleConnection;
        handler.AllowAutoRedirect = false;
        handler.UseCookies = false;
        handler.Proxy = new RemoteOnlyProxy();
        return new(handler) { MaxResponseContentBufferSize = MaxAnswerBytes };
    }

    /// <summary>
    /// Makes a client as the HTTP library makes it, save that it goes to this machine without a proxy: a proxy
    /// elsewhere cannot reach a server that listens on loopback, and the plain traffic to it must stay here.
    /// </summary>
    public static HttpClient CreatePlainClient() => new(new SocketsHttpHandler { Proxy = new RemoteOnlyProxy() });

    /// <summary>Sends and disposes the request. The payload is the text of the answer.</summary>
    public static async Task<BackendResult<string>> Send(HttpClient client, HttpRequestMessage request)
    {
        try
        {
            using var response = await client.SendAsync(request).ConfigureAwait(false);
            var body = await response.Content.ReadAsStringAsync().ConfigureAwait(false);
            var requestId = GetRequestId(response.Headers.TryGetValues(Wire.RequestIdHeader, out var ids), ids);
            if (!response.IsSuccessStatusCode)
            {
                return ReadError(response.StatusCode, body) with { RequestId = requestId };
            }

            return body.Length > 0
                ? new BackendResult<string>(body)
                : new PlayFabError
                {
                    Error = PlayFabErrorCode.Unknown,
                    ErrorMessage = "Internal server error",
                    RequestId = requestId,
                };
        }
        catch (Exception exception)
        {
            // A transport error names its cause beneath it, but one refused by its length alone has none.
            var cause = exception is HttpRequestException { InnerException: { } inner } ? inner : exception;
            return new PlayFabError { Error = PlayFabErrorCode.ConnectionError, ErrorMessage = cause.Message };
        }
        finally
        {
            request.Dispose();
        }
    }

    public static string GetRequestId(bool found, IEnumerable<string>? values)
    {
        try
        {
            return found && values?.FirstOrDefault() is { Length: > 0 } id ? id : NoRequestId;
        }
        catch (Exception exception)
        {
            return $"Failed to Enumerate RequestId. Exception message: {exception.Message}";
        }
    }

    internal static T Parse<T>(string json) =>
        JsonSerializer.Deserialize<T>(json, Wire.Json) ?? throw new JsonException("The answer is null.");

    private static PlayFabError ReadError(HttpStatusCode status, string body)
    {
        var bare = new PlayFabError { HttpCode = (int)status, HttpStatus = status.ToString() };
        if (body.Length == 0)
        {
            return bare;
        }

        try
        {
            var error = Parse<ErrorBody>(body);
            return new PlayFabError
            {
                HttpCode = error.Code,
                HttpStatus = error.Status,
                Error = error.ErrorCode,
                ErrorMessage = error.ErrorMessage,
                ErrorDetails = error.ErrorDetails,
                RetryAfterSeconds = error.RetryAfterSeconds,
            };
        }
        catch (JsonException exception)
        {
            return bare with { Error = PlayFabErrorCode.JsonParseError, ErrorMessage = exception.Message };
        }
    }
}
