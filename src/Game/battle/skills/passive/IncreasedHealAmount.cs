/*
 * Turns skill argument 1 into a condition on its unit when Execute runs, casting the amount to
 * int.
 */
namespace Orbelin.Battle.Skill.Passive;

public sealed class IncreasedHealAmount : PassiveSkill
{
    public IncreasedHealAmount(uint skillId, uint level)
        : base(skillId, level)
    {
        UpValue = Arguments.UInt(1);
    }

    public uint UpValue { get; }

    public override bool Execute() => Add(new UnitCondition.IncreasedHealAmount(Unit, (int)UpValue));
}
