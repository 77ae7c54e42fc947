/*
 * Stores the shop sales history as entries that each hold a shop id, a count and a creation time.
 */
using MessagePack;

namespace Orbelin.Client.LocalData;

[MessagePackObject(true)]
public sealed class ShopSaveData
{
    public SalesHistorySaveData[] SalesHistory { get; set; } = [];

    [MessagePackObject(true)]
    public sealed class SalesHistorySaveData
    {
        public uint ShopId { get; set; }
        public uint Count { get; set; }
        public ulong CreateAt { get; set; }
    }
}
