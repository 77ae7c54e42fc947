using Orbelin.Client.Calc;

namespace Orbelin.Battle.Skill.Active;

/// <summary>Turns MP into damage.</summary>
public sealed class MpConsumeAttack : AttackSkill
{
    public MpConsumeAttack(uint skillId, uint level)
        : base(skillId, level, targetNumSlot: 5)
    {
        ConsumeMpRate = Arguments.UInt(3);
        ConsumeMpDamageScale = Arguments.UInt(4);
    }

    /// <summary>The percentage of the unit's maximum MP that it spends, on top of the skill's cost.</summary>
    public uint ConsumeMpRate { get; }

    /// <summary>The percentage of the spent MP that is added to each hit.</summary>
    public uint ConsumeMpDamageScale { get; }

    private int ConsumedMp => CalcUtility.GetShare(Unit.MaxMp, ConsumeMpRate);

    public override bool Execute()
    {
        // The targets are chosen before the MP is counted, so a skill that falls short has drawn its dice as well.
        var targets = ChooseTargets();
        if (targets.Length == 0 || Unit.Mp < ConsumedMp)
        {
            return false;
        }

        WindUp();
        Attack(targets, GetDamage());
        return true;
    }

    protected override int GetDamage() =>
        (int)(GetScaledAttack() + (CalcUtility.ConvertToPercentage(ConsumeMpDamageScale) * ConsumedMp));

    protected override void Attack(TargetInfo[] targets, int damage)
    {
        // The hits may change the unit's maximum.
        var consumed = ConsumedMp;
        var hits = HitEach(targets, damage, rider: null);
        BattleMessage.Apply();
        PlayHits(hits);
        Unit.Mp -= consumed;
    }
}
