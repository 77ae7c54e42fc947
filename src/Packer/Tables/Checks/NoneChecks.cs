namespace Packer.Tables.Checks;

/// <summary>An enumeration's None is what a missing value reads as. It means something in only a few columns.</summary>
internal static class NoneChecks
{
    private const string None = "None";

    private static readonly (string Table, string Column)[] Allowed =
    [
        ("Craft", "Category"), ("Dungeon", "FloorType"), ("Equipment", "Element"), ("GuildStaff", "UnlockType"),
    ];

    public static void Run(TableSet tables)
    {
        var problems =
            from each in tables.All()
            from column in each.Table.Columns
            where column.Type != typeof(string) && !Allowed.Contains((each.Table.Name, column.Name))
            from line in each.Rows.Lines
            where line.Source[column.Name].Split(' ').Contains(None)
            select line.Source.Problem(column.Name, "None means nothing here.");
        problems.ToList().ForEach(tables.Add);
    }
}
