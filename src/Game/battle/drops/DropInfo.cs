using Constants;

namespace Orbelin.Battle;

/// <summary>Something that an enemy dropped or a treasure held.</summary>
public sealed class DropInfo
{
    public ContentType ContentType { get; init; }

    public uint ContentId { get; init; }

    public uint Num { get; set; }

    /// <summary>The unique id of a content that was granted already, and is only to be shown.</summary>
    public ulong? UserContentId { get; init; }

    public bool IsClearReward { get; init; }

    /// <summary>Orders the result list.</summary>
    public int Priority { get; init; } = 100;

    internal DropInfo Copy() => (DropInfo)MemberwiseClone();
}
