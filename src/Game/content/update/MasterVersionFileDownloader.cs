using Extensions;

namespace Orbelin.Client.Module.Download;

/// <summary>Fetches the list of master versions.</summary>
public sealed class MasterVersionFileDownloader() : ReportingFileDownLoader(keepsQuery: false)
{
    /// <summary>Saves the file under its own name. It exists afterwards only if the download succeeded.</summary>
    public Task Download(
        string installDirectory, string url, IProgress<float>? progress, CancellationToken token) =>
        DownloadAfresh(url, PathUtility.Combine(installDirectory, Path.GetFileName(url)), progress, token);
}
