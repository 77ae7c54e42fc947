namespace Orbelin.Battle.Skill.Passive;

/// <summary>Lowers a status of the opponents when its unit wounds one.</summary>
public class StatusDownTriggerAttack : StatusDown, IAfterDamage
{
    public StatusDownTriggerAttack(uint skillId, uint level)
        : base(skillId, level)
    {
        IsHitTarget = Arguments.Float(5) != 0;
    }

    /// <summary>It weakens the unit that was hit, and does not choose its targets.</summary>
    public bool IsHitTarget { get; }

    public override bool Execute() => false;

    public virtual void AfterDamage(DamageArgument argument, DamageInfo damageInfo)
    {
        if (damageInfo.damage > 0 && Answers(argument, argument.From))
        {
            if (IsHitTarget)
            {
                targetInfos.Add(argument.To);
            }

            StatusDownDeBuff();
            SetCoolTime();
        }
    }
}
