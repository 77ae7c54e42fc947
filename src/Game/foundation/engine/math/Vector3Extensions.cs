/*
 * Converts float sequences to Vector3, ignoring elements past the third, and Vector3 to Vector2 by
 * dropping Z.
 */
namespace Extensions;

public static class Vector3Extensions
{
    /// <summary>A missing element counts as 0.</summary>
    public static Vector3 ToVector3(this IEnumerable<float> values) =>
        new(values.ElementAtOrDefault(0), values.ElementAtOrDefault(1), values.ElementAtOrDefault(2));

    public static Vector2 ToVector2(this Vector3 vector) => new(vector.X, vector.Y);
}
