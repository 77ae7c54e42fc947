using Extensions;

namespace Orbelin.Client.Module.Download;

/// <summary>Fetches the list of master versions.</summary>
public sealed class MasterVersionFileDownloader()
    // The list's address carries nothing that opens a file, so the log shows it whole.
    : ReportingFileDownLoader(keepsQuery: true)
{
    /// <summary>Saves the file under its own name. It exists afterwards only if the download succeeded.</summary>
    public Task Download(
        string installDirectory, string url, IProgress<float>? progress, CancellationToken token) =>
        DownloadAfresh(url, PathUtility.Combine(installDirectory, Path.GetFileName(url)), progress, token);
}
