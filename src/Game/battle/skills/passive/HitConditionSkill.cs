using Orbelin.Battle.UnitCondition;

namespace Orbelin.Battle.Skill.Passive;

/// <summary>A skill that gives its unit a condition for the length of one hit.</summary>
public abstract class HitConditionSkill(uint skillId, uint level)
    : PassiveSkill(skillId, level), IBeforeDamage, IAfterDamage
{
    private UnitConditionBase? condition;

    public void BeforeDamage(DamageArgument argument, bool isCritical)
    {
        if (Fires(argument))
        {
            Withdraw();
            Add(condition = CreateCondition());
        }
    }

    public void AfterDamage(DamageArgument argument, DamageInfo damageInfo)
    {
        if (condition != null)
        {
            Withdraw();
            SetCoolTime();
            OnSpent();
        }
    }

    protected abstract bool Fires(DamageArgument argument);

    protected abstract UnitConditionBase CreateCondition();

    protected virtual void OnSpent()
    {
    }

    private void Withdraw()
    {
        if (condition != null)
        {
            BattleUnitConditionManager.Instance.RemoveCondition(condition);

            // Forgotten once spent: a later hit in which the skill did not fire neither cools it down nor tells of
            // a blow that it softened.
            condition = null;
        }
    }
}
