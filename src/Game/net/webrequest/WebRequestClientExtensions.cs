namespace Modules.Net.WebRequest;

internal static class WebRequestClientExtensions
{
    /// <summary>The client's address without the server's.</summary>
    public static string PathBelow(this IWebRequestClient client, string? serverUrl) =>
        string.IsNullOrEmpty(serverUrl) ? client.HostUrl : client.HostUrl.Replace(serverUrl, "");
}
