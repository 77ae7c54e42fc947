namespace Packer.Tables;

/// <summary>A member of a table's records.</summary>
public sealed record TableColumn(string Name, Type Type);
