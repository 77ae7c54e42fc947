/*
 * Replaces the plain hit loop with one that steals HP after each landed hit. The stolen amounts
 * are kept in a list whose sum, positive entries and length feed the message, the effect sound and
 * the hit sound.
 */
using Modules.TextData;

namespace Orbelin.Battle.Skill.Active;

/// <summary>Heals its unit by a share of what each hit takes.</summary>
public sealed class LifeStealAttack : AttackSkill
{
    public LifeStealAttack(uint skillId, uint level)
        : base(skillId, level, targetNumSlot: 5)
    {
        LifeStealRate = Arguments.OptionalInt(3);
        LifeStealPercente = Arguments.Float(4);
    }

    /// <summary>The chance that a hit steals. Without one, every hit does.</summary>
    public int? LifeStealRate { get; }

    public float LifeStealPercente { get; }

    protected override void Attack(TargetInfo[] targets, int damage)
    {
        var stolen = new List<int>();
        foreach (var target in targets)
        {
            // Read before the blow, because LifeSteal is given the HP that the target had before
            // it.
            var hp = target.finalTarget.Hp;
            if (Hit(target, damage, counter: true) is { isHit: true } info)
            {
                stolen.Add(BattleLogic.LifeSteal(Unit, hp, info.damage, LifeStealPercente, LifeStealRate));
            }
        }

        if (stolen.Sum() is > 0 and var total)
        {
            BattleMessage.Append(TextData.BattleMessage.LifeSteal, total);
        }

        BattleMessage.Apply();
        // A hit that steals nothing still adds its 0: for 30 and 0, the total is 30, the effect
        // count 1 and the hit count 2.
        BattleSound.SkillEffect(Unit, SkillId, stolen.Count(amount => amount > 0));
        PlayHits(stolen.Count);
    }
}
