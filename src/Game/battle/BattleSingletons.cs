/*
 * Releases the singletons that carry a run's state, one after another, starting with
 * BattleManager. One that is not named here keeps its state into the next run;
 * BattleDevelopManager is such a case, so its switches stay as they were set.
 */
namespace Orbelin.Battle;

public static class BattleSingletons
{
    /// <summary>Ends the run where it stands. The next one starts with nothing of it.</summary>
    public static void Release()
    {
        BattleManager.ReleaseInstance();
        BattleTaskManager.ReleaseInstance();
        BattleUnitManager.ReleaseInstance();
        BattleDropManager.ReleaseInstance();
        BattleFacilityManager.ReleaseInstance();
        BattleMessageManager.ReleaseInstance();
        BattleUnitEvent.ReleaseInstance();
        BattleUnitAbnormalResistManager.ReleaseInstance();
        BattleUnitStatusFluctuationManager.ReleaseInstance();
        BattleUnitStatusStackManager.ReleaseInstance();
        BattleUnitCombatStatusManager.ReleaseInstance();
        BattleUnitConditionManager.ReleaseInstance();
        BattleUnitEventManager.ReleaseInstance();
    }
}
