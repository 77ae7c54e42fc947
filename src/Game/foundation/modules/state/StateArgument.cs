namespace Modules.StateControl;

/// <summary>The base of what a state change can carry to the node that it enters.</summary>
public abstract class StateArgument;
