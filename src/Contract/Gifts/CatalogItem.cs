namespace Contract;

/// <summary>A kind of gift: one content described by its custom data, or a container of other items.</summary>
public sealed record CatalogItem(string ItemId, string DisplayName, string? CustomData, ItemContainer? Container);
