namespace Orbelin.Battle.UnitCondition;

/// <summary>Heals the unit each turn by a share of the HP that it still has.</summary>
public sealed class Regeneration(BattleUnit unit, int healValue) : UnitConditionBase(unit)
{
    private readonly int healValue = healValue;

    public int Value => healValue;

    public override string Log() => $"healValue:{healValue}";
}
