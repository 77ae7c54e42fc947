/*
 * Lists what the file cache holds, saved as a local record each time a download is stored.
 */
using MessagePack;
using Modules.LocalData;

namespace Modules.FileCache;

/// <summary>The index of the file cache.</summary>
[FileName("__FileCache_", encrypt: true)]
[MessagePackObject(true)]
public sealed class CacheData(CacheFileData[]? files) : ILocalData
{
    /// <summary>
    /// Null is read as no entries.
    /// </summary>
    public CacheFileData[]? files = files;

    public CacheData()
        : this([])
    {
    }
}
