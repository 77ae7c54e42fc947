using Modules.Net.WebRequest;

namespace Extensions;

/// <summary>Copies shipped files to the temporary cache, from where the game reads them.</summary>
public static class AndroidUtility
{
    private const int MaxCopyCount = 5;

    private static readonly RunLocal<Dictionary<string, Task>> copyQueueing = new(() => []);
    private static readonly RunLocal<List<CopyBuffer>> copyBuffers = new(() => []);

    internal static int BufferCount => copyBuffers.Value.Count;

    internal static bool IsStreamingAssetsPath(string filePath) =>
        PathUtility.WithSlashes(filePath).StartsWith(EnginePathUtility.StreamingAssetsPath, StringComparison.Ordinal);

    /// <summary>Where the copy of a shipped file lies. Any other path stays what it is.</summary>
    public static string ConvertStreamingAssetsLoadPath(string filePath)
    {
        var path = PathUtility.WithSlashes(filePath);
        return IsStreamingAssetsPath(path)
            ? PathUtility.Combine(
                EnginePathUtility.TemporaryCachePath, "Embedded", path[EnginePathUtility.StreamingAssetsPath.Length..])
            : path;
    }

    /// <summary>
    /// False only for a file that is not shipped. A failed copy is logged and leaves what it wrote, and a
    /// cancelled one is quiet; the reader that follows finds out. A request for a file that is being copied waits
    /// for that copy.
    /// </summary>
    public static async Task<bool> CopyStreamingToTemporary(string filePath, CancellationToken cancelToken)
    {
        var path = PathUtility.WithSlashes(filePath);
        if (!IsStreamingAssetsPath(path))
        {
            Debug.LogErrorFormat("Not streamingAssetsPath file.\n{0}", path);
            return false;
        }

        try
        {
            await (copyQueueing.Value.GetValueOrDefault(path)?.WaitAsync(cancelToken) ?? QueueCopy(path, cancelToken));
        }
        catch (OperationCanceledException)
        {
        }

        return true;
    }

    private static async Task QueueCopy(string path, CancellationToken cancelToken)
    {
        var ended = new TaskCompletionSource();
        copyQueueing.Value.Add(path, ended.Task);
        CopyBuffer? buffer = null;
        try
        {
            while ((buffer = TakeBuffer()) is null)
            {
                await Frame.Next(cancelToken);
            }

            await Copy(path, buffer.buffer, cancelToken);
        }
        finally
        {
            buffer?.use = false;
            copyQueueing.Value.Remove(path);
            UpdateCopyBuffer();
            ended.SetResult();
        }
    }

    private static async Task Copy(string path, byte[] buffer, CancellationToken cancelToken)
    {
        var copyPath = ConvertStreamingAssetsLoadPath(path);
        Directory.CreateDirectory(Path.GetDirectoryName(copyPath)!);
        using var request = new WebRequest(WebRequest.FileUrl(path))
        {
            DownloadHandler = new DownloadHandlerFile(copyPath, buffer),
        };
        await request.Send().WaitAsync(cancelToken);
        if (request.HasError())
        {
            Debug.LogError($"File copy error : \nfrom :{path}\nto : {copyPath}\n\n{request.Error}");
        }
    }

    private static CopyBuffer? TakeBuffer()
    {
        UpdateCopyBuffer();
        var free = copyBuffers.Value.Find(buffer => !buffer.use);
        free?.use = true;
        return free;
    }

    internal static void UpdateCopyBuffer()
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
        public bool use;
        public readonly byte[] buffer = new byte[256 * 1024];
    }
}
