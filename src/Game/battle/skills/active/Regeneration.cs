/*
 * Sets a regeneration on each chosen target and adds a line for each, then applies the message and
 * plays one sound.
 */
using Modules.TextData;
using static Constants.SkillConstants;

namespace Orbelin.Battle.Skill.Active;

public sealed class Regeneration : ActiveSkill
{
    public Regeneration(uint skillId, uint level)
        : base(skillId, level)
    {
        // Optional: a missing time stays null and is passed on as such.
        Time = Arguments.OptionalInt(1);
        HealHpPercente = Arguments.Float(2);
        HealAttackPercente = Arguments.Float(3);
        Target = Arguments.Enum<SkillTarget>(4);
        TargetNum = Arguments.OptionalUInt(5);
    }

    public int? Time { get; }

    public float HealHpPercente { get; }

    public float HealAttackPercente { get; }

    public SkillTarget Target { get; }

    public uint? TargetNum { get; }

    public override bool Execute()
    {
        var targets = OwnOr(Target, () => BattleLogic.GetHealTarget(Unit, TargetNum));
        Announce();
        foreach (var target in targets)
        {
            // Mind the order: the attack percentage goes before the HP percentage, the reverse of
            // their argument slots.
            BattleLogic.Regeneration(Unit, target, HealAttackPercente, HealHpPercente, Time);
            BattleMessage.Append(TextData.BattleMessage.Regeneration, target);
        }

        BattleMessage.Apply();
        BattleSound.Regeneration();
        // False when there was no target, though the skill has been announced.
        return targets.Length > 0;
    }
}
