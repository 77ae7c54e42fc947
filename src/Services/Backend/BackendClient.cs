using System.Net.Http.Headers;
using System.Text;
using System.Text.Json;
using Contract;
using PlayFab;

namespace Services;

/// <summary>One device's connection to a backend, and the login that it holds there.</summary>
public sealed class BackendClient : IDisposable
{
    public const string Identification = "OrbelinClient-1";

    /// <summary>
    /// A server that is busy, or stopping, says when to come back. Up to this long, a call waits and goes again by
    /// itself.
    /// </summary>
    public static readonly TimeSpan LongestWait = TimeSpan.FromSeconds(5);

    private const int MostTries = 3;
    private static readonly TimeSpan CallTimeout = TimeSpan.FromSeconds(30);

    private readonly HttpClient http;
    private volatile AuthenticationContext? login;

    /// <param name="serverUrl">The server's address.</param>
    /// <param name="handler">How to connect, if not in the usual way: see <see cref="HttpExchange.CreateClient"/>.
    /// </param>
    /// <exception cref="ArgumentException">The URL is neither HTTPS nor HTTP on loopback.</exception>
    public BackendClient(Uri serverUrl, SocketsHttpHandler? handler = null)
    {
        if (!Accepts(serverUrl))
        {
            throw new ArgumentException($"{serverUrl} is no server address: use https, or http on this machine.");
        }

        ServerUrl = new Uri(serverUrl.GetLeftPart(UriPartial.Path).TrimEnd('/') + "/");

        // A call to a server that has stopped answering holds the player's loading cover for half a minute at most.
        http = HttpExchange.CreateClient(handler);
        http.Timeout = CallTimeout;
    }

    public Uri ServerUrl { get; }

    /// <summary>Where the server offers the packed content. Ends with a slash.</summary>
    public string ContentUrl => Resolve(Wire.ContentFolder + "/");

    /// <summary>Sent with every call, for a proxy that stands before the servers of several titles.</summary>
    public string? TitleId { get; set; }

    public bool IsLoggedIn => login is not null;

    public static bool Accepts(Uri url) =>
        url.IsAbsoluteUri && (url.Scheme == Uri.UriSchemeHttps || (url.Scheme == Uri.UriSchemeHttp && url.IsLoopback));

    /// <summary>Makes an upload or download URL absolute, always on this server.</summary>
    public string Resolve(string relativeUrl) => ServerUrl.AbsoluteUri + relativeUrl;

    /// <summary>Logs in. An answer without a ticket leaves the earlier login in place.</summary>
    public async Task<BackendResult<LoginResult>> Login(LoginRequest request)
    {
        var result = await Post(Operations.LoginWithCustomID, request, ticket: null).ConfigureAwait(false);
        login = result.Payload?.AuthenticationContext ?? login;
        return result;
    }

    public void ForgetCredentials() => login = null;

    /// <summary>Calls as the player of <paramref name="context"/>, or else as the one last logged in.</summary>
    public Task<BackendResult<TResult>> Call<TRequest, TResult>(
        Operation<TRequest, TResult> operation,
        TRequest request,
        AuthenticationContext? context = null)
        where TResult : class =>
        Post(operation, request, (context ?? login)?.ClientSessionTicket);

    public void Dispose() => http.Dispose();

    private async Task<BackendResult<TResult>> Post<TRequest, TResult>(
        Operation<TRequest, TResult> operation,
        TRequest request,
        string? ticket)
        where TResult : class
    {
        for (var tries = 1; ; tries++)
        {
            var result = await PostOnce(operation, request, ticket).ConfigureAwait(false);
            if (tries == MostTries
                || result.Error is not { HttpCode: 429 or 503, RetryAfterSeconds: { } seconds }
                || TimeSpan.FromSeconds(seconds) > LongestWait)
            {
                return result;
            }

            await Task.Delay(TimeSpan.FromSeconds(seconds)).ConfigureAwait(false);
        }
    }

    private async Task<BackendResult<TResult>> PostOnce<TRequest, TResult>(
        Operation<TRequest, TResult> operation,
        TRequest request,
        string? ticket)
        where TResult : class
    {
        var message = new HttpRequestMessage(HttpMethod.Post, Resolve(operation.Path))
        {
            Content = new StringContent(JsonSerializer.Serialize(request, Wire.Json), Encoding.UTF8, Wire.MediaType),
        };
        if (ticket is not null)
        {
            message.Headers.Authorization = new AuthenticationHeaderValue(Wire.TicketScheme, ticket);
        }

        if (TitleId is not null)
        {
            message.Headers.Add(Wire.TitleIdHeader, TitleId);
        }

        var answer = await HttpExchange.Send(http, message).ConfigureAwait(false);
        try
        {
            return new(answer.Payload is { } json ? HttpExchange.Parse<TResult>(json) : null, answer.Error);
        }
        catch (JsonException exception)
        {
            return new PlayFabError { Error = PlayFabErrorCode.JsonParseError, ErrorMessage = exception.Message };
        }
    }
}
