/*
 * Stores the player's crystals, gold and action points, with the times of the last and the full
 * recovery, null when unset.
 */
using MessagePack;

namespace Orbelin.Client.LocalData;

[MessagePackObject(true)]
public sealed class ResourceSaveData
{
    public ulong Crystal { get; set; }
    public ulong Gold { get; set; }
    public ulong ActionPoint { get; set; }
    public ulong? ActionPointLastRecoveryTime { get; set; }
    public ulong? ActionPointFullRecoveryTime { get; set; }
}
