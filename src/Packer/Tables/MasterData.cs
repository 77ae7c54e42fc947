using Packer.Csv;
using Packer.Packing;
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
        var files = ReadFiles(contentFolder);
        return new MasterData(files, texts);
    }

    /// <summary>Puts the records behind the lookups of the current game, with no download.</summary>
    public void Fill()
    {
        foreach (var (table, records) in Tables)
        {
            table.Fill(records);
        }
    }

    private static List<TableFile> ReadFiles(string contentFolder)
    {
        var tables = MasterTable.All.ToDictionary(table => $"{Folder}/{table.Name}.csv");
        var problems = FindStrayFiles(contentFolder, tables.Keys).ToList();
        var files = new List<TableFile>();
        foreach (var (name, table) in tables)
        {
            try
            {
                files.Add(TableFile.Read(table, CsvFile.Read(contentFolder, name)));
            }
            catch (ContentException refusal)
            {
                problems.AddRange(refusal.Problems);
            }
        }

        ContentException.ThrowIfAny(problems);
        return files;
    }

    private static IEnumerable<ContentProblem> FindStrayFiles(string contentFolder, IEnumerable<string> expected)
    {
        var folder = new DirectoryInfo(Path.Combine(contentFolder, Folder));
        return (folder.Exists ? folder.GetFiles("*.csv") : [])
            .Select(file => $"{Folder}/{file.Name}")
            .Except(expected)
            .Select(name => new ContentProblem(name, null, null, "The game has no such table."));
    }
}
