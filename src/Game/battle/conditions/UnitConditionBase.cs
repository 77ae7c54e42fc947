using Extensions;

namespace Orbelin.Battle.UnitCondition;

/// <summary>A lasting modifier of a unit. It counts from when it is added to the manager.</summary>
public abstract class UnitConditionBase(BattleUnit unit, int value) : LifetimeDisposable
{
    public BattleUnit Unit { get; } = unit;

    /// <summary>A percentage, unless the condition says otherwise.</summary>
    public int Value { get; protected set; } = value;

    /// <summary>The condition's values, for the battle's trace.</summary>
    public virtual string Log() => "";
}
