/*
 * Moves the buff from Execute to the moment after its unit takes damage.
 */
namespace Orbelin.Battle.Skill.Passive;

/// <summary>Raises a status when its unit is wounded.</summary>
public class StatusUpTriggerDamage(uint skillId, uint level) : StatusUp(skillId, level), IAfterDamage
{
    public override bool Execute() => false;

    public virtual void AfterDamage(DamageArgument argument, DamageInfo damageInfo)
    {
        if (damageInfo.damage > 0 && Answers(argument, argument.To))
        {
            StatusUpBuff();
            // The result of the buff is ignored, so the cool time starts regardless.
            SetCoolTime();
        }
    }
}
