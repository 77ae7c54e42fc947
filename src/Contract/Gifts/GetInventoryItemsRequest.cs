/*
 * Asks GetInventoryItems for a page: a null token starts at the first, and a result's token leads
 * to the next.
 */
namespace Contract;

public sealed record GetInventoryItemsRequest(string? ContinuationToken = null);
