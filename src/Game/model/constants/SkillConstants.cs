/*
 * Numbers the kinds of active and passive skill, and names the categories, targets and triggers
 * that go with them. The two type enums overlap, so a bare number is ambiguous without its
 * SkillCategory: 3001 is Shield as an active skill and StatusDown as a passive one.
 */
namespace Constants;

public static class SkillConstants
{
    /// <summary>
    /// Attacks lie between 1001 and 1011. Some effects exist both as an attack and alone, under
    /// separate values, so a check for one misses the other: stunning is StunAttack, 1009, and
    /// Stun, 4005.
    /// </summary>
    public enum ActiveSkillType
    {
        None = 0,
        ContinuousAttack = 1001,
        ToxicShot = 1002,
        LifeStealAttack = 1003,
        PowerAttack = 1004,
        StatusUpAttack = 1005,
        StatusDownAttack = 1006,
        FlamedAttack = 1007,
        ParalyzeAttack = 1008,
        StunAttack = 1009,
        FrozenAttack = 1010,
        MpConsumeAttack = 1011,
        Heal = 2001,
        Regeneration = 2002,
        Shield = 3001,
        HealAddShield = 3005,
        HealAddStatusUp = 3006,
        StatusUp = 3010,
        StatusDown = 3011,
        Taunt = 4001,
        Sleep = 4002,
        Paralyze = 4003,
        Flame = 4004,
        Stun = 4005,
        Frozen = 4006,
    }

    /// <summary>
    /// Equal names don't mean equal values: Regeneration is 2001 here and 2002 in ActiveSkillType,
    /// so a cast would turn it into Heal.
    /// </summary>
    public enum PassiveSkillType
    {
        None = 0,
        Regeneration = 2001,
        StatusUp = 3000,
        StatusDown = 3001,
        Protect = 3101,
        ResistAbnormal = 3201,
        StatusUpTriggerDamage = 4001,
        StatusUpTriggerDamageRandom = 4002,
        StatusUpTriggerAttack = 4003,
        StatusUpTriggerAttackRandom = 4004,
        CounterAttack = 4005,
        DamageReduction = 4006,
        MpRecoveryUp = 4007,
        DamageUpTargetHpPercentBelow = 4008,
        DamageUpTargetHpPercentAbove = 4009,
        CriticalDamageUpTargetHpPercentBelow = 4010,
        CriticalDamageUpTargetHpPercentAbove = 4011,
        DamageUpSelfHpPercentBelow = 4012,
        DamageUpSelfHpPercentAbove = 4013,
        CriticalDamageUpSelfHpPercentBelow = 4014,
        CriticalDamageUpSelfHpPercentAbove = 4015,
        StatusUpSelfHpPercentBelow = 4016,
        StatusUpSelfHpPercentAbove = 4017,
        IncreasedHealAmount = 4018,
        IncreasedHealedAmount = 4019,
        LifeSteal = 4020,
        ElementDamageUp = 4021,
        ElementDamageDown = 4022,
        CriticalDamageUp = 4023,
        CriticalDamageReduction = 4024,
        ReflectDamage = 4025,
        StatusDownTriggerDamage = 4026,
        StatusDownTriggerDamageRandom = 4027,
        StatusDownTriggerAttack = 4028,
        StatusDownTriggerAttackRandom = 4029,
    }

    public enum SeTrigger
    {
        None = 0,
        Action = 1,
        Hit = 2,
        Effect = 3,
    }

    public enum SkillCategory
    {
        None = 0,
        Active = 1,
        Passive = 2,
    }

    /// <summary>
    /// Don't cast this to BattleConstants.BattleGroup: Enemy is 2 in both, but Ally is 3 here and 1
    /// there.
    /// </summary>
    public enum SkillTarget
    {
        None = 0,
        Own = 1,
        Enemy = 2,
        Ally = 3,
    }
}
