/*
 * Answers GetItems with catalog items; the list may be null, unlike that of GetCatalogItemsResult.
 */
namespace Contract;

public sealed record GetItemsResult(IReadOnlyList<CatalogItem>? Items);
