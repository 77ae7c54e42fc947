/*
 * Gives a craft category its label, borrowed from the equipment types' texts. None or an undefined
 * value gives null.
 */
using Modules.TextData;
using static Constants.CraftConstants;

namespace Constants;

public static class CraftConstantsExtensions
{
    public static string? GetName(this CraftCategory category) => category switch
    {
        CraftCategory.Weapon => TextData.Get(TextData.Product.EquipmentWeapon),
        CraftCategory.Armor => TextData.Get(TextData.Product.EquipmentArmor),
        _ => null,
    };
}
