using Orbelin.Battle.UnitCondition;

namespace Orbelin.Battle.Skill.Passive;

/// <summary>A skill that gives its unit a condition for the length of one hit.</summary>
/// <remarks>
/// The last condition is remembered once it has been taken away, so once the skill has fired, every later hit that
/// reaches it while it is ready starts its cool time again.
/// </remarks>
public abstract class HitConditionSkill<TCondition>(uint skillId, uint level)
    : PassiveSkill(skillId, level), IBeforeDamage, IAfterDamage
    where TCondition : UnitConditionBase
{
    private bool isInForce;

    /// <summary>The skill's own field for the last condition that it added.</summary>
    protected abstract ref TCondition? Remembered { get; }

    public void BeforeDamage(DamageArgument argument, bool isCritical)
    {
        if (Fires(argument))
        {
            Withdraw();
            Add(Remembered = CreateCondition());
            isInForce = true;
        }
    }

    public void AfterDamage(DamageArgument argument, DamageInfo damageInfo)
    {
        if (Remembered != null)
        {
            var wasInForce = isInForce;
            Withdraw();
            SetCoolTime();
            OnSpent(wasInForce);
        }
    }

    protected abstract bool Fires(DamageArgument argument);

    protected abstract TCondition CreateCondition();

    /// <param name="wasInForce">Whether the condition was there for this hit, and not only remembered.</param>
    protected virtual void OnSpent(bool wasInForce)
    {
    }

    private void Withdraw()
    {
        if (Remembered is { } condition)
        {
            BattleUnitConditionManager.Instance.RemoveCondition(condition);
            isInForce = false;
        }
    }
}
