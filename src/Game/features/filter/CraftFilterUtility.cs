/*
 * Judges a recipe by looking up the equipment it makes and giving that record to the role and
 * rarity check of EquipmentFilterUtility.
 */
using Orbelin.Client.LocalData;
using Orbelin.Client.Master;

namespace Orbelin.Client.Feature.Filter;

/// <summary>Whether a recipe is shown, judged by the equipment that it makes.</summary>
public static class CraftFilterUtility
{
    public static bool Filter(uint craftId, CraftFilterData filter) =>
        EquipmentFilterUtility.Matches(GetEquipmentRecord(craftId), filter.Roles, filter.Rarities);

    public static bool FilterEquipment(uint craftId, CraftListFilterData filter) => Filter(craftId, filter);

    /// <summary>
    /// Goes from the craft id to the recipe and from its ContentId to the equipment; an unknown
    /// recipe gives null.
    /// </summary>
    public static EquipmentMaster.Record? GetEquipmentRecord(uint craftId) =>
        CraftMaster.GetRecordByCraftId(craftId) is { } craft
            ? EquipmentMaster.GetRecordByEquipmentId(craft.ContentId)
            : null;
}
