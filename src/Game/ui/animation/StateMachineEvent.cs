namespace Modules.Animation;

public sealed record StateMachineEvent(string ParameterName, StateMachineEventType EventType);
