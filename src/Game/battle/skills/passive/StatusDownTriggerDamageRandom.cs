/*
 * Puts a percentage roll, from argument 5, in front of the damage-triggered status reduction.
 */
using Extensions;

namespace Orbelin.Battle.Skill.Passive;

public sealed class StatusDownTriggerDamageRandom : StatusDownTriggerDamage
{
    public StatusDownTriggerDamageRandom(uint skillId, uint level)
        : base(skillId, level)
    {
        TriggerRate = Arguments.Int(5);
    }

    public int TriggerRate { get; }

    public override void AfterDamage(DamageArgument argument, DamageInfo damageInfo)
    {
        // A failed roll skips the base method, so the cool time does not start either.
        if (RandomUtility.IsPercentageHit(TriggerRate))
        {
            base.AfterDamage(argument, damageInfo);
        }
    }
}
