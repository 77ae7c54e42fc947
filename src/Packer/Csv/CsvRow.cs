namespace Packer.Csv;

/// <summary>One record of a <see cref="CsvFile"/>, with a cell for each of its columns.</summary>
public sealed class CsvRow
{
    private readonly CsvFile file;
    private readonly string[] cells;

    internal CsvRow(CsvFile file, int line, string[] cells)
    {
        this.file = file;
        this.cells = cells;
        Line = line;
    }

    /// <summary>The line on which the record starts, counted from 1 as an editor shows it.</summary>
    public int Line { get; }

    public string this[int column] => cells[column];

    public string this[string column] => cells[file.IndexOf(column)];

    public ContentProblem Problem(string? column, string message) => new(file.Name, Line, column, message);
}
