namespace Extensions;

/// <summary>The field is edited as a set of flags.</summary>
public sealed class EnumFlagsAttribute : PropertyAttribute;
