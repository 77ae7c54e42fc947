using Extensions;

namespace Orbelin.Battle.UnitCondition;

/// <summary>A lasting modifier of a unit. It counts from when it is added to the manager.</summary>
public abstract class UnitConditionBase(BattleUnit unit) : LifetimeDisposable
{
    public BattleUnit Unit { get; } = unit;

    /// <summary>The condition's values, for the battle's trace.</summary>
    public virtual string Log() => "";
}
