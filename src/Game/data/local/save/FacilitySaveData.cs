/*
 * Pairs a facility with its level; SaveData keeps an array of these.
 */
using MessagePack;

namespace Orbelin.Client.LocalData;

[MessagePackObject(true)]
public sealed class FacilitySaveData
{
    public uint FacilityId { get; set; }
    public uint Level { get; set; }
}
