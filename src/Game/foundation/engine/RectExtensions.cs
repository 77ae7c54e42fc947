namespace Extensions;

public static class RectExtensions
{
    /// <summary>Outlines the rectangle for an editor's scene view. The game has none, so nothing shows.</summary>
    public static void DrawGizmos(this Rect rect)
    {
    }
}
