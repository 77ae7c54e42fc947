using static Constants.BattleStateConstants;

namespace Orbelin.Battle;

/// <summary>Guards its unit against one abnormal status.</summary>
public sealed class ResistAbnormal(
    BattleUnit from, BattleUnit to, AbnormalType abnormalType, float? resist, float? damageDown, uint? time)
    : CombatStatus<ResistAbnormal>(from, to, (int?)time), IResistAbnormal
{
    public AbnormalType AbnormalStatusType { get; set; } = abnormalType;

    /// <summary>Points taken off the chance that it lands.</summary>
    public float? Resist { get; } = resist;

    /// <summary>The percentage taken off the strength of a poison or a burn that does land.</summary>
    public float? DamageDown { get; } = damageDown;
}
