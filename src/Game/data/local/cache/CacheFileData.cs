using Extensions;
using MessagePack;

namespace Modules.FileCache;

[MessagePackObject(true)]
public sealed class CacheFileData(string? source, ulong updateAt, ulong expireAt)
{
    public string? Source { get; } = source;

    /// <summary>A stamp of the content, only ever compared for equality.</summary>
    public ulong UpdateAt { get; } = updateAt;

    public ulong ExpireAt { get; } = expireAt;

    [IgnoreMember]
    public bool Alive => Clock.UtcNow.ToUnixTime(UnixTimeConvert.Seconds) < ExpireAt;
}
