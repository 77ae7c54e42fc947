/*
 * Sends PUT and GET requests through one shared HttpClient and folds each outcome into a single
 * object. Both DoPut overloads reach DoPutCore, which builds the content and its headers; it and
 * DoGet end in Send, which awaits the exchange under Frame.Track. Callers tell success from
 * failure by the type of the result: a string or a PlayFabError.
 */
using System.Net.Http.Headers;
using System.Text.Json;
using Contract;
using Services;

namespace Modules.PlayFabBridge;

/// <summary>
/// Plain requests to the backend's storage. Each yields the text of the answer or a <see cref="PlayFab.PlayFabError"/>,
/// and never throws for a failed transfer.
/// </summary>
public static class PlayFabHttpEx
{
    private static readonly RunLocal<HttpClient> _client = new(() =>
    {
        var client = HttpExchange.CreatePlainClient();
        // Ties the client's life to the run: once the application has stopped it is disposed, and
        // a request sent through it would throw.
        Application.Stopped += client.Dispose;
        return client;
    });

    public static Task<object> DoPut(
        string url,
        byte[] bytes,
        IReadOnlyDictionary<string, string>? extraHeaders) =>
        DoPutCore(url, bytes, extraHeaders);

    /// <summary>
    /// A null body is replaced by an Empty instance, so its JSON goes out rather than the literal
    /// null.
    /// </summary>
    public static Task<object> DoPut(
        string url,
        object? body,
        IReadOnlyDictionary<string, string>? extraHeaders) =>
        DoPutCore(url, JsonSerializer.SerializeToUtf8Bytes(body ?? new Empty(), Wire.Json), extraHeaders);

    public static Task<object> DoGet(string url) => Send(new HttpRequestMessage(HttpMethod.Get, url));

    public static string GetRequestId(bool found, IEnumerable<string>? values) =>
        HttpExchange.GetRequestId(found, values);

    public static Task<object> DoPutCore(string url, byte[] bytes, IReadOnlyDictionary<string, string>? extraHeaders)
    {
        var content = new ByteArrayContent(bytes);
        content.Headers.ContentType = new MediaTypeHeaderValue(Wire.MediaType);
        content.Headers.Add("X-PlayFabSDK", BackendClient.Identification);
        foreach (var (name, value) in extraHeaders ?? new Dictionary<string, string>())
        {
            // Content headers reject Authorization with an exception, because it belongs to the
            // request, hence the separate branch. The value is the bare token, since the Bearer
            // scheme is added here.
            if (name.Equals("Authorization", StringComparison.OrdinalIgnoreCase))
            {
                _client.Value.DefaultRequestHeaders.Authorization = new AuthenticationHeaderValue("Bearer", value);
            }
            else
            {
                content.Headers.Add(name, value);
            }
        }

        return Send(new HttpRequestMessage(HttpMethod.Put, url) { Content = content });
    }

    private static async Task<object> Send(HttpRequestMessage request)
    {
        var (text, error) = await Frame.Track(HttpExchange.Send(_client.Value, request));
        // The cast gives both operands a common type; a null error means that the text is there.
        return error ?? (object)text!;
    }
}
