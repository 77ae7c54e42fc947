using Orbelin.Battle.UnitCondition;
using Orbelin.Client.Calc;

namespace Orbelin.Battle.Skill.Passive;

/// <summary>Strengthens a blow of its unit when the unit's HP, or the target's, is past a threshold.</summary>
public abstract class HpPercentSkill : HitConditionSkill
{
    private readonly Bonus bonus;
    private readonly Tested tested;
    private readonly HpBound bound;

    protected HpPercentSkill(uint skillId, uint level, Bonus bonus, Tested tested, HpBound bound)
        : base(skillId, level)
    {
        (this.bonus, this.tested, this.bound) = (bonus, tested, bound);
        HpPercent = Arguments.Int(1);
        UpValue = Arguments.UInt(2);
    }

    protected enum Bonus
    {
        Damage,
        CriticalDamage,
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
        var unit = tested == Tested.Self ? Unit : argument.To;
        return Answers(argument, argument.From) && bound.Holds(unit.Hp, CalcUtility.GetShare(unit.MaxHp, HpPercent));
    }

    protected override UnitConditionBase CreateCondition() => bonus == Bonus.Damage
        ? new DamageUp(Unit, (int)UpValue)
        : new UnitCondition.CriticalDamageUp(Unit, (int)UpValue);
}
