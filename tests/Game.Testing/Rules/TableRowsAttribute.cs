namespace Game.Testing;

/// <summary>Marks the partial class that gets a record factory for each of the game's tables.</summary>
[AttributeUsage(AttributeTargets.Class)]
public sealed class TableRowsAttribute : Attribute;
