namespace Modules.UI.Layout;

/// <summary>Caps, along one axis, the size that the other layout element of its object prefers.</summary>
public abstract class ContentSizeFitterMax(Axis cappedAxis) : LayoutComponent, ILayoutElement
{
    private float max;
    private int priority = 2;
    private ILayoutElement? layoutElement;
    private ContentSizeFitter? contentSizeFitter;

    public int LayoutPriority
    {
        get => priority;
        set => priority = value;
    }

    /// <summary>The element whose wish is capped: the first other one on the object, whatever its priority.</summary>
    public ILayoutElement? LayoutElement =>
        layoutElement ??= GetComponents<ILayoutElement>().FirstOrDefault(each => each != this);

    protected float Max
    {
        get => max;
        set => SetLayout(ref max, value);
    }

    // Only the preferred size is capped: the minimum is the content's own.
    public LayoutSize Measure(Axis axis)
    {
        if (LayoutElement is not { } element)
        {
            return new LayoutSize(0, 0, 0);
        }

        var inner = element.Measure(axis);
        return axis == cappedAxis ? inner with { Preferred = Math.Min(Max, inner.Preferred) } : inner;
    }

    // Above the cap the fitter lets go of the axis and the object keeps the cap; below it the fitter follows again.
    protected override void OnUpdate()
    {
        if (LayoutElement is not { } inner)
        {
            return;
        }

        contentSizeFitter ??= GetComponent<ContentSizeFitter>();
        var fit = inner.Measure(cappedAxis).Preferred > Max ? FitMode.Unconstrained : FitMode.PreferredSize;
        if (contentSizeFitter is { } fitter)
        {
            if (cappedAxis == Axis.Horizontal)
            {
                fitter.HorizontalFit = fit;
            }
            else
            {
                fitter.VerticalFit = fit;
            }
        }

        if (fit == FitMode.Unconstrained)
        {
            Transform.SetSize(cappedAxis, Max);
        }
    }
}
