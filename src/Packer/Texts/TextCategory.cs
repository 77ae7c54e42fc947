/*
 * Turns a CSV file of texts into a category with one entry per row. From makes sure of the columns
 * first, because the checks and ReadEntry fetch cells by column name, then throws the faults of
 * header, keys and translations together. Entries are built after that, so ReadEntry can rely on
 * checked rows.
 */
using System.Text.RegularExpressions;
using Constants;
using Packer.Csv;

namespace Packer.Texts;

/// <summary>The texts of one file: a row to a text, with its key first and then a column to a language.</summary>
public sealed partial record TextCategory(string Name, string DisplayName, IReadOnlyList<TextEntry> Entries)
{
    internal const string KeyColumn = "Key";

    private static readonly string[] Columns = [KeyColumn, .. LanguageDefinition.IdentifierTable.Values];

    /// <summary>Throws a <see cref="ContentException"/> that lists every fault in the file.</summary>
    public static TextCategory From(CsvFile file, string name, string displayName)
    {
        file.Require(Columns);
        ContentException.ThrowIfAny(
            [.. CheckHeader(file), .. CheckKeys(file), .. file.Rows.SelectMany(TranslationCheck.Run)]);
        return new TextCategory(name, displayName, [.. file.Rows.Select(ReadEntry)]);
    }

    /// <summary>
    /// An author writes a line break as a backslash and an n, since a row is one text; here the two
    /// characters become a real one.
    /// </summary>
    private static TextEntry ReadEntry(CsvRow row) => new(
        row[KeyColumn],
        LanguageDefinition.IdentifierTable.ToDictionary(
            language => language.Key,
            language => row[language.Value].Replace(@"\n", "\n")));

    private static IEnumerable<ContentProblem> CheckHeader(CsvFile file) =>
        file.Columns.Except(Columns).Select(column => new ContentProblem(file.Name, 1, column, "No such language."));

    private static IEnumerable<ContentProblem> CheckKeys(CsvFile file)
    {
        var seen = new HashSet<string>();
        foreach (var row in file.Rows)
        {
            var key = row[KeyColumn];
            // A malformed key is not added to seen, so its repeats are reported as malformed, not
            // as duplicates.
            if (!ValidKey().IsMatch(key))
            {
                yield return row.Problem(KeyColumn, "A key is made of letters, digits and underscores.");
            }
            else if (!seen.Add(key))
            {
                yield return row.Problem(KeyColumn, $"The key {key} is listed twice.");
            }
        }
    }

    /// <summary>
    /// \z refuses a trailing line break, which $ would let through. As a key has no hyphen, the
    /// last hyphen in "Common-OK" is the one that TextLibrary puts after the category.
    /// </summary>
    [GeneratedRegex(@"\A[A-Za-z0-9_]+\z")]
    private static partial Regex ValidKey();
}
