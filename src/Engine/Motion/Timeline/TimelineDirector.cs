namespace Engine;

/// <summary>Knows which object of the scene each name in a timeline means.</summary>
public sealed class TimelineDirector : Component
{
    public ReferenceTable References { get; } = new();
}
