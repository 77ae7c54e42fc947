/*
 * Ties a shared run to its request, so that an ending run removes only its own queue entry.
 */
using Extensions;

namespace Modules.Net.WebDownload;

public abstract partial class FileDownLoader<TDownloadRequest>
{
    private sealed class DownloadInfo(TDownloadRequest request, Func<CancellationToken, Task<bool>> run)
        : SharedRun<bool>(run)
    {
        public TDownloadRequest Request => request;
    }
}
