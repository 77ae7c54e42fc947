namespace Orbelin.Battle;

/// <summary>What came of a hit.</summary>
public sealed class DamageInfo
{
    /// <summary>What got past the shields.</summary>
    public int damage;

    public bool isHit = true;
    public bool isCritical;

    /// <summary>It missed, and the target struck back.</summary>
    public bool isCounter;

    public bool isKill;
}
