/*
 * Holds the choices of the equipment filters; All is 0, hence the default.
 */
namespace Constants;

public static class FilterConstants
{
    public enum EquipmentEnhance
    {
        All = 0,
        NoEnhance = 1,
        Enhanced = 2,
    }

    public enum EquipmentEquip
    {
        All = 0,
        NoEquip = 1,
        Equiped = 2,
    }
}
