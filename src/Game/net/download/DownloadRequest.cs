using Extensions;
using Modules.Net.WebRequest;

namespace Modules.Net.WebDownload;

/// <summary>
/// Fetches one URL into one file. It can be run again, and then goes on from where a transfer that broke off stopped.
/// </summary>
public class DownloadRequest : IDisposable
{
    public const int DefaultTimeOutSeconds = 30;

    private bool canceled;
    private bool aborted;

    ~DownloadRequest() => Dispose();

    public string Url { get; private set; } = null!;

    public string FilePath { get; private set; } = null!;

    /// <summary>
    /// Whole seconds in which nothing arrives, after which the transfer is aborted. A slow line that goes on arriving
    /// is not cut, however long the whole takes.
    /// </summary>
    public int TimeOutSeconds { get; set; } = DefaultTimeOutSeconds;

    public bool IsDisposed { get; private set; }

    /// <summary>Does not stop a running download, nor touch its file.</summary>
    public virtual void Dispose()
    {
        if (IsDisposed)
        {
            return;
        }

        IsDisposed = true;
        OnDispose();
        GC.SuppressFinalize(this);
    }

    public virtual void Initialize(string url, string filePath)
    {
        Url = url;
        FilePath = filePath;
    }

    /// <summary>A download that fails or is cancelled leaves no file at the path, not even an older one.</summary>
    /// <exception cref="EngineWebRequestErrorException">The transfer failed or was cancelled.</exception>
    public virtual async Task Download(IProgress<float>? progress, CancellationToken token)
    {
        canceled = false;
        aborted = false;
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
        finally
        {
            if (aborted && File.Exists(FilePath))
            {
                File.Delete(FilePath);
            }
        }
    }

    /// <summary>Aborts the running transfer at its next frame.</summary>
    public void Cancel() => canceled = true;

    protected virtual void OnDispose()
    {
    }

    private async Task Transfer(IProgress<float>? progress, CancellationToken token)
    {
        // The rest of a part that went away meanwhile, as the cache was cleared, is no use: the file comes whole.
        if (!await TransferOnce(progress, token) && !await TransferOnce(progress, token))
        {
            throw new IOException($"The server sent a part of {Url} that does not follow the part that is here.");
        }
    }

    /// <returns>Whether the file is in place: not when the server sent the rest of a part no longer here.</returns>
    private async Task<bool> TransferOnce(IProgress<float>? progress, CancellationToken token)
    {
        using var part = new PartialDownload(FilePath, Url);
        using var request = new Engine.WebRequest(PastCaches(Url))
        {
            StallTimeoutSeconds = TimeOutSeconds,
            DownloadHandler = new DownloadHandlerFile(part.PiecePath),
        };
        foreach (var (name, value) in part.RangeHeaders())
        {
            request.SetRequestHeader(name, value);
        }

        _ = request.Send();
        while (!request.IsDone)
        {
            if (!aborted && (canceled || token.IsCancellationRequested))
            {
                request.Abort();
                aborted = true;
            }

            progress?.Report(part.Progress(request));
            await Frame.Next();
        }

        var kept = part.Keep(request);
        if (!request.IsSuccess() || request.HasError())
        {
            throw new EngineWebRequestErrorException(request);
        }

        if (!kept)
        {
            return false;
        }

        part.Complete();
        return true;
    }

    private static string PastCaches(string url) =>
        $"{url}{(url.Contains('?') ? '&' : '?')}t={Clock.UtcNow.ToUnixTime(UnixTimeConvert.Milliseconds)}";
}
