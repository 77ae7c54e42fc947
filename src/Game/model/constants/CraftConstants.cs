/*
 * Splits crafting into weapons and armor, with None for neither.
 */
namespace Constants;

public static class CraftConstants
{
    public enum CraftCategory
    {
        None = 0,
        Weapon = 1,
        Armor = 2,
    }
}
