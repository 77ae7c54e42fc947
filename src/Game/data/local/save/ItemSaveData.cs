/*
 * Stores an owned item and its amount, where ContentType and ContentId together tell what it is.
 */
using Constants;
using MessagePack;

namespace Orbelin.Client.LocalData;

[MessagePackObject(true)]
public sealed class ItemSaveData
{
    public ulong UniqueId { get; set; }
    public ContentType ContentType { get; set; }
    public uint ContentId { get; set; }
    public uint Num { get; set; }
}
