namespace Extensions;

/// <summary>Tells an editing tool how to present a field. The game itself does not read these.</summary>
[AttributeUsage(AttributeTargets.Field)]
public abstract class PropertyAttribute : Attribute;
