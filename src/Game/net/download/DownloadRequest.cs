using Extensions;
using Modules.Net.WebRequest;

namespace Modules.Net.WebDownload;

/// <summary>Fetches one URL into one file. It can be run again.</summary>
public class DownloadRequest : LifetimeDisposable
{
    public const int DefaultTimeOutSeconds = 30;

    private bool canceled;

    public string Url { get; private set; } = "";

    public string FilePath { get; private set; } = "";

    public int TimeOutSeconds { get; set; } = DefaultTimeOutSeconds;

    public virtual void Initialize(string url, string filePath)
    {
        Url = url;
        FilePath = filePath;
    }

    /// <summary>A download that fails or is cancelled leaves no file at the path, not even an older one.</summary>
    /// <exception cref="EngineWebRequestErrorException">The transfer failed or was cancelled.</exception>
    public virtual async Task Download(IProgress<float>? progress = null, CancellationToken token = default)
    {
        canceled = false;
        try
        {
            await Transfer(progress, token);
        }
        catch
        {
            if (File.Exists(FilePath))
            {
                File.Delete(FilePath);
            }

            throw;
        }
    }

    /// <summary>Aborts the running transfer at its next frame.</summary>
    public void Cancel() => canceled = true;

    private async Task Transfer(IProgress<float>? progress, CancellationToken token)
    {
        using var request = new Engine.WebRequest(PastCaches(Url))
        {
            TimeoutSeconds = TimeOutSeconds,
            DownloadHandler = new DownloadHandlerFile(FilePath),
        };
        _ = request.Send();
        while (!request.IsDone)
        {
            if (canceled || token.IsCancellationRequested)
            {
                request.Abort();
            }

            progress?.Report(request.Progress);
            await Frame.Next();
        }

        if (!request.IsSuccess() || request.HasError())
        {
            throw new EngineWebRequestErrorException(request);
        }
    }

    private static string PastCaches(string url) =>
        $"{url}{(url.Contains('?') ? '&' : '?')}t={Clock.UtcNow.ToUnixTime(UnixTimeConvert.Milliseconds)}";
}
