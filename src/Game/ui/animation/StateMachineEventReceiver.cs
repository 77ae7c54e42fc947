namespace Modules.Animation;

/// <summary>Publishes what the <see cref="StateMachineTrigger"/> scripts of animators at or below it report.</summary>
public class StateMachineEventReceiver : Component, IStateMachineEventHandler
{
    private Subject<StateMachineEvent>? onStateMachineEvent;

    public Observable<StateMachineEvent> OnStateMachineEventAsObservable() => onStateMachineEvent ??= new();

    public virtual void StateMachineEvent(StateMachineEvent stateMachineEvent) =>
        onStateMachineEvent?.OnNext(stateMachineEvent);
}
