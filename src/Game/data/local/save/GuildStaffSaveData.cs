/*
 * Pairs a guild staff id with its unlock time, null when none is recorded.
 */
using MessagePack;

namespace Orbelin.Client.LocalData;

[MessagePackObject(true)]
public sealed class GuildStaffSaveData
{
    public uint GuildStaffId { get; set; }
    public ulong? UnlockAt { get; set; }
}
