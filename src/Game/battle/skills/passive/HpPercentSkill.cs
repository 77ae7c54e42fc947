/*
 * Decides when a one-hit condition fires, by holding a unit's HP against a share of that same
 * unit's maximum. The base class asks Fires before the damage, and subclasses supply the
 * condition.
 */
using Orbelin.Battle.UnitCondition;
using Orbelin.Client.Calc;

namespace Orbelin.Battle.Skill.Passive;

/// <summary>Strengthens a blow of its unit when the unit's HP, or the target's, is past a threshold.</summary>
public abstract class HpPercentSkill<TCondition> : HitConditionSkill<TCondition>
    where TCondition : UnitConditionBase
{
    private readonly Tested tested;
    private readonly HpBound bound;

    protected HpPercentSkill(uint skillId, uint level, Tested tested, HpBound bound)
        : base(skillId, level)
    {
        (this.tested, this.bound) = (tested, bound);
        HpPercent = Arguments.Int(1);
        UpValue = Arguments.UInt(2);
    }

    protected enum Tested
    {
        Self,
        Target,
    }

    public int HpPercent { get; }

    public uint UpValue { get; }

    protected override bool Fires(DamageArgument argument)
    {
        // Whichever unit is tested, the skill has to answer for the attacker, so it works on blows
        // dealt and not on blows taken.
        var unit = tested == Tested.Self ? Unit : argument.To;
        return Answers(argument, argument.From) && bound.Holds(unit.Hp, CalcUtility.GetShare(unit.MaxHp, HpPercent));
    }
}
