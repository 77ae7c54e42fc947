namespace Orbelin.Battle;

/// <summary>A status that keeps its unit from acting.</summary>
public interface IActionRestriction
{
    /// <summary>Tells in the log that the unit has lost its turn.</summary>
    void RestrictionMessage();
}
