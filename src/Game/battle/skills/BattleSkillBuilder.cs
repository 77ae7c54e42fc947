/*
 * Makes the skill object that belongs to a skill id and level. Build reads the category from
 * SkillMaster and passes on to the active or passive branch, which looks up a row in its own table
 * and picks the class from the row's SkillType. The constructor of that class then fetches the row
 * of the exact level for its numbers. The result has no unit until SetUnit is called on it. A
 * category without a case gives null, while a missing row or a skill type without an arm throws.
 */
using Extensions;
using Orbelin.Client.Master;
using static Constants.SkillConstants;
using Active = Orbelin.Battle.Skill.Active;
using Passive = Orbelin.Battle.Skill.Passive;

namespace Orbelin.Battle;

public static class BattleSkillBuilder
{
    /// <summary>A skill that has no unit yet. Null, with an error in the log, for one of no category.</summary>
    public static BattleSkill? Build(uint skillId, uint level)
    {
        // The category decides which table the ContentId of the same SkillMaster record points
        // into, so the two must agree for the rows to be found.
        switch (SkillMaster.GetRecordBySkillId(skillId).OrThrow().Category)
        {
            case SkillCategory.Active:
                return BuildActive(skillId, level);
            case SkillCategory.Passive:
                return BuildPassive(skillId, level);
            default:
                // Logging instead of throwing lets the caller carry on without this skill, but it
                // must then expect null, as RoleBonus does with its null-conditional calls.
                Debug.LogError(DescribeFailure(skillId, level));
                return null;
        }
    }

    /// <summary>
    /// It only formats the two numbers and looks nothing up, so it can describe a skill whose data
    /// cannot be found.
    /// </summary>
    internal static string DescribeFailure(uint skillId, uint level) =>
        $"BattleSkill error.\nSkillId : {skillId} Level : {level}";

    /// <summary>
    /// A new active skill type needs an arm here, or building it throws. The row found here is used
    /// for its SkillType alone and is not handed to the constructor. ActiveSkill searches again for
    /// a row whose level is equal, so with rows for levels 1 and 5, level 3 gets its class from row
    /// 5 and then throws in FindRow.
    /// </summary>
    private static ActiveSkill BuildActive(uint id, uint level) => ChooseActiveRow(id, level).SkillType switch
    {
        ActiveSkillType.ContinuousAttack => new Active.ContinuousAttack(id, level),
        ActiveSkillType.ToxicShot => new Active.ToxicShot(id, level),
        ActiveSkillType.LifeStealAttack => new Active.LifeStealAttack(id, level),
        ActiveSkillType.PowerAttack => new Active.PowerAttack(id, level),
        ActiveSkillType.StatusUpAttack => new Active.StatusUpAttack(id, level),
        ActiveSkillType.StatusDownAttack => new Active.StatusDownAttack(id, level),
        ActiveSkillType.FlamedAttack => new Active.FlamedAttack(id, level),
        ActiveSkillType.ParalyzeAttack => new Active.ParalyzeAttack(id, level),
        ActiveSkillType.StunAttack => new Active.StunAttack(id, level),
        ActiveSkillType.FrozenAttack => new Active.FrozenAttack(id, level),
        ActiveSkillType.MpConsumeAttack => new Active.MpConsumeAttack(id, level),
        ActiveSkillType.Heal => new Active.Heal(id, level),
        ActiveSkillType.Regeneration => new Active.Regeneration(id, level),
        ActiveSkillType.Shield => new Active.Shield(id, level),
        ActiveSkillType.HealAddShield => new Active.HealAddShield(id, level),
        ActiveSkillType.HealAddStatusUp => new Active.HealAddStatusUp(id, level),
        ActiveSkillType.StatusUp => new Active.StatusUp(id, level),
        ActiveSkillType.StatusDown => new Active.StatusDown(id, level),
        ActiveSkillType.Taunt => new Active.Taunt(id, level),
        ActiveSkillType.Sleep => new Active.Sleep(id, level),
        ActiveSkillType.Paralyze => new Active.Paralyze(id, level),
        ActiveSkillType.Flame => new Active.Flame(id, level),
        ActiveSkillType.Stun => new Active.Stun(id, level),
        ActiveSkillType.Frozen => new Active.Frozen(id, level),
        _ => throw NotFound(id),
    };

    /// <summary>
    /// The same two steps as for active skills, but with the passive table and its own enum. Some
    /// names, such as Regeneration and StatusUp, occur in both enums and stand for different
    /// classes, which the Active and Passive aliases keep apart.
    /// </summary>
    private static PassiveSkill BuildPassive(uint id, uint level) => ChoosePassiveRow(id, level).SkillType switch
    {
        PassiveSkillType.Regeneration => new Passive.Regeneration(id, level),
        PassiveSkillType.StatusUp => new Passive.StatusUp(id, level),
        PassiveSkillType.StatusDown => new Passive.StatusDown(id, level),
        PassiveSkillType.Protect => new Passive.Protect(id, level),
        PassiveSkillType.ResistAbnormal => new Passive.ResistAbnormal(id, level),
        PassiveSkillType.StatusUpTriggerDamage => new Passive.StatusUpTriggerDamage(id, level),
        PassiveSkillType.StatusUpTriggerDamageRandom => new Passive.StatusUpTriggerDamageRandom(id, level),
        PassiveSkillType.StatusUpTriggerAttack => new Passive.StatusUpTriggerAttack(id, level),
        PassiveSkillType.StatusUpTriggerAttackRandom => new Passive.StatusUpTriggerAttackRandom(id, level),
        PassiveSkillType.CounterAttack => new Passive.CounterAttack(id, level),
        PassiveSkillType.DamageReduction => new Passive.DamageReduction(id, level),
        PassiveSkillType.MpRecoveryUp => new Passive.MpRecoveryUp(id, level),
        PassiveSkillType.DamageUpTargetHpPercentBelow => new Passive.DamageUpTargetHpPercentBelow(id, level),
        PassiveSkillType.DamageUpTargetHpPercentAbove => new Passive.DamageUpTargetHpPercentAbove(id, level),
        PassiveSkillType.CriticalDamageUpTargetHpPercentBelow =>
            new Passive.CriticalDamageUpTargetHpPercentBelow(id, level),
        PassiveSkillType.CriticalDamageUpTargetHpPercentAbove =>
            new Passive.CriticalDamageUpTargetHpPercentAbove(id, level),
        PassiveSkillType.DamageUpSelfHpPercentBelow => new Passive.DamageUpSelfHpPercentBelow(id, level),
        PassiveSkillType.DamageUpSelfHpPercentAbove => new Passive.DamageUpSelfHpPercentAbove(id, level),
        PassiveSkillType.CriticalDamageUpSelfHpPercentBelow =>
            new Passive.CriticalDamageUpSelfHpPercentBelow(id, level),
        PassiveSkillType.CriticalDamageUpSelfHpPercentAbove =>
            new Passive.CriticalDamageUpSelfHpPercentAbove(id, level),
        PassiveSkillType.StatusUpSelfHpPercentBelow => new Passive.StatusUpSelfHpPercentBelow(id, level),
        PassiveSkillType.StatusUpSelfHpPercentAbove => new Passive.StatusUpSelfHpPercentAbove(id, level),
        PassiveSkillType.IncreasedHealAmount => new Passive.IncreasedHealAmount(id, level),
        PassiveSkillType.IncreasedHealedAmount => new Passive.IncreasedHealedAmount(id, level),
        PassiveSkillType.LifeSteal => new Passive.LifeSteal(id, level),
        PassiveSkillType.ElementDamageUp => new Passive.ElementDamageUp(id, level),
        PassiveSkillType.ElementDamageDown => new Passive.ElementDamageDown(id, level),
        PassiveSkillType.CriticalDamageUp => new Passive.CriticalDamageUp(id, level),
        PassiveSkillType.CriticalDamageReduction => new Passive.CriticalDamageReduction(id, level),
        PassiveSkillType.ReflectDamage => new Passive.ReflectDamage(id, level),
        PassiveSkillType.StatusDownTriggerDamage => new Passive.StatusDownTriggerDamage(id, level),
        PassiveSkillType.StatusDownTriggerDamageRandom => new Passive.StatusDownTriggerDamageRandom(id, level),
        PassiveSkillType.StatusDownTriggerAttack => new Passive.StatusDownTriggerAttack(id, level),
        PassiveSkillType.StatusDownTriggerAttackRandom => new Passive.StatusDownTriggerAttackRandom(id, level),
        _ => throw NotFound(id),
    };

    // The first row at or above the level only chooses the class; the skill then reads the row of its own level.
    private static ActiveSkillMaster.Record ChooseActiveRow(uint id, uint level) =>
        ChooseRow(id, level, ActiveSkillMaster.GetRecordsBySkillId, row => row.Level);

    /// <summary>
    /// The passive rows follow the same rule as the active ones. Only the table and the record type
    /// differ, which is why both are passed to ChooseRow as functions.
    /// </summary>
    private static PassiveSkillMaster.Record ChoosePassiveRow(uint id, uint level) =>
        ChooseRow(id, level, PassiveSkillMaster.GetRecordsBySkillId, row => row.Level);

    /// <summary>
    /// Picks the row with the lowest level that is not below the one asked for. With rows for
    /// levels 1, 5 and 10, level 3 gives row 5, level 5 gives row 5, and level 11 throws. The class
    /// constraint matters: for a reference type MinBy returns null when no row is left, which the
    /// ?? turns into the exception, whereas for a plain value type it would throw an error of its
    /// own.
    /// </summary>
    private static T ChooseRow<T>(
        uint skillId, uint level, Func<uint, IReadOnlyList<T>> getRows, Func<T, uint> getLevel)
        where T : class =>
        getRows(SkillMaster.GetRecordBySkillId(skillId).OrThrow().ContentId)
            .Where(row => getLevel(row) >= level)
            .MinBy(getLevel)
        ?? throw new NotImplementedException($"Skill not found. SkillId : {skillId} Lv.{level}");

    /// <summary>
    /// Used when the row exists but its skill type has no arm, so the text leaves out the level,
    /// unlike the one in ChooseRow.
    /// </summary>
    private static NotImplementedException NotFound(uint skillId) => new($"Skill not found. SkillId : {skillId}");
}
