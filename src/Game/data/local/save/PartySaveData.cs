/*
 * Stores a party's members by unique id under its organization number.
 */
using MessagePack;

namespace Orbelin.Client.LocalData;

[MessagePackObject(true)]
public sealed class PartySaveData
{
    public uint OrganizationNo { get; set; }
    public ulong[]? MemberUniqueIds { get; set; }
}
