/*
 * Execute puts a condition on its own unit, with skill argument 1 as the amount, cast to int.
 */
namespace Orbelin.Battle.Skill.Passive;

public sealed class IncreasedHealedAmount : PassiveSkill
{
    public IncreasedHealedAmount(uint skillId, uint level)
        : base(skillId, level)
    {
        UpValue = Arguments.UInt(1);
    }

    public uint UpValue { get; }

    public override bool Execute() => Add(new UnitCondition.IncreasedHealedAmount(Unit, (int)UpValue));
}
