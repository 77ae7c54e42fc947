namespace Engine;

/// <summary>What something asks for along one axis. A negative value leaves the answer to others.</summary>
/// <param name="Flexible">Its share of the room that is left when all have their preferred size.</param>
public readonly record struct LayoutSize(float Min = -1, float Preferred = -1, float Flexible = -1);
