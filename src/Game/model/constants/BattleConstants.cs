namespace Constants;

public static class BattleConstants
{
    /// <summary>The defence that halves physical damage.</summary>
    public const uint BasePhysicalDefense = 10000;

    /// <summary>The defence that halves magic damage.</summary>
    public const uint BaseMagicDefense = 10000;

    public const float DamageVariabilityRate = 1.1f;
    public const float HealVariabilityRate = 1.25f;
    public const int BaseHitValue = 90;

    /// <summary>The chance to hit that no evasion takes away.</summary>
    public const int HitGuaranteedValue = 20;

    /// <summary>The most of its HP, in percent, that a boss loses to one tick of poison or burning.</summary>
    public const float BossMaxPercentDamage = 5;

    public const float WaeaponElementBonusScale = 35;
    public const float ArmorElementBonusScale = 35;

    /// <summary>What a critical hit adds, in percent.</summary>
    public const float CriticalScale = 25;

    /// <summary>What a hit on a unit that cannot act adds, in percent.</summary>
    public const float ActionRestrictionDamageScale = 50;

    public const int ShieldBaseValue = 1000;

    public enum BattleGroup
    {
        None = 0,
        Ally = 1,
        Enemy = 2,
    }

    public enum DamageType
    {
        None = 0,
        Physical = 1,
        Magic = 2,
        AbnormalStates = 3,
        Effect = 4,
    }

    public enum HealType
    {
        None = 0,
        Skill = 1,
        CombatStatus = 2,
        Effect = 3,
    }

    /// <summary>Whether it is a blow. Ticks, counters and reflections pass shields and set nothing off.</summary>
    public static bool IsDirect(this DamageType type) => type is not (DamageType.AbnormalStates or DamageType.Effect);
}
