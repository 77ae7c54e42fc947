using Extensions;
using Modules.TextData;
using Orbelin.Battle.UnitCondition;

namespace Orbelin.Battle.Skill.Passive;

/// <summary>May soften a blow on its unit.</summary>
public sealed class DamageReduction : HitConditionSkill<DamageDown>
{
    private DamageDown? damageDown;

    public DamageReduction(uint skillId, uint level)
        : base(skillId, level)
    {
        ReductionRate = Arguments.Int(1);
        TriggerRate = Arguments.UInt(2);
    }

    public int ReductionRate { get; }

    public uint TriggerRate { get; }

    protected override ref DamageDown? Remembered => ref damageDown;

    protected override bool Fires(DamageArgument argument) =>
        RandomUtility.IsPercentageHit((float)TriggerRate) && Answers(argument, argument.To);

    protected override DamageDown CreateCondition() => new DamageDown(Unit, ReductionRate);

    // A hit that it did not soften is not told of as one that it did.
    protected override void OnSpent(bool wasInForce)
    {
        if (wasInForce)
        {
            BattleMessage.Apply(TextData.BattleMessage.DamageReduction, Unit, SkillName);
        }
    }
}
