namespace Engine;

/// <summary>Children from top to bottom, by default as wide as the column.</summary>
public class ColumnLayout : LineLayout
{
    public ColumnLayout()
        : base(Axis.Vertical, Anchor.Top) => ExpandWidth = true;
}
