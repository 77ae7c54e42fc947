/*
 * Heals first and speaks afterwards: the amounts are gathered in a list, and only if one is above
 * zero are the announcement, the lines and the sound produced.
 */
using Extensions;
using static Constants.SkillConstants;

namespace Orbelin.Battle.Skill.Active;

/// <summary>Heals the most hurt. When nobody is hurt it is not used, and leaves no trace.</summary>
public sealed class Heal : ActiveSkill
{
    public Heal(uint skillId, uint level)
        : base(skillId, level)
    {
        HealPercente = Arguments.Float(1);
        HealHpPercente = Arguments.Float(2);
        Target = Arguments.Enum<SkillTarget>(3);
        TargetNum = Arguments.OptionalUInt(4);
    }

    public float HealPercente { get; }

    public float HealHpPercente { get; }

    public SkillTarget Target { get; }

    public uint? TargetNum { get; }

    public override bool Execute()
    {
        // HealTarget runs inside this query, so ToList must end it: enumerating it again would
        // heal again. A missing TargetNum becomes int.MaxValue, which sets no limit.
        var healed = OwnOr(Target, () => BattleLogic.GetHealTarget(Unit, TargetNum))
            .Take((int?)TargetNum ?? int.MaxValue)
            .Select(target => (Unit: target, Amount: HealTarget(target, HealPercente, HealHpPercente)))
            .Where(heal => heal.Amount > 0)
            .ToList();
        if (healed.Count == 0)
        {
            return false;
        }

        Announce();
        // The lines follow the announcement, though the healing came before it.
        healed.ForEach(heal => BattleMessage.Heal(heal.Unit, heal.Amount));
        BattleMessage.Apply();
        BattleSound.Heal((uint)healed.Count);
        return true;
    }
}
