/*
 * Pairs a recipe's id with its changeable selection mark for the list.
 */
namespace Orbelin.Client.Scene.Craft;

public sealed class CraftListInfo(uint craftId)
{
    public uint CraftId { get; } = craftId;

    public bool Selection { get; set; }
}
