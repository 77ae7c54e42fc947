using Modules.ReactiveExtension;
using static Constants.BattleConstants;

namespace Orbelin.Battle;

/// <summary>Grants what the floor gave, and goes on to the next floor or ends the run.</summary>
public sealed class BattleFinishController : BattleController
{
    private Subject<AsyncHandler>? onFinish;

    /// <summary>No floor follows. The screen sets it in the prepare hook.</summary>
    public bool IsLastFloor { get; set; }

    /// <summary>Never sends: the step has nothing to wait for.</summary>
    public Observable<AsyncHandler> OnFinishAsObservable() => onFinish ??= new();

    public override Task Execute()
    {
        Manager.ApplyMissionTakeDamage();
        BattleDropManager.Instance.Apply();

        var isOver = IsLastFloor || Manager.IsRetire || BattleUnitManager.Instance.CheckDestruction(BattleGroup.Ally);
        Manager.SetStep(isOver ? BattleStep.Exit : BattleStep.Setup);
        return Task.CompletedTask;
    }
}
