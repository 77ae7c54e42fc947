/*
 * Reads one table's CSV file into records and gathers its faults, so that an author sees many at
 * once. Read first compares the header with the table's columns, since cells are fetched by column
 * name, then turns rows into records and looks for repeated keys. A TableFile comes back only if
 * no problem was found.
 */
using Packer.Csv;

namespace Packer.Tables.Reading;

/// <summary>The records of one table, read from its file.</summary>
internal sealed record TableFile(MasterTable Table, CsvFile Source, IReadOnlyList<TableRow> Rows)
{
    /// <exception cref="ContentException">Lists every cell that cannot be read and every repeated key.</exception>
    public static TableFile Read(MasterTable table, CsvFile source)
    {
        var known = table.Columns.Select(column => column.Name).ToList();
        var unknown = source.Columns.Except(known);
        ContentException.ThrowIfAny(
            [.. unknown.Select(name => new ContentProblem(source.Name, 1, name, "No such column."))]);
        source.Require(known);

        var problems = new List<ContentProblem>();
        // ToList runs ReadRow for all the rows here, which fills problems before the next line
        // reads it.
        var rows = source.Rows.Select(row => ReadRow(table, row, problems)).OfType<TableRow>().ToList();
        ContentException.ThrowIfAny([.. problems, .. FindRepeatedKeys(table, rows)]);
        return new TableFile(table, source, rows);
    }

    /// <summary>
    /// Goes on after a bad cell to report the others of the row too. A failed cell adds no value,
    /// so a short list marks the row as unusable and gives null.
    /// </summary>
    private static TableRow? ReadRow(MasterTable table, CsvRow row, List<ContentProblem> problems)
    {
        var values = new List<object?>();
        foreach (var (name, type) in table.Columns)
        {
            try
            {
                values.Add(Cells.Parse(row[name], type, name.Contains("Argument", StringComparison.Ordinal)));
            }
            catch (FormatException fault)
            {
                problems.Add(row.Problem(name, fault.Message));
            }
        }

        return values.Count == table.Columns.Count ? new TableRow(row, values, table.Create(values)) : null;
    }

    /// <summary>
    /// Three rows with one key give two problems, both naming the line of the first. Rows that
    /// could not be read are not compared.
    /// </summary>
    private static IEnumerable<ContentProblem> FindRepeatedKeys(MasterTable table, List<TableRow> rows) =>
        from same in rows.GroupBy(row => table.KeyOf(row.Record), row => row.Source)
        from row in same.Skip(1)
        select row.Problem(table.Columns[0].Name, $"Row {same.First().Line} has the key {same.Key} already.");
}
