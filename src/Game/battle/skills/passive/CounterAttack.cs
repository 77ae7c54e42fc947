/*
 * Answers a missed blow with one of its own. Evasion tests the chance and the conditions, strikes
 * the attacker through BattleLogic.TakeDamage, marks the damage info and starts the cooldown.
 */
using Extensions;
using Modules.TextData;
using Orbelin.Client.Calc;
using static Constants.BattleConstants;

namespace Orbelin.Battle.Skill.Passive;

/// <summary>May strike back at an attacker who misses its unit. No defence or shield lessens that blow.</summary>
public sealed class CounterAttack : PassiveSkill, IEvasion
{
    public CounterAttack(uint skillId, uint level)
        : base(skillId, level)
    {
        DamageScale = Arguments.UInt(1);
        CounterRate = Arguments.UInt(2);
    }

    public uint DamageScale { get; }

    public uint CounterRate { get; }

    public void Evasion(DamageArgument argument, DamageInfo damageInfo)
    {
        // The chance is rolled first, so a random number is drawn even for a blow that hit or
        // cannot be countered.
        if (!RandomUtility.IsPercentageHit((float)CounterRate)
            || damageInfo.isHit
            || !argument.Counter
            || !Answers(argument, argument.To))
        {
            return;
        }

        var damage = CalcUtility.GetShare(BattleUnitStatusCalc.GetAttack(Unit), DamageScale);
        BattleMessage.Append(TextData.BattleMessage.CounterAttack, Unit.Name);
        BattleLogic.TakeDamage(
            new TargetInfo(argument.From),
            new DamageArgument(DamageType.Effect, Unit, argument.From, damage) { Critical = false, Evasion = false });
        // The attacker's skill reads this mark: ContinuousAttack stops allowing counters once it
        // is set.
        damageInfo.isCounter = true;
        BattleSound.TakeDamage(Unit);
        // Reached only after a counter, so a failed roll costs no cooldown.
        SetCoolTime();
    }
}
