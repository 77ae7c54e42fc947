/*
 * Resets the equipment filters in place so that no piece is filtered out by rarity, role,
 * enhancement, wearing or ability count.
 */
using Constants;

namespace Orbelin.Client.LocalData;

public static class EquipmentFilterDataExtensions
{
    public static void SetDefault(this EquipmentFilterData filter)
    {
        filter.Rarities = FilterDefaults.Rarities();
        filter.Roles = FilterDefaults.Roles();
    }

    public static void SetDefault(this EquipmentListFilterData filter)
    {
        // The cast reaches the base overload, which resets rarities and roles; without it this
        // method would call itself.
        SetDefault((EquipmentFilterData)filter);
        filter.Enhance = FilterConstants.EquipmentEnhance.All;
        filter.Equip = FilterConstants.EquipmentEquip.All;
    }

    public static void SetDefault(this EquipmentEvolutionFilterData filter)
    {
        // Selects the counts 0 to 4.
        filter.AbilityNum = [.. EquipmentEvolutionFilterData.AllAbilityNum];
        filter.Enhance = FilterConstants.EquipmentEnhance.All;
    }
}
