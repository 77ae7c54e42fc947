using static Constants.StatusStackConstants;

namespace Orbelin.Battle;

/// <summary>A buff or a debuff of one status.</summary>
public sealed class BattleUnitStatusStack(StatusStackType type, BattleUnit from, float statusValue, int? time = null)
{
    public StatusStackType StatusStackType { get; } = type;

    public BattleUnit From { get; } = from;

    private readonly float statusValue = statusValue;
    private int? time = time;

    /// <summary>In percent or in points, as the type says.</summary>
    public float Value => statusValue;

    /// <summary>The ends of turns that are left to it. Without any it lasts for the floor.</summary>
    public int? Time => time;

    public void UpdateTime() => time--;
}
