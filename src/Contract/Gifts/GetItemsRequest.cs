/*
 * Asks GetItems for catalog items by id; constructing the record does not compare the list with
 * MaxIds.
 */
namespace Contract;

public sealed record GetItemsRequest(IReadOnlyList<string> Ids)
{
    public const int MaxIds = 50;
}
