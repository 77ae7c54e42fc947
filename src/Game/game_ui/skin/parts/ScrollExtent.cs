namespace Orbelin.Client;

/// <summary>Makes a scroll view as tall as its content, up to a limit.</summary>
internal sealed class ScrollExtent(RectTransform content, float limit) : LayoutComponent, ILayoutElement
{
    private float seenHeight;

    public float? Limit
    {
        get;
        set => SetLayout(ref field, value);
    } = limit;

    public int LayoutPriority => 0;

    public LayoutSize Measure(Axis axis) => axis == Axis.Vertical
        ? new LayoutSize(0, Math.Min(Limit ?? float.MaxValue, Layout.Measure(content, axis).Preferred))
        : new LayoutSize(0, 0);

    // The viewport is no layout group, so a change of the content does not pass up through it.
    protected override void OnLateUpdate() => SetLayout(ref seenHeight, content.Size.Y);
}
