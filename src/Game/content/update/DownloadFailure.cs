using Modules.Net.WebDownload;
using Modules.Net.WebRequest;

namespace Orbelin.Client.Module.Download;

/// <summary>How the game's downloaders tell failed attempts apart and log them.</summary>
internal static class DownloadFailure
{
    public static bool IsTimeout(Exception exception) => exception.GetType() == typeof(TimeoutException);

    /// <param name="keepsQuery">Whether the query tells nothing that must stay out of the log.</param>
    public static void Log(DownloadRequest request, Exception exception, bool keepsQuery)
    {
        var headline = exception switch
        {
            _ when IsTimeout(exception) => "Timeout ",
            EngineWebRequestErrorException failure => $"Error : {failure.RawErrorMessage}",
            _ => $"UnknownError : {exception.Message}",
        };

        // The query of a storage link is what grants access to the file.
        var url = keepsQuery ? request.Url : request.Url.Split('?')[0];
        Debug.LogError($"DownloadRequest {headline}\n\n[URL]\n{url}\n\n[Exception]\n{exception.StackTrace}\n");
    }
}
