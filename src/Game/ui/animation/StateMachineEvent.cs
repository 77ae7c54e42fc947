namespace Modules.Animation;

/// <summary>What a <see cref="StateMachineTrigger"/> reports of the state it is on.</summary>
public sealed class StateMachineEvent(string parameterName, StateMachineEventType eventType)
{
    public string ParameterName { get; } = parameterName;

    public StateMachineEventType EventType { get; } = eventType;
}
