/*
 * Holds the contents of a CatalogItem that is a container, as strings rather than nested items.
 */
namespace Contract;

public sealed record ItemContainer(IReadOnlyList<string> ItemContents);
