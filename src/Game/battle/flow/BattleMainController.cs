/*
 * Plays one turn of a floor for each Execute: ExecuteTurn recovers the units and lets them act one
 * after another, then ExecuteEndOfTurn settles deaths and tells whether a side has fallen.
 * Abilities and actions are queued as battle tasks and run by ExecuteBattleTask, so the messages
 * of one are shown before the next starts. A result other than None sets the Finish step; without
 * one the step stays, and the manager's loop executes this controller again for the next turn.
 */
using Modules.ReactiveExtension;
using static Constants.BattleConstants;

namespace Orbelin.Battle;

/// <summary>Plays one turn each time it is executed.</summary>
public sealed class BattleMainController : BattleController
{
    private const float OpeningPause = 0.8f;

    private Subject<ResultAsyncHandler>? onRequestResult;

    /// <summary>No floor follows. The screen sets it in the prepare hook.</summary>
    public bool IsLastFloor { get; set; }

    private static BattleUnitManager Units => BattleUnitManager.Instance;

    /// <summary>The hook for showing how the run ended.</summary>
    public Observable<ResultAsyncHandler> OnRequestResultAsObservable() => onRequestResult ??= new();

    public override async Task Execute()
    {
        // Kept from before ExecuteTurn, which moves Manager.Turn on: in the first turn both log
        // lines say 1, though Turn is 2 by the second.
        var turn = Manager.Turn;
        BattleLog.Log($"---------- [{turn}ターン] 開始 ----------");
        if (!Units.CheckDestruction())
        {
            await ExecuteTurn();
        }

        var result = await ExecuteEndOfTurn();
        BattleLog.Log($"---------- [{turn}ターン] 終了 ----------");
        if (result != ResultType.None)
        {
            Manager.SetStep(BattleStep.Finish);
        }
    }

    public async Task ExecuteTurn()
    {
        Manager.InBattle = false;
        var units = Units.GetAllUnits();
        // The setup step resets Turn to 1 and SetNextTurn below raises it, so this opening is
        // played once a floor. It must stay above that call.
        if (Manager.Turn == 1)
        {
            await Frame.Delay(OpeningPause, Manager.Lifetime);
            await ExecuteEquipmentAbility();
            await ExecutePassiveSkill();
        }

        Manager.SetNextTurn();
        // Listed after the opening, so a unit that fell there neither recovers nor acts.
        var actors = units.Where(unit => unit.IsAlive).ToList();
        actors.ForEach(unit => unit.RecoveryHp());
        actors.ForEach(unit => unit.RecoveryMp());
        await ExecuteBattleTask();
        Manager.InBattle = true;

        // Each actor leaves the list after its action, so it acts at most once a turn. Those still
        // listed at the end have not acted, and go to CloseTurn.
        while (!Manager.IsRetire && !Units.CheckDestruction() && FindNextActor(actors) is { } actor)
        {
            await Act(actor);
            actors.Remove(actor);
        }

        CloseTurn(actors);
    }

    public async Task<ResultType> ExecuteEndOfTurn()
    {
        // Poison and burning kill outside any action, and there may be no further action to settle that.
        BattleUnitEventManager.Instance.ApplyDeadUnit();

        // A retire goes before a fallen side, and skips its announcement.
        var result = Manager.IsRetire ? ResultType.Retire : await AnnounceDestruction();
        // Clearing a floor that has another after it returns Clear without asking the screen for a
        // result.
        if (result is ResultType.Retire or ResultType.Destruction || (result == ResultType.Clear && IsLastFloor))
        {
            await RequestResult(result);
        }

        return result;
    }

    /// <summary>Waits until the screen is done with the result, and for the next frame when nobody holds it.</summary>
    public Task RequestResult(ResultType result)
    {
        var request = new ResultAsyncHandler(result);
        var shown = Raise(onRequestResult, request);
        // IsComplete is read only after the hook has been sent, when a subscriber has had its
        // chance to call Begin.
        return request.IsComplete ? Frame.Next(Manager.Lifetime) : shown;
    }

    public Task ExecuteEquipmentAbility() => RunForEachUnit(unit => unit.ExecuteEquipmentAbility());

    public Task ExecutePassiveSkill() => RunForEachUnit(unit => unit.ExecutePassiveSkill());

    // Agility is read at every pick, so a change of speed reorders the rest of the turn.
    private static BattleUnit? FindNextActor(List<BattleUnit> actors) => actors
        .Where(unit => unit.IsAlive && BattleLogic.CheckActionRestriction(unit) is null)
        .MaxBy(BattleUnitStatusCalc.GetAgility);

    /// <summary>
    /// A living unit that a restriction kept from acting says so here. One that was only cut off by
    /// the end of the fight has no restriction, and is passed over.
    /// </summary>
    private static void CloseTurn(List<BattleUnit> idle)
    {
        foreach (var unit in idle.Where(unit => unit.IsAlive))
        {
            BattleLogic.CheckActionRestriction(unit)?.RestrictionMessage();
        }

        BattleUnitCombatStatusManager.Instance.UpdateTime();
        BattleUnitStatusStackManager.Instance.UpdateTime();
        BattleUnitAbnormalResistManager.Instance.Update();
    }

    private Task Act(BattleUnit actor)
    {
        // Reached only by a unit that gets its action, so a restricted unit's skills are not
        // updated here that turn.
        foreach (var skill in actor.Skills)
        {
            skill.UpdateCoolTime();
        }

        var events = BattleUnitEvent.Instance;
        // Three tasks rather than one, so the messages of each stage are shown before the next
        // begins, and a retire in between drops the stages left.
        return Run(() => events.BeforeAction(actor), actor.Brain.Run, () => events.AfterAction(actor));
    }

    private async Task RunForEachUnit(Action<BattleUnit> action)
    {
        BattleTaskManager.Instance.Clear();
        // The filter is applied as the loop reaches each unit, so one that falls to an earlier
        // unit's ability is skipped.
        foreach (var unit in Units.GetAllUnits().Where(unit => unit.IsAlive))
        {
            await Run(() => action(unit));
        }
    }

    /// <summary>
    /// A span parameter cannot be used in an async method, so this queues the callbacks at once and
    /// leaves the waiting to ExecuteBattleTask.
    /// </summary>
    private Task Run(params ReadOnlySpan<Action> callbacks)
    {
        foreach (var callback in callbacks)
        {
            BattleTaskManager.Instance.AddTask(new BattleTask(callback));
        }

        return ExecuteBattleTask();
    }

    // The first one standing tells which side is: with nobody standing, the party has lost.
    private async Task<ResultType> AnnounceDestruction()
    {
        if (!Units.CheckDestruction())
        {
            return ResultType.None;
        }

        var isLost = Units.GetAllUnits().FirstOrDefault(unit => unit.IsAlive)?.Group != BattleGroup.Ally;
        if (isLost)
        {
            BattleMessage.DestructionAlly();
        }
        else
        {
            BattleMessage.DestructionEnemy();
        }

        // Waited for here, so the announcement has been read before the result is asked for.
        await ShowMessage();
        return isLost ? ResultType.Destruction : ResultType.Clear;
    }

    public sealed class ResultAsyncHandler(ResultType result) : AsyncHandler
    {
        public readonly ResultType resultType = result;
    }
}
