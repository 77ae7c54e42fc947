/*
 * Resets character filters in place so that they let everything through, taking new arrays from
 * FilterDefaults.
 */
using Constants;

namespace Orbelin.Client.LocalData;

public static class CharacterFilterDataExtensions
{
    public static void SetDefault(this CharacterFilterData filter)
    {
        filter.Roles = FilterDefaults.Roles();
        filter.Elements = FilterDefaults.Elements();
        filter.Rarities = FilterDefaults.Rarities();
    }

    public static void SetDefault(this CitadelCharacterFilterData filter)
    {
        // The cast selects the base overload; without it the call would bind to this same method
        // and recurse without end.
        SetDefault((CharacterFilterData)filter);
        filter.EquipWaepon = FilterConstants.EquipmentEquip.All;
        filter.EquipArmor = FilterConstants.EquipmentEquip.All;
        filter.EquipArtifact = FilterConstants.EquipmentEquip.All;
    }
}
