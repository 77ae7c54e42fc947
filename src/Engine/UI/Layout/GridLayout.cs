/*
 * Puts children into equal cells by their index and reports the room that the cells need.
 * Measuring and arranging both turn the member count into cells, and the cells into a length.
 * Without a fixed column count the rows depend on the present width, so that must be settled
 * before heights are measured.
 */
namespace Engine;

/// <summary>Children in cells of one size, row by row from the top left.</summary>
public class GridLayout() : LayoutGroup(Anchor.TopLeft)
{
    public Vector2 CellSize
    {
        get;
        set => SetLayout(ref field, value);
    } = new(100);

    public Vector2 Spacing
    {
        get;
        set => SetLayout(ref field, value);
    }

    /// <summary>With 0, a row holds as many as fit.</summary>
    public int Columns
    {
        get;
        set => SetLayout(ref field, value);
    }

    /// <summary>
    /// One spacing is added because n cells have only n - 1 gaps: an inner width of 320 with cells
    /// of 100 and spacing 10 gives 330.01 / 110, so 3 columns. The 0.01 keeps rounding from losing
    /// a column that just fits.
    /// </summary>
    private int ColumnsInUse => Columns > 0
        ? Columns
        : (int)Math.Max(1, (InnerSize(Axis.Horizontal) + Spacing.X + 0.01f) / (CellSize.X + Spacing.X));

    public override LayoutSize Measure(Axis axis)
    {
        var count = CollectMembers().Count;
        var padding = Padding.Size.On(axis);
        // The width is still open here, so the minimum is a single column and the preferred size
        // puts all children in one row.
        if (axis == Axis.Horizontal && Columns <= 0)
        {
            return new LayoutSize(Length(axis, Math.Min(count, 1)) + padding, Length(axis, count) + padding);
        }

        var length = Length(axis, Cells(axis, count)) + padding;
        return new LayoutSize(length, length);
    }

    internal override bool ControlsSize(Axis axis) => true;

    internal override void ArrangeChildren(Axis axis)
    {
        var (members, columns) = (CollectMembers(), ColumnsInUse);
        var start = StartOf(axis, Length(axis, Cells(axis, members.Count)));
        for (var i = 0; i < members.Count; i++)
        {
            var cell = axis == Axis.Horizontal ? i % columns : i / columns;
            Place(members[i], axis, start + cell * (CellSize + Spacing).On(axis), CellSize.On(axis));
        }
    }

    /// <summary>
    /// Rows round up: 7 children in 3 columns give (7 + 2) / 3 = 3.
    /// </summary>
    private int Cells(Axis axis, int count) =>
        axis == Axis.Horizontal ? Math.Min(count, ColumnsInUse) : (count + ColumnsInUse - 1) / ColumnsInUse;

    /// <summary>
    /// With no cells, the Max keeps the spacing from making the length negative.
    /// </summary>
    private float Length(Axis axis, int cells) => cells * CellSize.On(axis) + Math.Max(0, cells - 1) * Spacing.On(axis);
}
