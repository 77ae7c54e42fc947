/*
 * Numbers the statuses. StatusStackConstantsExtension calculates with these values, so Attack to
 * MagicReduction must keep 3 to 11.
 */
namespace Constants;

public static class StatusConstants
{
    public enum StatusType
    {
        None = 0,
        Hp = 1,
        Mp = 2,
        Attack = 3,
        PhysicalDefense = 4,
        MagicDefense = 5,
        Agility = 6,
        CriticalRate = 7,
        Accuracy = 8,
        Evasion = 9,
        PhysicalReduction = 10,
        MagicReduction = 11,
    }
}
