/*
 * Answers GetUserInventory in one list, where GetInventoryItemsResult gives pages of the same
 * ItemInstance type.
 */
namespace Contract;

public sealed record GetUserInventoryResult(IReadOnlyList<ItemInstance> Inventory);
