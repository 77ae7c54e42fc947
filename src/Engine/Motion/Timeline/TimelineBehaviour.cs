namespace Engine;

/// <summary>The base of the data that a clip on a timeline carries.</summary>
public abstract class TimelineBehaviour;
