namespace Modules.BehaviorControl;

/// <summary>How a condition after the first one counts.</summary>
public enum ConditionConnecter
{
    /// <summary>Ends the list; the condition's own result is ignored.</summary>
    None,

    /// <summary>The condition must hold.</summary>
    And,

    /// <summary>The condition is checked, but never fails the behaviour.</summary>
    Or,
}
