namespace Extensions;

/// <summary>The field is chosen among the given values.</summary>
public sealed class IntSelectableAttribute(int[] values) : PropertyAttribute
{
    public int[] Values { get; } = values;
}
