/*
 * Resets or copies a rectangle's local placement and gives its path in the hierarchy. Reset
 * touches only the parts whose flag is set, and RectTransformExtensions.Copy builds on the Copy
 * here.
 */
namespace Extensions;

public static class TransformExtensions
{
    public static void Reset(this RectTransform transform, bool localPosition, bool localRotation, bool localScale)
    {
        if (localPosition)
        {
            transform.LocalPosition = Vector2.Zero;
        }

        if (localRotation)
        {
            transform.LocalRotation = 0;
        }

        if (localScale)
        {
            transform.LocalScale = Vector2.One;
        }
    }

    /// <summary>Copies position, rotation and scale, but not the rectangle's anchors.</summary>
    public static void Copy(RectTransform transform, RectTransform source)
    {
        // These are local values, so under different parents the two can differ in world space.
        transform.LocalPosition = source.LocalPosition;
        transform.LocalRotation = source.LocalRotation;
        transform.LocalScale = source.LocalScale;
    }

    public static string GetHierarchyPath(this RectTransform transform) => transform.Owner.Path;
}
