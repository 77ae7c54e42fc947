/*
 * Loads the categories of texts, built-in and downloaded, and finds a text by category and key.
 * Read lists the sources, checks their names, and reads the files with one GlossaryCheck, while a
 * shared list collects the problems. It throws them together before the constructor runs, which
 * relies on identifiers being unique. The code that describes skills also uses the public
 * constructor, to add a category to an existing library.
 */
using Packer.Csv;

namespace Packer.Texts;

/// <summary>
/// Every text of the game, checked. The categories that texts/categories.csv lists are built in and have keys in
/// the code; each file in texts/downloaded is a category that only comes by download, for the master tables to name.
/// </summary>
public sealed class TextLibrary
{
    private const string Folder = "texts";
    private const string DownloadedFolder = $"{Folder}/downloaded";
    private const string IndexFile = $"{Folder}/categories.csv";
    private const string DisplayNameColumn = "DisplayName";

    private readonly Dictionary<string, TextEntry> entries;

    /// <summary>
    /// ToDictionary throws an ArgumentException if an identifier repeats. Read rules that out
    /// beforehand through CheckNames and the key check of TextCategory; another caller has to see
    /// to it itself.
    /// </summary>
    public TextLibrary(IReadOnlyList<TextCategory> builtIn, IReadOnlyList<TextCategory> downloaded)
    {
        BuiltIn = builtIn;
        All = [.. builtIn, .. downloaded];
        entries = All
            .SelectMany(category => category.Entries, (category, entry) => ($"{category.Name}-{entry.Key}", entry))
            .ToDictionary();
    }

    public IReadOnlyList<TextCategory> BuiltIn { get; }

    public IReadOnlyList<TextCategory> All { get; }

    /// <summary>Throws a <see cref="ContentException"/> that lists the faults of all the files.</summary>
    public static TextLibrary Read(string contentFolder)
    {
        // A fault in the index is thrown at once and not collected, since without the index there
        // is no list of files to go on with.
        var builtIn = ListBuiltIn(contentFolder);
        var downloaded = ListDownloaded(contentFolder);
        List<ContentProblem> problems = [.. CheckNames(contentFolder, builtIn, downloaded)];
        // An unreadable glossary adds its problems to the list and yields no rules, so the texts
        // are still read and checked.
        var glossary = GlossaryCheck.Read(contentFolder, problems);

        var builtInCategories = ReadCategories(contentFolder, builtIn, glossary, problems);
        var downloadedCategories = ReadCategories(contentFolder, downloaded, glossary, problems);
        ContentException.ThrowIfAny(problems);
        return new TextLibrary(builtInCategories, downloadedCategories);
    }

    /// <summary>The text with an identifier such as "Common-OK", or null.</summary>
    public TextEntry? Find(string identifier) => entries.GetValueOrDefault(identifier);

    private static Source[] ListBuiltIn(string contentFolder) =>
    [
        .. from row in CsvFile.Read(contentFolder, IndexFile).Require(TextCategory.KeyColumn, DisplayNameColumn).Rows
           let name = row[TextCategory.KeyColumn]
           select new Source($"{Folder}/{name}.csv", name, row[DisplayNameColumn]),
    ];

    private static Source[] ListDownloaded(string contentFolder) =>
    [
        .. from file in ListFiles(contentFolder, DownloadedFolder)
           let name = Path.GetFileNameWithoutExtension(file)
           select new Source(file, name, name),
    ];

    /// <summary>
    /// GetFiles promises no order, so the paths are sorted to keep the library and its messages the
    /// same between runs. A missing folder counts as empty. The paths have forward slashes and
    /// start at the content folder, as Source.File does, so that CheckNames can compare them.
    /// </summary>
    private static IEnumerable<string> ListFiles(string contentFolder, string folder)
    {
        var path = Path.Combine(contentFolder, folder);
        var files = Directory.Exists(path) ? Directory.GetFiles(path, "*.csv") : [];
        return files.Select(file => $"{folder}/{Path.GetFileName(file)}").Order(StringComparer.Ordinal);
    }

    private static IEnumerable<ContentProblem> CheckNames(string contentFolder, Source[] builtIn, Source[] downloaded)
    {
        // GetFiles does not go into subfolders, so the downloaded texts and the glossary are not
        // taken for unlisted categories.
        foreach (var file in ListFiles(contentFolder, Folder).Except([IndexFile, .. builtIn.Select(each => each.File)]))
        {
            yield return new(file, null, null, $"List the category in {IndexFile}, or move it to {DownloadedFolder}.");
        }

        var names = new HashSet<string>();
        // Add gives false for a name that is already there. Built-in sources come first, so when a
        // downloaded file shares a name with one of them, the downloaded file is reported.
        foreach (var source in builtIn.Concat(downloaded).Where(source => !names.Add(source.Name)))
        {
            yield return new(source.File, null, null, $"There is another category called {source.Name}.");
        }
    }

    /// <summary>
    /// Catches refusals file by file, so that one bad file does not hide the faults of the next.
    /// The result then lacks that category, which does no harm because Read throws before using it.
    /// </summary>
    private static List<TextCategory> ReadCategories(
        string contentFolder, Source[] sources, GlossaryCheck glossary, List<ContentProblem> problems)
    {
        var categories = new List<TextCategory>();
        foreach (var (file, name, displayName) in sources)
        {
            try
            {
                var texts = CsvFile.Read(contentFolder, file);
                categories.Add(TextCategory.From(texts, name, displayName));
                // The glossary comes after From, which has made sure of the key and language
                // columns that Run reads. A file that From refuses gets no glossary check until
                // its other faults are gone.
                problems.AddRange(glossary.Run(texts));
            }
            catch (ContentException refusal)
            {
                problems.AddRange(refusal.Problems);
            }
        }

        return categories;
    }

    private sealed record Source(string File, string Name, string DisplayName);
}
