namespace Modules.UI.Layout;

/// <summary>Caps, along one axis, the size that the other layout element of its object prefers.</summary>
public abstract class ContentSizeFitterMax(Axis cappedAxis) : LayoutComponent, ILayoutElement
{
    public int LayoutPriority { get; set; } = 2;

    /// <summary>The element whose wish is capped: the first other one on the object, whatever its priority.</summary>
    public ILayoutElement? LayoutElement =>
        field ??= GetComponents<ILayoutElement>().FirstOrDefault(each => each != this);

    protected float Max
    {
        get;
        set => SetLayout(ref field, value);
    }

    // A content size fitter on the object follows this answer, so it stops at the cap without being switched off.
    public LayoutSize Measure(Axis axis)
    {
        var inner = LayoutElement?.Measure(axis) ?? new LayoutSize(0, 0, 0);
        return axis == cappedAxis
            ? inner with { Min = Math.Min(inner.Min, Max), Preferred = Math.Min(inner.Preferred, Max) }
            : inner;
    }
}
