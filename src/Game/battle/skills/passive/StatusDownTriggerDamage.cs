namespace Orbelin.Battle.Skill.Passive;

/// <summary>Lowers a status of the opponents when its unit is wounded.</summary>
public class StatusDownTriggerDamage(uint skillId, uint level) : StatusDown(skillId, level), IAfterDamage
{
    public override bool Execute() => false;

    public virtual void AfterDamage(DamageArgument argument, DamageInfo damageInfo)
    {
        if (damageInfo.damage > 0 && Answers(argument, argument.To))
        {
            StatusDownDeBuff();
            SetCoolTime();
        }
    }
}
