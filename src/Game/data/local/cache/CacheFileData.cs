using Extensions;
using MessagePack;

namespace Modules.FileCache;

[MessagePackObject(true)]
public sealed class CacheFileData(string? Source, ulong UpdateAt, ulong ExpireAt)
{
    public string? Source { get; } = Source;

    /// <summary>A stamp of the content, only ever compared for equality.</summary>
    public ulong UpdateAt { get; } = UpdateAt;

    public ulong ExpireAt { get; } = ExpireAt;

    [IgnoreMember]
    public bool Alive => Clock.UtcNow.ToUnixTime(UnixTimeConvert.Seconds) < ExpireAt;
}
