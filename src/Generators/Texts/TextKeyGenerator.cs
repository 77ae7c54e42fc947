/*
 * Reads the index of categories, then the file of each category in the index's order, and hands
 * the names with their keys to TextKeySource, which writes TextData.g.cs. Both kinds of file go
 * through ReadKeys, so category names obey the same rules as keys. A bad row is reported as an
 * error at its place and left out, while the rest is still generated.
 */
using Microsoft.CodeAnalysis;
using Microsoft.CodeAnalysis.CSharp;
using Microsoft.CodeAnalysis.Text;

namespace Generators.Texts;

/// <summary>
/// Turns the first column of the text files into the key enumerations of the text catalogue. The categories, and
/// their order, are the rows of categories.csv; each has a file of its own name.
/// </summary>
[Generator]
public sealed class TextKeyGenerator : IIncrementalGenerator
{
    private const string IndexName = "categories";

    private static readonly DiagnosticDescriptor BadRow = new(
        "TEXT001", "Unusable text key", "{0}", "Texts", DiagnosticSeverity.Error, isEnabledByDefault: true);

    public void Initialize(IncrementalGeneratorInitializationContext context)
    {
        // Collecting puts all the files into one call of Generate, which needs the index and the
        // categories together.
        var files = context.AdditionalTextsProvider.Where(IsTextFile).Collect();
        context.RegisterSourceOutput(files, (output, found) => Generate(output, found));
    }

    /// <summary>
    /// Only the immediate folder counts: texts/Home.csv is taken, texts/old/Home.csv is not.
    /// </summary>
    private static bool IsTextFile(AdditionalText file) =>
        Path.GetExtension(file.Path) == ".csv" && Path.GetFileName(Path.GetDirectoryName(file.Path)) == "texts";

    private static void Generate(SourceProductionContext output, IEnumerable<AdditionalText> files)
    {
        var filesByName = files.ToDictionary(file => Path.GetFileNameWithoutExtension(file.Path));
        if (!filesByName.TryGetValue(IndexName, out var index))
        {
            // Without an index nothing is generated and no error is reported.
            return;
        }

        var categories = new List<(string Name, string[] Keys)>();
        foreach (var (name, location) in ReadKeys(output, index))
        {
            if (filesByName.TryGetValue(name, out var file))
            {
                categories.Add((name, ReadKeys(output, file).Select(row => row.Key).ToArray()));
            }
            else
            {
                output.ReportDiagnostic(Diagnostic.Create(BadRow, location, $"There is no file {name}.csv."));
            }
        }

        output.AddSource("TextData.g.cs", TextKeySource.Write(categories));
    }

    /// <summary>
    /// Runs lazily, so rows are checked and reported only as the caller enumerates them.
    /// </summary>
    private static IEnumerable<(string Key, Location Location)> ReadKeys(
        SourceProductionContext output, AdditionalText file)
    {
        var text = file.GetText(output.CancellationToken) ?? SourceText.From("");
        var seen = new HashSet<string>();
        // The first line holds the column headings and never gives a key.
        foreach (var line in text.Lines.Skip(1).Where(line => !string.IsNullOrWhiteSpace(line.ToString())))
        {
            var key = line.ToString().Split(',')[0].Trim('"');
            var location = Location.Create(file.Path, line.Span, text.Lines.GetLinePositionSpan(line.Span));
            // An empty first column fails here too.
            if (!SyntaxFacts.IsValidIdentifier(key))
            {
                output.ReportDiagnostic(Diagnostic.Create(BadRow, location, $"\"{key}\" is not a valid key."));
            }
            else if (!seen.Add(key))
            {
                // The first of the rows stays. Case matters, so Yes and yes are two keys.
                output.ReportDiagnostic(Diagnostic.Create(BadRow, location, $"The key {key} is listed twice."));
            }
            else
            {
                yield return (key, location);
            }
        }
    }
}
