using MessagePack;

namespace Orbelin.Client.LocalData;

/// <summary>What the craft and shop lists mark as new.</summary>
[MessagePackObject(true)]
public sealed class AttentionSaveData
{
    public uint[] NewCraftIds { get; set; } = [];
    public uint[] NewShopProductIds { get; set; } = [];
}
