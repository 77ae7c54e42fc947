/*
 * Holds the ids marked as new and copies the sets both ways, so a later change reaches the save
 * data only through ToSaveData.
 */
using Orbelin.Client.LocalData;

namespace Orbelin.Client.Data;

public sealed class UserAttentionData
{
    public HashSet<uint> NewCraftIds { get; private init; } = [];

    public HashSet<uint> NewShopProductIds { get; private init; } = [];

    public static UserAttentionData FromSaveData(AttentionSaveData data) =>
        new() { NewCraftIds = [.. data.NewCraftIds], NewShopProductIds = [.. data.NewShopProductIds] };

    public AttentionSaveData ToSaveData() =>
        new() { NewCraftIds = [.. NewCraftIds], NewShopProductIds = [.. NewShopProductIds] };
}
