/*
 * Moves the buff from Execute to the moment after a damaging hit by its unit.
 */
namespace Orbelin.Battle.Skill.Passive;

/// <summary>Raises a status when its unit wounds another.</summary>
public class StatusUpTriggerAttack(uint skillId, uint level) : StatusUp(skillId, level), IAfterDamage
{
    public override bool Execute() => false;

    public virtual void AfterDamage(DamageArgument argument, DamageInfo damageInfo)
    {
        if (damageInfo.damage > 0 && Answers(argument, argument.From))
        {
            StatusUpBuff();
            // The cool time starts even if the buff found no target.
            SetCoolTime();
        }
    }
}
