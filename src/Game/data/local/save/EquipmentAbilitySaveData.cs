/*
 * Stores one ability of an owned piece, with up to four numeric arguments; null marks an absent
 * argument, as distinct from 0.
 */
using MessagePack;

namespace Orbelin.Client.LocalData;

[MessagePackObject(true)]
public sealed class EquipmentAbilitySaveData
{
    public uint AbilityId { get; set; }
    public float? Argument1 { get; set; }
    public float? Argument2 { get; set; }
    public float? Argument3 { get; set; }
    public float? Argument4 { get; set; }
    public bool IsUnique { get; set; }
}
