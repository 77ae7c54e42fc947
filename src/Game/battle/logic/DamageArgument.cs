using static Constants.BattleConstants;

namespace Orbelin.Battle;

/// <summary>A hit that is about to be dealt.</summary>
public sealed class DamageArgument(DamageType damageType, BattleUnit from, BattleUnit to, int damage)
{
    public DamageType DamageType { get; } = damageType;

    public BattleUnit From { get; } = from;

    public BattleUnit To { get; } = to;

    /// <summary>Before defence, elements and chance.</summary>
    public int Damage { get; set; } = damage;

    /// <summary>It may be critical.</summary>
    public bool Critical { get; init; } = true;

    /// <summary>It may miss.</summary>
    public bool Evasion { get; init; } = true;

    /// <summary>A miss may be answered with a counter.</summary>
    public bool Counter { get; init; } = true;

    /// <summary>Its damage varies by chance.</summary>
    public bool Variability { get; init; } = true;
}
