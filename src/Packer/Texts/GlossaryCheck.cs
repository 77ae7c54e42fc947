using System.Text.RegularExpressions;
using Constants;
using Packer.Csv;

namespace Packer.Texts;

/// <summary>
/// Refuses the words that docs/glossary.md rules out. Each row of texts/glossary/strays.csv names a language, a
/// pattern (a regular expression) that no text of that language may contain, and the word to write instead. A pattern
/// matches regardless of case, so that a stray at the start of a sentence is caught as well as one within it; a rule
/// about capitals says so with <c>(?-i)</c>.
/// </summary>
internal sealed class GlossaryCheck
{
    internal const string File = "texts/glossary/strays.csv";
    private const string LanguageColumn = "Language";
    private const string StrayColumn = "Stray";
    private const string UseColumn = "Use";
    private const RegexOptions Options = RegexOptions.CultureInvariant | RegexOptions.IgnoreCase;

    private readonly IReadOnlyList<Rule> rules;

    private GlossaryCheck(IReadOnlyList<Rule> rules) => this.rules = rules;

    /// <summary>The rules of a content folder; a folder without the file has none.</summary>
    public static GlossaryCheck Read(string contentFolder, List<ContentProblem> problems)
    {
        if (!System.IO.File.Exists(Path.Combine(contentFolder, File)))
        {
            return new([]);
        }

        try
        {
            var file = CsvFile.Read(contentFolder, File).Require(LanguageColumn, StrayColumn, UseColumn);
            return new([.. file.Rows.Select(row => ReadRule(row, problems)).OfType<Rule>()]);
        }
        catch (ContentException refusal)
        {
            problems.AddRange(refusal.Problems);
            return new([]);
        }
    }

    public IEnumerable<ContentProblem> Run(CsvFile texts) =>
        from row in texts.Rows
        from rule in rules
        let column = row[rule.Column]
        let stray = rule.Stray.Match(column)
        where stray.Success
        select row.Problem(
            rule.Column,
            $"{row[TextCategory.KeyColumn]} says \"{stray.Value}\" where the glossary writes {rule.Use}.");

    private static Rule? ReadRule(CsvRow row, List<ContentProblem> problems)
    {
        var language = row[LanguageColumn];
        if (!LanguageDefinition.IdentifierTable.Values.Contains(language))
        {
            problems.Add(row.Problem(LanguageColumn, "No such language."));
            return null;
        }

        try
        {
            return new(language, new Regex(row[StrayColumn], Options), row[UseColumn]);
        }
        catch (ArgumentException fault)
        {
            problems.Add(row.Problem(StrayColumn, $"The pattern does not read: {fault.Message}"));
            return null;
        }
    }

    private sealed record Rule(string Column, Regex Stray, string Use);
}
