/*
 * Finds the rarity, name and sort order of a content from its type and id. Each lookup settles the
 * types with an arm of their own first, then lets IsItem and IsEquipment choose the master table.
 * What no arm matches, such as None, ends in the exception that NotDefined builds, while the
 * yes-or-no tests just return false for it.
 */
using Modules.TextData;
using Orbelin.Client.Master;

namespace Constants;

/// <summary>What the tables say of a content. An id that its table lacks has no rarity, name or order.</summary>
public static class ContentTypeExtensions
{
    public static Rarity GetRarity(this ContentType contentType, uint contentId) => contentType switch
    {
        ContentType.Crystal or ContentType.Gold or ContentType.ActionPoint => Rarity.Legendary,
        ContentType.Character => CharacterMaster.GetRecordByCharacterId(contentId)?.Rarity ?? Rarity.None,
        _ when contentType.IsItem() => ItemMaster.GetRecordByItemId(contentId)?.Rarity ?? Rarity.None,
        _ when contentType.IsEquipment() => EquipmentMaster.GetRecordByEquipmentId(contentId)?.Rarity ?? Rarity.None,
        _ => throw NotDefined(contentType),
    };

    /// <summary>
    /// Crystal and Gold are named by the item table although IsItem is false for them, so they need
    /// an id that this table knows. An unknown character gives null.
    /// </summary>
    public static string? GetName(this ContentType contentType, uint contentId) => contentType switch
    {
        ContentType.ActionPoint => TextData.Get(TextData.Product.ActionPoint),
        ContentType.Character => CharacterMaster.GetRecordByCharacterId(contentId)?.GetFullName(),
        _ when contentType is ContentType.Crystal or ContentType.Gold || contentType.IsItem() =>
            TextData.Get(ItemMaster.GetRecordByItemId(contentId)?.Name),
        _ when contentType.IsEquipment() => TextData.Get(EquipmentMaster.GetRecordByEquipmentId(contentId)?.Name),
        _ => throw NotDefined(contentType),
    };

    /// <summary>
    /// The three fixed values keep Crystal, ActionPoint and Gold, in that order, at the high end.
    /// Items take their order from the table, characters and equipment use their id, so the numbers
    /// compare best within one type.
    /// </summary>
    public static uint GetSortOrder(this ContentType contentType, uint contentId) => contentType switch
    {
        ContentType.Crystal => uint.MaxValue,
        ContentType.ActionPoint => uint.MaxValue - 1,
        ContentType.Gold => uint.MaxValue - 2,
        _ when contentType.IsItem() => ItemMaster.GetRecordByItemId(contentId)?.SortOrder ?? 0,
        _ when contentType == ContentType.Character || contentType.IsEquipment() => contentId,
        _ => throw NotDefined(contentType),
    };

    /// <summary>
    /// Blueprint is an item but does not stack.
    /// </summary>
    public static bool CanStack(this ContentType contentType) =>
        contentType is ContentType.Crystal or ContentType.Gold
            or ContentType.Consumable or ContentType.Ticket or ContentType.Material;

    public static bool IsItem(this ContentType contentType) =>
        contentType is ContentType.Consumable or ContentType.Ticket or ContentType.Material or ContentType.Blueprint;

    public static bool IsEquipment(this ContentType contentType) =>
        contentType is ContentType.Weapon or ContentType.Armor or ContentType.Artifact;

    /// <summary>
    /// Returns the exception rather than throwing it, so that the switch arms can use a throw
    /// expression.
    /// </summary>
    private static NotImplementedException NotDefined(ContentType contentType) =>
        new($"ContentType : {contentType} not defined.");
}
