/*
 * Puts a percentage roll, from argument 6, in front of the buff that follows damage taken.
 */
using Extensions;

namespace Orbelin.Battle.Skill.Passive;

public sealed class StatusUpTriggerDamageRandom : StatusUpTriggerDamage
{
    public StatusUpTriggerDamageRandom(uint skillId, uint level)
        : base(skillId, level)
    {
        TriggerRate = Arguments.Int(6);
    }

    public int TriggerRate { get; }

    public override void AfterDamage(DamageArgument argument, DamageInfo damageInfo)
    {
        // A failed roll leaves the cool time untouched, so the next hit may roll again.
        if (RandomUtility.IsPercentageHit(TriggerRate))
        {
            base.AfterDamage(argument, damageInfo);
        }
    }
}
