/*
 * Lays down what the argument columns may hold for each type of active and passive skill. Of picks
 * an array of slots by type, and position is what ties a slot to its column: the first governs
 * Argument1, the second Argument2. SkillChecks passes these arrays to Slot.Check, which wants
 * every column past the end of the array to be empty, so a type that falls to the default arm may
 * have no arguments at all. Changing the order of an array therefore changes which cells are
 * accepted.
 */
using Constants;
using static Constants.StatusConstants;
using static Packer.Tables.Checks.Slot;
using Active = Constants.SkillConstants.ActiveSkillType;
using Passive = Constants.SkillConstants.PassiveSkillType;

namespace Packer.Tables.Checks;

/// <summary>The arguments that each type of skill reads. docs/battle.md says what they mean.</summary>
internal static class SkillSlots
{
    /// <summary>
    /// Slots made by OneOf compare the cell's text with the member names, so the cell must spell
    /// out Physical or Magic exactly; a number is reported.
    /// </summary>
    private static readonly Slot Damage = OneOf(BattleConstants.DamageType.Physical, BattleConstants.DamageType.Magic);
    private static readonly Slot Side = OneOf(SkillConstants.SkillTarget.Own, SkillConstants.SkillTarget.Ally);
    /// <summary>
    /// Every already drops the member with value 0; Hp and Mp are taken out as well, so a skill
    /// that names either as its status is reported.
    /// </summary>
    private static readonly Slot Status = OneOf(TableSet.Every<StatusType>().Except([StatusType.Hp, StatusType.Mp]));
    private static readonly Slot AnElement = OneOf(TableSet.Every<Element>());
    private static readonly Slot Ailment = OneOf(TableSet.Every<BattleStateConstants.AbnormalType>());
    /// <summary>
    /// Accepts numbers from 0 to 1, as Least keeps its default of 0. The cell is required, so an
    /// empty one is reported rather than read as 0.
    /// </summary>
    private static readonly Slot Flag = new(Most: 1);
    /// <summary>
    /// May be left empty, but a written number must be at least 1, so 0 is reported.
    /// </summary>
    private static readonly Slot Targets = Count.Optional;
    private static readonly Slot Turns = Count;
    /// <summary>
    /// Unlike Turns, this lets the cell stay empty; use Turns where an effect must state how long
    /// it lasts.
    /// </summary>
    private static readonly Slot AnyTurns = Count.Optional;

    /// <param name="lowersAttack">Such stacks add up without a floor, so they have to run out.</param>
    public static Slot[] Of(Active type, bool lowersAttack) => type switch
    {
        Active.PowerAttack => [Damage, Count, Targets],
        Active.ContinuousAttack => [Damage, Count, Count, Targets],
        Active.ToxicShot => [Damage, Count, Percent, Number, Percent, Turns, Targets],
        Active.FlamedAttack => [Damage, Count, Percent, Percent, Turns, Targets],
        Active.ParalyzeAttack or Active.FrozenAttack => [Damage, Count, Percent, Turns, Targets],
        Active.StunAttack => [Damage, Count, Percent, Targets],
        Active.LifeStealAttack => [Damage, Count, Percent.Optional, Number, Targets],
        Active.MpConsumeAttack => [Damage, Count, Percent, Number, Targets],
        Active.StatusUpAttack => [Damage, Count, Targets, Side, Status, Number, Targets, AnyTurns],
        Active.StatusDownAttack => [Damage, Count, .. Debuff(lowersAttack)],
        Active.Heal => [Number, Percent, Side, Targets],
        Active.Regeneration => [AnyTurns, Percent, Number, Side, Targets],
        Active.Shield => [Number, Side, Targets, AnyTurns],
        Active.HealAddShield => [Side, Targets, Number, Turns, Number, Percent],
        Active.HealAddStatusUp => [Side, Targets, Status, Number, Number, Percent, AnyTurns],
        Active.StatusUp => [Side, Status, Number, Targets, AnyTurns],
        Active.StatusDown => Debuff(lowersAttack),

        // Unlike the others, a taunt without a count picks nobody.
        Active.Taunt => [Turns, Count, Percent.Optional],
        Active.Sleep or Active.Paralyze or Active.Frozen => [Percent, Turns, Targets],
        Active.Stun => [Percent, Targets],
        Active.Flame => [Percent, Percent, Turns, Targets],
        _ => [],
    };

    /// <inheritdoc cref="Of(Active, bool)"/>
    public static Slot[] Of(Passive type, bool lowersAttack) => type switch
    {
        Passive.StatusUp or Passive.StatusUpTriggerDamage or Passive.StatusUpTriggerAttack =>
            [Status, Number, Side, Targets, AnyTurns],
        Passive.StatusUpTriggerDamageRandom or Passive.StatusUpTriggerAttackRandom =>
            [Status, Number, Side, Targets, AnyTurns, Percent],
        Passive.StatusDown or Passive.StatusDownTriggerDamage => Debuff(lowersAttack),
        Passive.StatusDownTriggerDamageRandom => [.. Debuff(lowersAttack), Percent],
        Passive.StatusDownTriggerAttack => [.. Debuff(lowersAttack), Flag],
        Passive.StatusDownTriggerAttackRandom => [.. Debuff(lowersAttack), Flag, Percent],
        Passive.StatusUpSelfHpPercentBelow or Passive.StatusUpSelfHpPercentAbove => [Percent, Status, Number],
        Passive.ResistAbnormal => [Ailment, Number, Percent, Side, Unused, AnyTurns],
        Passive.ElementDamageUp or Passive.ElementDamageDown => [AnElement, Number],
        Passive.CounterAttack => [Number, Percent],
        Passive.DamageReduction => [Percent, Percent],
        Passive.Protect => [Percent],
        Passive.Regeneration
            or Passive.DamageUpSelfHpPercentBelow or Passive.DamageUpSelfHpPercentAbove
            or Passive.DamageUpTargetHpPercentBelow or Passive.DamageUpTargetHpPercentAbove
            or Passive.CriticalDamageUpSelfHpPercentBelow or Passive.CriticalDamageUpSelfHpPercentAbove
            or Passive.CriticalDamageUpTargetHpPercentBelow or Passive.CriticalDamageUpTargetHpPercentAbove =>
            [Percent, Number],
        Passive.MpRecoveryUp or Passive.IncreasedHealAmount or Passive.IncreasedHealedAmount or Passive.LifeSteal
            or Passive.CriticalDamageUp or Passive.CriticalDamageReduction or Passive.ReflectDamage => [Number],
        _ => [],
    };

    /// <summary>
    /// Shared by the types that lower a status, so that the four columns keep one order wherever
    /// they start. StatusDownAttack puts two slots before them, which makes Argument6 the turns;
    /// for StatusDown it is Argument4. With lowersAttack an empty turns cell is reported, otherwise
    /// it passes.
    /// </summary>
    private static Slot[] Debuff(bool lowersAttack) => [Status, Number, Targets, lowersAttack ? Turns : AnyTurns];
}
