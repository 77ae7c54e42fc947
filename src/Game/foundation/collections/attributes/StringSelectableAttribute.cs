namespace Extensions;

/// <summary>The field is chosen among the given values.</summary>
public sealed class StringSelectableAttribute(string[] values) : PropertyAttribute
{
    public string[] Values { get; } = values;
}
