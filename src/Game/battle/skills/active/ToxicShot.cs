/*
 * Pairs an attack with the Poison status: Inflict hands the rate, both damage figures and the time
 * to BattleLogic.Poison.
 */
using static Constants.BattleStateConstants;

namespace Orbelin.Battle.Skill.Active;

public sealed class ToxicShot : AbnormalAttackSkill
{
    public ToxicShot(uint skillId, uint level)
        : base(skillId, level, AbnormalType.Poison, targetNumSlot: 7)
    {
        // Slots 3 to 6 describe the poison, slot 7 the target count.
        PoisonRate = Arguments.Int(3);
        PoisonBaseDamage = Arguments.Int(4);
        PoisonPercenteDamage = Arguments.Float(5);
        PoisonTime = Arguments.Int(6);
    }

    public int PoisonRate { get; }

    public int PoisonBaseDamage { get; }

    public float PoisonPercenteDamage { get; }

    public int PoisonTime { get; }

    /// <summary>
    /// Poison takes a fixed damage and a percentage, where Flamed takes a percentage only.
    /// </summary>
    protected override bool Inflict(BattleUnit target) =>
        BattleLogic.Poison(Unit, target, PoisonRate, PoisonBaseDamage, PoisonPercenteDamage, PoisonTime);

    // The shot is heard once, however many it hits.
    protected override void PlayHits(int hits) => base.PlayHits(1);
}
