namespace Orbelin.Battle.UnitCondition;

/// <summary>Enlarges the MP that the unit regains each turn.</summary>
public sealed class MpRecoveryUp(BattleUnit unit, int recoveryUpValue) : UnitConditionBase(unit)
{
    private readonly int recoveryUpValue = recoveryUpValue;

    public int Value => recoveryUpValue;
}
