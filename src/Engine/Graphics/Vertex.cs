namespace Engine;

/// <param name="Position">In the graphic's own rectangle.</param>
/// <param name="Uv">From (0, 0) at the bottom left of the texture to (1, 1) at its top right.</param>
public record struct Vertex(Vector2 Position, Color Color, Vector2 Uv = default);
