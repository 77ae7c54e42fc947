/*
 * Keeps the developers' switches in one shared instance, as plain values without side effects.
 * Reset turns the switches off, with one exception, and sets the delay to null.
 */
using Extensions;

namespace Orbelin.Battle;

/// <summary>Switches for developers' tools. No rule of the battle reads them.</summary>
public sealed class BattleDevelopManager : Singleton<BattleDevelopManager>
{
    private BattleDevelopManager()
    {
    }

    public bool DisableAllyDamage { get; set; }

    public bool DisableEnemyDamage { get; set; }

    public bool SkipCoolTime { get; set; }

    public bool DisableEnemyAction { get; set; }

    public bool EnableActionStartOutputStats { get; set; }

    public float? AutoBattleDelay { get; set; }

    public void Reset()
    {
        DisableAllyDamage = false;
        DisableEnemyDamage = false;
        SkipCoolTime = false;
        DisableEnemyAction = false;
        // The exception: Reset turns this on, though the property has no initializer and so starts
        // as false.
        EnableActionStartOutputStats = true;
        AutoBattleDelay = null;
    }
}
