/*
 * Parses text into a header and rows whose cells are already unquoted. Read fetches the text;
 * Parse has ReadRecords split it and CheckShape look for faults in all the records, and only then
 * does the constructor build the rows. Each CsvRow keeps a reference to its file, through which it
 * finds columns by name with IndexOf and names the file in problems.
 */
using nietras.SeparatedValues;

namespace Packer.Csv;

/// <summary>
/// A comma-separated file with a header line, read whole. Blank lines are passed over; a file whose shape is wrong
/// is refused with a <see cref="ContentException"/>.
/// </summary>
public sealed class CsvFile
{
    private readonly string[] columns;

    /// <summary>
    /// Needs records that passed CheckShape: the first is taken as the header, and the others have
    /// as many cells as it has.
    /// </summary>
    private CsvFile(string name, IReadOnlyList<Record> records)
    {
        Name = name;
        columns = records[0].Cells;
        Rows = [.. records.Skip(1).Select(record => new CsvRow(this, record.Line, record.Cells))];
    }

    /// <summary>What problems call the file.</summary>
    public string Name { get; }

    public IReadOnlyList<string> Columns => columns;

    public IReadOnlyList<CsvRow> Rows { get; }

    /// <summary>Reads the file at <paramref name="name"/>, a path relative to <paramref name="folder"/>.</summary>
    public static CsvFile Read(string folder, string name)
    {
        var path = Path.Combine(folder, name);
        return File.Exists(path)
            ? Parse(name, File.ReadAllText(path))
            : throw new ContentException([new(name, null, null, "The file is missing.")]);
    }

    public static CsvFile Parse(string name, string text)
    {
        var records = ReadRecords(text);
        ContentException.ThrowIfAny([.. CheckShape(name, records)]);
        return new CsvFile(name, records);
    }

    /// <summary>Refuses the file unless it has all of these columns.</summary>
    public CsvFile Require(params IEnumerable<string> required)
    {
        // Gathers all missing columns into one exception, so that an author sees them together.
        ContentException.ThrowIfAny([.. required.Except(columns).Select(MissingColumn)]);
        return this;
    }

    internal int IndexOf(string column)
    {
        var index = Array.IndexOf(columns, column);
        return index >= 0 ? index : throw new ContentException([MissingColumn(column)]);
    }

    private ContentProblem MissingColumn(string column) => new(Name, 1, column, "The column is missing.");

    private static List<Record> ReadRecords(string text)
    {
        // The reader's own header handling and column count check are off, so that uneven rows get
        // as far as CheckShape, which reports them with their lines.
        using var reader = Sep.New(',')
            .Reader(options => options with { HasHeader = false, DisableColCountCheck = true })
            .FromText(text);

        var records = new List<Record>();
        var line = 1;
        foreach (var row in reader)
        {
            if (!row.Span.IsWhiteSpace())
            {
                records.Add(new Record(line, row[..].ToStringsArray()));
            }

            line += 1 + row.Span.Count('\n');
        }

        return records;
    }

    private static IEnumerable<ContentProblem> CheckShape(string name, List<Record> records)
    {
        if (records.Count == 0)
        {
            yield return new(name, null, null, "The file has no header.");
            yield break;
        }

        var header = records[0];
        foreach (var repeated in header.Cells.CountBy(column => column).Where(column => column.Value > 1))
        {
            yield return new(name, header.Line, repeated.Key, "The column is listed twice.");
        }

        foreach (var record in records)
        {
            // Checked before the cell count, because a stray quote can swallow commas and upset
            // the count as well. The column is null if the cell lies beyond the header.
            if (record.MisquotedCell >= 0)
            {
                var column = header.Cells.ElementAtOrDefault(record.MisquotedCell);
                yield return new(name, record.Line, column, "Put the cell in quotes and double the quotes inside it.");
            }
            else if (record.Cells.Length != header.Cells.Length)
            {
                var message = $"The row has {record.Cells.Length} cells, but the header has {header.Cells.Length}.";
                yield return new(name, record.Line, null, message);
            }
        }
    }

    private sealed class Record(int line, string[] written)
    {
        public int Line => line;

        public string[] Cells { get; } = [.. written.Select(Unquote)];

        public int MisquotedCell { get; } = Array.FindIndex(written, IsMisquoted);

        /// <summary>
        /// The pattern needs two characters, so a lone quote mark is not quoted and counts as
        /// misquoted.
        /// </summary>
        private static bool IsQuoted(string cell) => cell is ['"', .., '"'];

        private static string Unquote(string cell) => IsQuoted(cell) ? cell[1..^1].Replace("\"\"", "\"") : cell;

        /// <summary>
        /// Doubled quotes inside a quoted cell are removed first, and any quote still there is a
        /// fault: "a""b" passes, while "a"b" does not.
        /// </summary>
        private static bool IsMisquoted(string cell) =>
            (IsQuoted(cell) ? cell[1..^1].Replace("\"\"", "") : cell).Contains('"');
    }
}
