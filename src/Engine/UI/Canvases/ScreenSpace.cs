namespace Engine;

/// <summary>Between screen pixels and a rectangle's own space, through the camera of its canvas.</summary>
public static class ScreenSpace
{
    public static Vector2 ScreenToLocal(this RectTransform transform, Vector2 screen) =>
        transform.InverseTransformPoint(CameraOf(transform)?.ScreenToWorld(screen) ?? screen);

    public static Vector2 LocalToScreen(this RectTransform transform, Vector2 local) =>
        Vector2.Transform(local, ToScreen(transform));

    public static Rect LocalToScreen(this RectTransform transform, Rect local) =>
        local.Transformed(ToScreen(transform));

    /// <summary>The smallest upright rectangle of pixels around it.</summary>
    public static Rect ScreenBounds(this RectTransform transform) => transform.LocalToScreen(transform.Rect);

    private static Matrix3x2 ToScreen(RectTransform transform) =>
        transform.LocalToWorld * (CameraOf(transform)?.WorldToScreenMatrix ?? Matrix3x2.Identity);

    private static Camera? CameraOf(RectTransform transform) => transform.Owner.GetComponentInParent<Canvas>()?.Camera;
}
