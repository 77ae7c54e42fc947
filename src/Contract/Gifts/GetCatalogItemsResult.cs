/*
 * Answers GetCatalogItems in a single list, with no token for further pages.
 */
namespace Contract;

public sealed record GetCatalogItemsResult(IReadOnlyList<CatalogItem> Catalog);
