namespace Extensions;

public static class ScrollRectExtensions
{
    /// <summary>Moves the content so that the target lies where the content's own anchor is, plus the offset.</summary>
    public static void ScrollToItem(this ScrollRect scrollRect, Entity target, Vector2? offset = null)
    {
        Canvas.ForceUpdate();
        var (space, content) = (scrollRect.Transform, scrollRect.Content!);
        content.AnchoredPosition = space.InverseTransformPoint(content.Position)
            - space.InverseTransformPoint(target.Transform.Position)
            + (offset ?? Vector2.Zero);
    }
}
