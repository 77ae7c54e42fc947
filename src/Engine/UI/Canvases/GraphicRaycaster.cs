namespace Engine;

/// <summary>Lets the pointer hit the graphics of a root canvas, or of one that overrides the sorting.</summary>
public sealed class GraphicRaycaster : Component;
