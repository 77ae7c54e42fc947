namespace Contract;

/// <summary>A gift that waits for a player. The dates are in UTC.</summary>
public sealed record ItemInstance(
    string ItemId,
    string ItemInstanceId,
    string DisplayName,
    DateTime? PurchaseDate,
    DateTime? Expiration);
