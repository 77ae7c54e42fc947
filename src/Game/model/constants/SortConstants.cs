/*
 * Lists the keys by which characters and equipment can be sorted. The two equipment enums number
 * the same statuses differently.
 */
namespace Constants;

public static class SortConstants
{
    public enum CharacterSort
    {
        Rarity = 0,
        Level = 1,
        Element = 2,
        Role = 3,
        UnitPower = 4,
    }

    /// <summary>
    /// Hp is 2 here but 1 in EquipmentSort, so a cast between the two enums lands on the wrong
    /// status.
    /// </summary>
    public enum EquipmentEvolutionSort
    {
        Ability = 0,
        Exp = 1,
        Hp = 2,
        Mp = 3,
        Attack = 4,
        PhysicalDefense = 5,
        MagicDefense = 6,
        Agility = 7,
        CriticalRate = 8,
        Accuracy = 9,
        Evasion = 10,
    }

    public enum EquipmentSort
    {
        Rank = 0,
        Hp = 1,
        Mp = 2,
        Attack = 3,
        PhysicalDefense = 4,
        MagicDefense = 5,
        Agility = 6,
        CriticalRate = 7,
        Accuracy = 8,
        Evasion = 9,
    }
}
