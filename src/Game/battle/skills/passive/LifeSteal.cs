/*
 * Execute gives its unit a condition that carries skill argument 1 as its amount, cast to int.
 */
namespace Orbelin.Battle.Skill.Passive;

public sealed class LifeSteal : PassiveSkill
{
    public LifeSteal(uint skillId, uint level)
        : base(skillId, level)
    {
        UpValue = Arguments.UInt(1);
    }

    public uint UpValue { get; }

    public override bool Execute() => Add(new UnitCondition.LifeSteal(Unit, (int)UpValue));
}
