namespace Engine;

public static class AxisExtensions
{
    public static float On(this Vector2 vector, Axis axis) => vector[(int)axis];

    public static Vector2 With(this Vector2 vector, Axis axis, float value) => vector.WithElement((int)axis, value);

    /// <summary>Sets the width or the height, keeping the anchors and the pivot.</summary>
    public static void SetSize(this RectTransform transform, Axis axis, float size)
    {
        var span = (transform.Parent?.Size ?? default) * (transform.AnchorMax - transform.AnchorMin);
        transform.SizeDelta = transform.SizeDelta.With(axis, size - span.On(axis));
    }
}
