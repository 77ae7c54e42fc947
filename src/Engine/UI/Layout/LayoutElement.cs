/*
 * Holds sizes set by hand and passes them on unchanged to Layout.Measure, which skips negative
 * ones and settles the rest by priority. A setter asks for a new layout only when its value
 * changes.
 */
namespace Engine;

/// <summary>Overrules what its object would ask of a layout. A negative value overrules nothing.</summary>
public class LayoutElement : LayoutComponent, ILayoutElement
{
    /// <summary>Takes the object out of its parent's layout.</summary>
    public bool IgnoreLayout
    {
        get;
        set => SetLayout(ref field, value);
    }

    /// <summary>
    /// Zero is a real claim, unlike -1, and replaces a larger minimum of lower priority.
    /// </summary>
    public virtual float MinWidth
    {
        get;
        set => SetLayout(ref field, value);
    } = -1;

    /// <summary>
    /// Also caps a minimum of lower priority: 50 here over a label's minimum of 80 gives a minimum
    /// of 50.
    /// </summary>
    public virtual float PreferredWidth
    {
        get;
        set => SetLayout(ref field, value);
    } = -1;

    public virtual float FlexibleWidth
    {
        get;
        set => SetLayout(ref field, value);
    } = -1;

    public virtual float MinHeight
    {
        get;
        set => SetLayout(ref field, value);
    } = -1;

    public virtual float PreferredHeight
    {
        get;
        set => SetLayout(ref field, value);
    } = -1;

    public virtual float FlexibleHeight
    {
        get;
        set => SetLayout(ref field, value);
    } = -1;

    /// <summary>
    /// The default of 1 outranks labels and layout groups, which answer with 0; between equals the
    /// larger size wins.
    /// </summary>
    public virtual int LayoutPriority
    {
        get;
        set => SetLayout(ref field, value);
    } = 1;

    public LayoutSize Measure(Axis axis) => axis == Axis.Horizontal
        ? new LayoutSize(MinWidth, PreferredWidth, FlexibleWidth)
        : new LayoutSize(MinHeight, PreferredHeight, FlexibleHeight);
}
