using static Constants.StatusConstants;

namespace Orbelin.Battle;

/// <summary>A passing addition to a character's own status, which counts as its equipment does.</summary>
public sealed class StatusFluctuation(StatusFluctuationType type, BattleUnit unit, StatusType statusType, int value)
{
    public StatusFluctuationType Type { get; } = type;

    public BattleUnit Unit { get; } = unit;

    public StatusType StatusType { get; } = statusType;

    public int Value { get; } = value;
}
