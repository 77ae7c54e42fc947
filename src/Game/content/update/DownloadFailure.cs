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
        // The query of a storage link is what grants access to the file.
        var url = keepsQuery ? request.Url : request.Url.Split('?')[0];
        switch (exception)
        {
            case var _ when IsTimeout(exception):
                Debug.LogErrorFormat(
                    "DownloadRequest Timeout \n\n[URL]\n{0}\n\n[Exception]\n{1}\n", url, exception.StackTrace);
                break;
            case EngineWebRequestErrorException failure:
                Debug.LogErrorFormat(
                    "DownloadRequest Error : {0}\n\n[URL]\n{1}\n\n[Exception]\n{2}\n",
                    failure.RawErrorMessage,
                    url,
                    exception.StackTrace);
                break;
            default:
                Debug.LogErrorFormat(
                    "DownloadRequest UnknownError : {0}\n\n[URL]\n{1}\n\n[Exception]\n{2}\n",
                    exception.Message,
                    url,
                    exception.StackTrace);
                break;
        }
    }
}
