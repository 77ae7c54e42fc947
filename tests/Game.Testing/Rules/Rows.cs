namespace Game.Testing;

/// <summary>
/// The record of any table from the fields a test needs: <c>Rows.Item(Ore, buyPrice: 100)</c>. There is one method
/// for each table, named after it without "Master", whose parameters are the record's fields in their order; a field
/// that is not named keeps its default, as a key missing from a master file does.
/// </summary>
[TableRows]
public static partial class Rows;
