/*
 * Deals up to AttackCount separate hits, each on a target drawn anew from those still alive, then
 * tells and sounds their total once. The base class chooses the targets and the damage before it
 * calls Attack.
 */
using Extensions;
using Modules.TextData;

namespace Orbelin.Battle.Skill.Active;

/// <summary>Spreads a number of hits at random over its targets. It can be countered only once.</summary>
public sealed class ContinuousAttack : AttackSkill
{
    public ContinuousAttack(uint skillId, uint level)
        : base(skillId, level, targetNumSlot: 4)
    {
        AttackCount = Arguments.Int(3);
    }

    public int AttackCount { get; }

    protected override void Attack(TargetInfo[] targets, int damage)
    {
        var hits = 0;
        var isCountered = false;
        // A counter may kill the unit, which ends the series.
        for (var i = 0; i < AttackCount && Unit.IsAlive; i++)
        {
            if (targets.Where(candidate => candidate.finalTarget.IsAlive).SampleOne() is not { } target)
            {
                break;
            }

            // After the first counter, the later hits are sent with counter false.
            var info = Hit(target, damage, counter: !isCountered);
            isCountered |= info.isCounter;
            hits += info.isHit ? 1 : 0;
        }

        if (hits > 0)
        {
            BattleMessage.Append(TextData.BattleMessage.ContinuousAttack, hits);
        }

        BattleMessage.Apply();
        PlayHits(hits);
    }
}
