namespace Engine;

/// <summary>Lets a ray hit its object's rectangle, without a canvas.</summary>
public sealed class Collider2D : Component
{
    public bool Covers(Vector2 worldPoint) =>
        IsActiveAndEnabled && Transform.Rect.Contains(Transform.InverseTransformPoint(worldPoint));
}
