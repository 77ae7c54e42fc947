/*
 * Passes HitEach a callback that tries to inflict the status on a target, and writes a line and
 * counts it on success.
 */
using static Constants.BattleStateConstants;

namespace Orbelin.Battle.Skill.Active;

/// <summary>An attack whose hits may leave an abnormal status.</summary>
public abstract class AbnormalAttackSkill(uint skillId, uint level, AbnormalType type, int targetNumSlot)
    : AttackSkill(skillId, level, targetNumSlot)
{
    protected abstract bool Inflict(BattleUnit target);

    protected override void Attack(TargetInfo[] targets, int damage)
    {
        // The callback raises this captured count, so it is read only after HitEach returns. At
        // zero the status sound is left out.
        var afflicted = 0;
        var hits = HitEach(targets, damage, target =>
        {
            if (Inflict(target))
            {
                afflicted++;
                BattleMessage.Abnormal(target, type);
            }
        });

        BattleMessage.Apply();
        if (afflicted > 0)
        {
            BattleSound.SkillEffect(Unit, AbnormalSounds.Of(type), afflicted);
        }

        PlayHits(hits);
    }
}
