namespace Engine;

/// <summary>A way out of a state. It is a cut: clips are not blended.</summary>
internal sealed record AnimatorTransition(string Destination, bool WaitsForEnd, Func<Animator, bool>? Condition);
