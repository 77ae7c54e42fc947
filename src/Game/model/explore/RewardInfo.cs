using Constants;

namespace Orbelin.Client.Model.Explore;

/// <summary>Something obtained in a dungeon, as the reward windows list it.</summary>
public sealed class RewardInfo
{
    public ContentType ContentType { get; set; }

    public uint ContentId { get; set; }

    public uint? Num { get; set; }

    public ulong? UserContentId { get; set; }
}
