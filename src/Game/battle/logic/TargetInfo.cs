namespace Orbelin.Battle;

/// <summary>One target of an action.</summary>
public sealed class TargetInfo(BattleUnit target)
{
    /// <summary>The unit that was picked.</summary>
    public readonly BattleUnit originTarget = target;

    /// <summary>The unit that is hit: the picked one, or its protector.</summary>
    public BattleUnit finalTarget = target;

    /// <summary>The log has told of the protection, which it does once however many hits follow.</summary>
    public bool notice;

    public bool IsProtect => originTarget != finalTarget;
}
