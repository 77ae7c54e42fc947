/*
 * Tests whether an ability simply raises a status, by searching StatusAbilityTable, and gives an
 * equipment type its text. EquipmentType.None has a text too; an undefined value gives an empty
 * string.
 */
using Modules.TextData;
using static Constants.EquipmentConstants;

namespace Constants;

public static class EquipmentExtension
{
    public static bool IsStatusAbility(this EquipmentAbilityType ability) => StatusAbilityTable.Contains(ability);

    public static string ToTextData(this EquipmentType type) => type switch
    {
        EquipmentType.None => TextData.Get(TextData.Product.EquipmentNone),
        EquipmentType.Weapon => TextData.Get(TextData.Product.EquipmentWeapon),
        EquipmentType.Armor => TextData.Get(TextData.Product.EquipmentArmor),
        EquipmentType.Artifact => TextData.Get(TextData.Product.EquipmentArtifact),
        _ => "",
    };
}
