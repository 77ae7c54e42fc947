namespace Modules.ExternalAssets;

internal static class ChunkedFilter
{
    /// <summary>Tests each chunk on a pool thread of its own. The order is kept.</summary>
    public static async Task<T[]> WhereInChunks<T>(this IEnumerable<T> items, int chunkSize, Predicate<T> keep)
    {
        var tasks = items.Chunk(chunkSize).Select(chunk => Frame.RunInBackground(() => Array.FindAll(chunk, keep)));
        return [.. (await Task.WhenAll(tasks)).SelectMany(kept => kept)];
    }
}
