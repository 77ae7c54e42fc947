/*
 * Gives each chosen target a shield and a heal in one pass, counting the two separately. The
 * counts then drive the two sounds, and the shield count alone decides the result.
 */
using static Constants.SkillConstants;

namespace Orbelin.Battle.Skill.Active;

public sealed class HealAddShield : ActiveSkill
{
    public HealAddShield(uint skillId, uint level)
        : base(skillId, level)
    {
        Target = Arguments.Enum<SkillTarget>(1);
        TargetNum = Arguments.OptionalUInt(2);
        ShieldAttackPercente = Arguments.Float(3);
        ShieldTime = Arguments.UInt(4);
        HealPercente = Arguments.UInt(5);
        HealHpPercente = Arguments.UInt(6);
    }

    public SkillTarget Target { get; }

    public uint? TargetNum { get; }

    public float ShieldAttackPercente { get; }

    public uint ShieldTime { get; }

    public uint HealPercente { get; }

    public uint HealHpPercente { get; }

    public override bool Execute()
    {
        // The lookup is passed as a delegate, so OwnOr decides whether to run it.
        var targets = OwnOr(Target, () => BattleLogic.GetHealTarget(Unit, TargetNum));
        var (shielded, healed) = (0, 0);
        Announce();
        foreach (var target in targets)
        {
            shielded += BattleLogic.Shield(Unit, target, ShieldAttackPercente, ShieldTime) > 0 ? 1 : 0;
            healed += HealAndTell(target, HealPercente, HealHpPercente) ? 1 : 0;
        }

        BattleMessage.Apply();
        BattleSound.Heal((uint)healed);
        BattleSound.Shield((uint)shielded);
        // Healing does not count here: two targets healed and none shielded returns false, though
        // the skill was announced and the healing stands.
        return shielded > 0;
    }
}
