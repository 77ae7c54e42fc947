using System.Globalization;
using System.Text;

namespace Modules.Devkit.ChatWork;

/// <summary>
/// Posts messages and files to one room of a chat service, for developers' tools. The service's address is the
/// environment's <see cref="ApiUrlSetting"/>, ending in "/".
/// </summary>
public sealed class ChatWorkMessage(string apiToken, ulong roomId)
{
    public const string ApiUrlSetting = "ORBELIN_CHAT_URL";

    private static readonly HttpClient Client = new() { Timeout = TimeSpan.FromSeconds(30) };

    public string GetRequestUrl()
    {
        var baseUrl = Environment.GetEnvironmentVariable(ApiUrlSetting)
            ?? throw new InvalidOperationException($"Set {ApiUrlSetting} to the address of the chat service.");
        return $"{baseUrl}v2/rooms/{roomId}/";
    }

    public async Task<string> SendMessage(string message, int selfUnread)
    {
        using var request = new HttpRequestMessage(HttpMethod.Post, $"{GetRequestUrl()}messages");
        request.Headers.Add("accept", "application/json");
        request.Content = new FormUrlEncodedContent(
            [new("self_unread", selfUnread.ToString(CultureInfo.InvariantCulture)), new("body", message)]);
        return await SendAsync(request);
    }

    /// <summary>Gives null, and sends nothing, when there is no such file.</summary>
    public async Task<string?> SendFile(string filePath, string? message = null, string? displayName = null)
    {
        if (!File.Exists(filePath))
        {
            return null;
        }

        var name = Escape(string.IsNullOrEmpty(displayName) ? Path.GetFileName(filePath) : displayName);
        using var form = new MultipartFormDataContent("---boundary---");
        // A name outside ASCII goes in UTF-8: the default would send it mangled.
        form.HeaderEncodingSelector = (_, _) => Encoding.UTF8;
        form.Add(Field(new StreamContent(File.OpenRead(filePath)), $"name=\"file\"; filename=\"{name}\""));
        if (!string.IsNullOrEmpty(message))
        {
            form.Add(Field(new ByteArrayContent(Encoding.UTF8.GetBytes(message)), "name=\"message\""));
        }

        return await PostAsync($"{GetRequestUrl()}files", form);
    }

    /// <summary>The form stays the caller's to dispose.</summary>
    public async Task<string> PostAsync(string url, MultipartFormDataContent form) =>
        await SendAsync(new HttpRequestMessage(HttpMethod.Post, url) { Content = form });

    public async Task<string> SendAsync(HttpRequestMessage request)
    {
        request.Headers.Add("x-chatworktoken", apiToken);
        using var response = await Client.SendAsync(request);
        return response.IsSuccessStatusCode
            ? await response.Content.ReadAsStringAsync()
            : throw new HttpRequestException(response.ToString(), null, response.StatusCode);
    }

    private static HttpContent Field(HttpContent content, string parameters)
    {
        content.Headers.TryAddWithoutValidation("Content-Disposition", $"form-data; {parameters}");
        return content;
    }

    /// <summary>
    /// So that a name cannot end its quotes or its header: quotes and line breaks as a browser writes them, and a
    /// backslash too, which a strict reader takes to escape the closing quote.
    /// </summary>
    private static string Escape(string name) =>
        name.Replace("\\", "%5C").Replace("\"", "%22").Replace("\r", "%0D").Replace("\n", "%0A");
}
