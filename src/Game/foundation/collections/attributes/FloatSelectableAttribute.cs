namespace Extensions;

/// <summary>The field is chosen among the given values.</summary>
public sealed class FloatSelectableAttribute(float[] values) : PropertyAttribute
{
    public float[] Values { get; } = values;
}
