namespace Engine;

/// <summary>A component with a say in the size of its object.</summary>
public interface ILayoutElement
{
    /// <summary>Of the components of one object, the highest that gives a value decides it.</summary>
    int LayoutPriority { get; }

    /// <summary>Widths are settled before heights are asked for, so a height may depend on the width.</summary>
    LayoutSize Measure(Axis axis);
}
