namespace Orbelin.Battle.View;

/// <summary>What shows one unit of the battle.</summary>
public abstract class UnitView : Component
{
    /// <summary>Set by the layout.</summary>
    protected EngineObject statusIconRoot = null!;

    /// <summary>Where the unit's status icons go.</summary>
    public EngineObject StatusIconRoot => statusIconRoot;

    public BattleUnit? Unit { get; protected set; }
}
