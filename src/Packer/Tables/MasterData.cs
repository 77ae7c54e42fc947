using Packer.Csv;
using Packer.Packing;
using Packer.Tables.Checks;
using Packer.Tables.Reading;
using Packer.Texts;

namespace Packer.Tables;

/// <summary>The records of every table in content/tables, checked, and the texts that go with them.</summary>
public sealed class MasterData
{
    private const string Folder = "tables";

    private MasterData(IReadOnlyList<TableFile> files, TextLibrary texts)
    {
        var descriptions = new SkillDescriptions(texts);
        Tables = [.. files.Select(file => (file.Table, descriptions.Describe(file)))];
        Texts = descriptions.Texts;
    }

    public IReadOnlyList<(MasterTable Table, IEnumerable<object> Records)> Tables { get; }

    /// <summary>The texts to ship: those of content/texts, and a description for each level of each skill.</summary>
    public TextLibrary Texts { get; }

    /// <exception cref="ContentException">Names the file, row and column of every fault.</exception>
    public static MasterData Read(string contentFolder) =>
        Read(contentFolder, TextLibrary.Read(contentFolder), ResourceIndex.Read(contentFolder));

    /// <inheritdoc cref="Read(string)"/>
    public static MasterData Read(string contentFolder, TextLibrary texts, ResourceIndex resources)
    {
        ContentException.ThrowIfAny([.. FindStrayFiles(contentFolder)]);
        return Read(name => CsvFile.Read(contentFolder, name), texts, resources);
    }

    /// <summary>Puts the records behind the lookups of the current game, with no download.</summary>
    public void Fill()
    {
        foreach (var (table, records) in Tables)
        {
            table.Fill(records);
        }
    }

    /// <param name="open">Gives the file at a path relative to the content folder.</param>
    internal static MasterData Read(Func<string, CsvFile> open, TextLibrary texts, ResourceIndex resources)
    {
        var files = ReadFiles(open);
        TableChecks.Run(files, texts, resources);
        return new MasterData(files, texts);
    }

    private static string FileOf(MasterTable table) => $"{Folder}/{table.Name}.csv";

    private static List<TableFile> ReadFiles(Func<string, CsvFile> open)
    {
        var problems = new List<ContentProblem>();
        var files = new List<TableFile>();
        foreach (var table in MasterTable.All)
        {
            try
            {
                files.Add(TableFile.Read(table, open(FileOf(table))));
            }
            catch (ContentException refusal)
            {
                problems.AddRange(refusal.Problems);
            }
        }

        ContentException.ThrowIfAny(problems);
        return files;
    }

    private static IEnumerable<ContentProblem> FindStrayFiles(string contentFolder)
    {
        var folder = new DirectoryInfo(Path.Combine(contentFolder, Folder));
        return (folder.Exists ? folder.GetFiles("*.csv") : [])
            .Select(file => $"{Folder}/{file.Name}")
            .Except(MasterTable.All.Select(FileOf))
            .Select(name => new ContentProblem(name, null, null, "The game has no such table."));
    }
}
