/*
 * Decides whether a piece of equipment is shown, either by its id or as a piece the player owns.
 * The check by id compares role and rarity through Matches, which recipes use as well. The list
 * filter adds the enhance and equip choices, while the evolution filter looks only at the number
 * of abilities and the enhance choice.
 */
using Constants;
using Orbelin.Client.Data;
using Orbelin.Client.LocalData;
using Orbelin.Client.Master;
using Orbelin.Client.Model;
using static Constants.FilterConstants;

namespace Orbelin.Client.Feature.Filter;

/// <summary>Whether a piece of equipment is shown. An empty set of a filter lets nothing through.</summary>
public static class EquipmentFilterUtility
{
    public static bool Filter(uint equipmentId, EquipmentFilterData filter) =>
        Matches(EquipmentMaster.GetRecordByEquipmentId(equipmentId), filter.Roles, filter.Rarities);

    public static bool Filter(UserEquipmentData userEquipment, EquipmentListFilterData filter) =>
        Filter(userEquipment.EquipmentId, filter)
        && FilterEnhance(userEquipment, filter.Enhance)
        && (filter.Equip == EquipmentEquip.All
            || (filter.Equip == EquipmentEquip.Equiped) == userEquipment.EquipTargetUniqueId.HasValue);

    /// <summary>
    /// The count has to be in the set exactly: with 0 and 2 chosen, a piece with one ability is
    /// hidden.
    /// </summary>
    public static bool Filter(UserEquipmentData userEquipment, EquipmentEvolutionFilterData filter) =>
        filter.AbilityNum.Contains(userEquipment.Abilities.Count) && FilterEnhance(userEquipment, filter.Enhance);

    /// <summary>
    /// One role that can wear the piece is enough. Roles are tested first, so an empty role set
    /// gives false before the rarity is read.
    /// </summary>
    internal static bool Matches(EquipmentMaster.Record? record, Role[] roles, Rarity[] rarities) =>
        roles.Any(role => record.CanEquip(role)) && rarities.Contains(record!.Rarity);

    private static bool FilterEnhance(UserEquipmentData piece, EquipmentEnhance state) =>
        state == EquipmentEnhance.All
        || (state == EquipmentEnhance.Enhanced) == UserEquipmentModel.Instance.IsEnhanced(piece.UniqueId);
}
