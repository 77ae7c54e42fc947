/*
 * Hangs the lowering on the base class's hit loop as its rider, then applies the message and plays
 * both sounds.
 */
using static Constants.StatusConstants;

namespace Orbelin.Battle.Skill.Active;

/// <summary>Lowers a status of each target that it hits.</summary>
public sealed class StatusDownAttack : AttackSkill
{
    public StatusDownAttack(uint skillId, uint level)
        : base(skillId, level, targetNumSlot: 5)
    {
        StatusType = Arguments.Enum<StatusType>(3);
        DownValue = Arguments.UInt(4);
        // Slot 5 is skipped because the base class reads the target count there.
        Time = Arguments.OptionalUInt(6);
    }

    public StatusType StatusType { get; }

    public uint DownValue { get; }

    public uint? Time { get; }

    protected override void Attack(TargetInfo[] targets, int damage)
    {
        // A target that is missed is not lowered.
        var hits = HitEach(targets, damage, target => Lower(target, StatusType, DownValue, Time));
        BattleMessage.Apply();
        PlayHits(hits);
        BattleSound.DeBuff((uint)hits);
    }
}
