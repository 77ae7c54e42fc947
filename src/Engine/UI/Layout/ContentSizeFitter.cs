/*
 * Resizes an object to the minimum or preferred size that its own components measure. A layout
 * pass arranges widths through the whole tree before heights, so a fitted height can follow the
 * new width.
 */
namespace Engine;

/// <summary>Gives its object the size that it asks for, on the axes where no layout group sizes it.</summary>
public sealed class ContentSizeFitter : LayoutComponent, ILayoutController
{
    public FitMode HorizontalFit
    {
        get;
        set => SetLayout(ref field, value);
    }

    public FitMode VerticalFit
    {
        get;
        set => SetLayout(ref field, value);
    }

    public void Arrange(Axis axis)
    {
        // A child that ignores layout is not sized by its parent's group, so it is still fitted
        // here.
        var isSizedByGroup = Transform.Parent is { } parent
            && LayoutGroup.Of(parent)?.ControlsSize(axis) == true && LayoutGroup.TakesPart(Owner);
        if (!isSizedByGroup && SizeOn(axis) is { } size)
        {
            Transform.SetSize(axis, size);
        }
    }

    /// <summary>
    /// Null, when disabled or unconstrained, leaves the size as it is.
    /// </summary>
    internal float? SizeOn(Axis axis) => (axis == Axis.Horizontal ? HorizontalFit : VerticalFit) switch
    {
        FitMode.MinSize when Enabled => Layout.Measure(Transform, axis).Min,
        FitMode.PreferredSize when Enabled => Layout.Measure(Transform, axis).Preferred,
        _ => null,
    };
}
