namespace Modules.Net.WebDownload;

public abstract partial class FileDownLoader<TDownloadRequest>
{
    /// <summary>A run that its first caller starts, and that is cancelled when its last caller leaves.</summary>
    private sealed class DownloadInfo(TDownloadRequest request, Func<CancellationToken, Task<bool>> run)
    {
        private readonly CancellationTokenSource cancellation = new();
        private int waiters;

        public TDownloadRequest Request => request;

        public bool IsAbandoned => cancellation.IsCancellationRequested;

        private Task<bool> Task => field ??= run(cancellation.Token);

        public async Task<bool> Join(CancellationToken token)
        {
            waiters++;
            try
            {
                return await Task.WaitAsync(token);
            }
            catch (OperationCanceledException)
            {
                if (--waiters == 0)
                {
                    cancellation.Cancel();
                }

                return false;
            }
        }
    }
}
