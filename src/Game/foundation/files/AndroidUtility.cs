namespace Extensions;

/// <summary>Copies shipped files to the temporary cache, from where the game reads them.</summary>
public static class AndroidUtility
{
    private const int MaxCopyCount = 5;

    private static readonly RunLocal<Dictionary<string, Task<bool>>> copyQueueing = new(() => []);
    private static readonly RunLocal<List<CopyBuffer>> copyBuffers = new(() => []);

    internal static int BufferCount => copyBuffers.Value.Count;

    public static bool IsStreamingAssetsPath(string filePath) =>
        PathUtility.WithSlashes(filePath).StartsWith(EnginePathUtility.StreamingAssetsPath, StringComparison.Ordinal);

    /// <summary>Where the copy of a shipped file lies. Any other path stays what it is.</summary>
    public static string ConvertStreamingAssetsLoadPath(string filePath) => IsStreamingAssetsPath(filePath)
        ? PathUtility.Combine(
            EnginePathUtility.TemporaryCachePath, "Embedded", filePath[EnginePathUtility.StreamingAssetsPath.Length..])
        : PathUtility.WithSlashes(filePath);

    /// <summary>
    /// Whether the copy is complete. A failure is logged and a cancellation is quiet; neither leaves a file. A request
    /// for a file that is being copied shares that copy.
    /// </summary>
    public static async Task<bool> CopyStreamingToTemporary(string filePath, CancellationToken cancelToken = default)
    {
        var path = PathUtility.WithSlashes(filePath);
        if (!IsStreamingAssetsPath(path))
        {
            Debug.LogErrorFormat("Not streamingAssetsPath file.\n{0}", path);
            return false;
        }

        try
        {
            return await (copyQueueing.Value.GetValueOrDefault(path)?.WaitAsync(cancelToken)
                ?? QueueCopy(path, cancelToken));
        }
        catch (OperationCanceledException)
        {
            return false;
        }
    }

    private static async Task<bool> QueueCopy(string path, CancellationToken cancelToken)
    {
        var outcome = new TaskCompletionSource<bool>();
        copyQueueing.Value.Add(path, outcome.Task);
        CopyBuffer? buffer = null;
        var isCopied = false;
        try
        {
            await Frame.Until(() => (buffer = TakeBuffer()) != null, cancelToken);
            isCopied = await Copy(path, buffer!.buffer, cancelToken);
            return isCopied;
        }
        finally
        {
            buffer?.use = false;
            copyQueueing.Value.Remove(path);
            UpdateCopyBuffer();
            outcome.SetResult(isCopied);
        }
    }

    private static async Task<bool> Copy(string path, byte[] buffer, CancellationToken cancelToken)
    {
        var copyPath = ConvertStreamingAssetsLoadPath(path);
        Directory.CreateDirectory(Path.GetDirectoryName(copyPath)!);
        var request = new WebRequest(WebRequest.FileUrl(path))
        {
            DownloadHandler = new DownloadHandlerFile(copyPath, buffer),
        };
        try
        {
            await request.Send().WaitAsync(cancelToken);
        }
        finally
        {
            request.Dispose();
            if (request.Result != WebRequestResult.Success)
            {
                File.Delete(copyPath);
            }
        }

        if (request.Result != WebRequestResult.Success)
        {
            Debug.LogError($"File copy error : \nfrom :{path}\nto : {copyPath}\n\n{request.Error}");
            return false;
        }

        return true;
    }

    private static CopyBuffer? TakeBuffer()
    {
        UpdateCopyBuffer();
        var free = copyBuffers.Value.Find(buffer => !buffer.use);
        free?.use = true;
        return free;
    }

    private static void UpdateCopyBuffer()
    {
        var buffers = copyBuffers.Value;
        var wanted = Math.Min(MaxCopyCount, copyQueueing.Value.Count);
        while (buffers.Count > wanted && buffers.Find(buffer => !buffer.use) is { } spare)
        {
            buffers.Remove(spare);
        }

        while (buffers.Count < wanted)
        {
            buffers.Add(new CopyBuffer());
        }
    }

    private sealed class CopyBuffer
    {
        public readonly byte[] buffer = new byte[256 * 1024];
        public bool use;
    }
}
