namespace Contract;

/// <summary>A page of the inventory. The last one has no token.</summary>
public sealed record GetInventoryItemsResult(IReadOnlyList<ItemInstance>? Items, string? ContinuationToken);
