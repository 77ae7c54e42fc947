using Engine;
using Packer.Csv;
using Packer.Packing;
using Packer.Tables;
using Packer.Texts;

namespace Packer.Tests.Tables;

/// <summary>One of the shipped tables, to be changed in memory and read with all the others.</summary>
internal sealed class EditedTable
{
    /// <summary>
    /// Texts and pictures are read once and shared, since edits touch tables only.
    /// </summary>
    private static readonly Lazy<TextLibrary> Texts = new(() => TextLibrary.Read(Checkout.Content));
    private static readonly Lazy<ResourceIndex> Resources = new(() => ResourceIndex.Read(Checkout.Content));

    private readonly List<string[]> lines;

    public EditedTable(string table)
    {
        File = $"tables/{table}.csv";
        var source = CsvFile.Read(Checkout.Content, File);
        lines = [[.. source.Columns], .. source.Rows.Select(row => source.Columns.Select(each => row[each]).ToArray())];
    }

    public string File { get; }

    /// <summary>Sets cells, given as "Column=value" with commas between, in the first row that matches.</summary>
    /// <returns>The row's line.</returns>
    public int Set(string where, string cells)
    {
        var index = lines.FindIndex(1, line => Matches(line, where));
        Parse(cells).ForEach(cell => lines[index][cell.Column] = cell.Value);
        return index + 1;
    }

    /// <summary>
    /// Fails when nothing matched, so a case can't go on with an unchanged table.
    /// </summary>
    public void Remove(string where) => Assert.NotEqual(0, lines.RemoveAll(line => Matches(line, where)));

    public void RenameColumn(string column, string name) => lines[0][Array.IndexOf(lines[0], column)] = name;

    public MasterData Read()
    {
        RunScope.Begin();
        var edited = CsvFile.Parse(File, string.Join('\n', lines.Select(line => string.Join(',', line))));
        return MasterData.Read(
            name => name == File ? edited : CsvFile.Read(Checkout.Content, name), Texts.Value, Resources.Value);
    }

    public IReadOnlyList<ContentProblem> Refusals() => Assert.Throws<ContentException>(Read).Problems;

    private bool Matches(string[] line, string where) => Parse(where).All(cell => line[cell.Column] == cell.Value);

    private List<(int Column, string Value)> Parse(string cells) =>
    [
        .. from cell in cells.Split(',', StringSplitOptions.RemoveEmptyEntries)
           let sides = cell.Split('=')
           select (Array.IndexOf(lines[0], sides[0]), sides[1]),
    ];
}
