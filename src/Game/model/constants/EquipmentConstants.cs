/*
 * Holds the numbers and kinds that equipment rests on, from evolution and upgrades to random
 * abilities and rank colours. The weights in AbilityNumTable add up to 100, so each reads as a
 * percentage: three abilities come up 30 times in 100. RankColorTable is keyed by thresholds, so a
 * rank must be matched to the highest key not above it: 120 takes the colour of 100, while
 * indexing with 120 throws.
 */
namespace Constants;

public static class EquipmentConstants
{
    public const int BaseGrade = 0;
    public const uint EvolutionAddExp = 1;
    public const uint MaxEvolution = 5;

    // The grades that an upgrade adds, and the chance in percent that a success is a great one.
    public const uint UpgradeDefaultUpValue = 1;
    /// <summary>
    /// It applies to successes, not to attempts: if 60 in 100 upgrades succeed, 9 of the 100 are
    /// great ones.
    /// </summary>
    public const uint UpgradeGreatSuccessRate = 15;
    public const uint UpgradeGreatSuccessUpValue = 3;

    /// <summary>
    /// Being a float, it keeps the fraction when a whole number is divided by it: 25 gives 2.5, not
    /// 2.
    /// </summary>
    public const float StatusAddScaleDivisionValue = 10f;

    /// <summary>The weight of each number of random abilities that a new piece may get.</summary>
    public static readonly IReadOnlyDictionary<int, int> AbilityNumTable =
        new Dictionary<int, int>
        {
            [0] = 10,
            [1] = 15,
            [2] = 25,
            [3] = 30,
            [4] = 20,
        };

    /// <summary>The abilities that simply raise a status.</summary>
    public static readonly IReadOnlyList<EquipmentAbilityType> StatusAbilityTable =
    [
        EquipmentAbilityType.HpUp,
        EquipmentAbilityType.MpUp,
        EquipmentAbilityType.AttackUp,
        EquipmentAbilityType.PhysicalDefenseUp,
        EquipmentAbilityType.MagicDefenseUp,
        EquipmentAbilityType.AgilityUp,
        EquipmentAbilityType.CriticalRateUp,
        EquipmentAbilityType.AccuracyUp,
        EquipmentAbilityType.EvasionUp,
        EquipmentAbilityType.PhysicalReductionUp,
        EquipmentAbilityType.MagicReductionUp,
    ];

    /// <summary>
    /// Each status here also has an ability in StatusAbilityTable that raises it. HP, MP, attack,
    /// the defences and the reductions are in that table but not in this list.
    /// </summary>
    public static readonly IReadOnlyList<StatusConstants.StatusType> StatusAddScaleTargets =
    [
        StatusConstants.StatusType.Agility,
        StatusConstants.StatusType.CriticalRate,
        StatusConstants.StatusType.Accuracy,
        StatusConstants.StatusType.Evasion,
    ];

    /// <summary>The colour of the ranks from each threshold up to the next.</summary>
    public static readonly IReadOnlyDictionary<uint, string> RankColorTable =
        new Dictionary<uint, string>
        {
            [0] = "#3AA21E",
            [75] = "#1E59A1",
            [100] = "#411EA1",
            [150] = "#A11E26",
            [500] = "#0CAD49",
            [550] = "#3BA0EA",
            [600] = "#533A98",
            [650] = "#AE290D",
        };

    /// <summary>
    /// The values 1001 to 1011 are the same abilities that StatusAbilityTable lists. A new one must
    /// be added to the table as well, because IsStatusAbility searches the table and does not look
    /// at the number.
    /// </summary>
    public enum EquipmentAbilityType
    {
        None = 0,
        HpUp = 1001,
        MpUp = 1002,
        AttackUp = 1003,
        PhysicalDefenseUp = 1004,
        MagicDefenseUp = 1005,
        AgilityUp = 1006,
        CriticalRateUp = 1007,
        AccuracyUp = 1008,
        EvasionUp = 1009,
        PhysicalReductionUp = 1010,
        MagicReductionUp = 1011,
        DamageUp = 2001,
        DamageDown = 2002,
        ElementDamageUp = 2003,
        ElementDamageDown = 2004,
        CriticalDamageUp = 2005,
        CriticalDamageDown = 2006,
        MpRecoveryUp = 2007,
        LifeSteal = 3001,
        Regeneration = 3002,
        ReflectDamage = 3003,
        StatusUpHpPercentBelow = 3004,
        StatusUpHpPercentAbove = 3005,
        IncreasedHealAmount = 3006,
        IncreasedHealedAmount = 3007,
        IncreasedShieldAmount = 3008,
        SkillCoolDown = 3009,
    }

    /// <summary>
    /// The numbers run in blocks: 1001 to 1010 for weapons, 2001 to 2004 for protective gear and
    /// 3000 for the artifact.
    /// </summary>
    public enum EquipmentKind
    {
        None = 0,
        Dagger = 1001,
        Sword = 1002,
        TwoHandedSword = 1003,
        Axe = 1004,
        TwoHandedAxe = 1005,
        HeavyHammer = 1006,
        Spear = 1007,
        Bow = 1008,
        Crossbow = 1009,
        Wand = 1010,
        Shield = 2001,
        Armor = 2002,
        Clothes = 2003,
        Mantle = 2004,
        Artifact = 3000,
    }

    public enum EquipmentType
    {
        None = 0,
        Weapon = 1,
        Armor = 2,
        Artifact = 3,
    }

    /// <summary>
    /// A great success has its own value, so a test for Success alone misses it.
    /// </summary>
    public enum UpgradeResultType
    {
        None = 0,
        Failed = 1,
        Success = 2,
        GreatSuccess = 3,
    }
}
