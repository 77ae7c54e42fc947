namespace Engine;

/// <summary>What happens at the ends of a scroll view's content.</summary>
public enum MovementType
{
    Unrestricted,
    Elastic,
    Clamped,
}
