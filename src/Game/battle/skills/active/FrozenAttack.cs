/*
 * Pairs an attack with the Frozen status, which Inflict passes to BattleLogic.Frozen.
 */
using static Constants.BattleStateConstants;

namespace Orbelin.Battle.Skill.Active;

public sealed class FrozenAttack : AbnormalAttackSkill
{
    public FrozenAttack(uint skillId, uint level)
        : base(skillId, level, AbnormalType.Frozen, targetNumSlot: 5)
    {
        // Slots 3 and 4 describe the freeze, slot 5 the target count.
        FrozenRate = Arguments.Int(3);
        FrozenTime = Arguments.Int(4);
    }

    public int FrozenRate { get; }

    public int FrozenTime { get; }

    protected override bool Inflict(BattleUnit target) => BattleLogic.Frozen(Unit, target, FrozenRate, FrozenTime);
}
