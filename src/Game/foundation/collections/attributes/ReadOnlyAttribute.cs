namespace Extensions;

/// <summary>The field is shown, but not edited by hand.</summary>
public sealed class ReadOnlyAttribute : PropertyAttribute;
