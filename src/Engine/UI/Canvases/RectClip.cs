namespace Engine;

/// <summary>Cuts drawing and hits off at the object's rectangle, which is taken to be upright.</summary>
public sealed class RectClip : Component
{
    /// <summary>Negative values leave room outside, for a shadow or a glow.</summary>
    public Insets Padding { get; set; }

    internal Rect WorldBounds => Padding.Shrink(Transform.Rect).Transformed(Transform.LocalToWorld);
}
