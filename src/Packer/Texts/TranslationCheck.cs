/*
 * Checks a CSV row language by language and reports at most one problem for each. The checks run
 * in a fixed order and stop at the first fault: missing text, a raw line break, faulty or
 * differing placeholders, badly nested tags, and last the Korean particles. The later checks rely
 * on the earlier ones, so the tag check sees only a text that is not blank and whose braces parse.
 */
using System.Text;
using System.Text.RegularExpressions;
using Constants;
using Modules.TagTect;
using Modules.TextData;
using Packer.Csv;

namespace Packer.Texts;

/// <summary>Finds the translations in a row that would fail to format or to show.</summary>
internal static partial class TranslationCheck
{
    private static readonly string ReferenceColumn = LanguageDefinition.IdentifierTable[Language.English];
    private static readonly string KoreanColumn = LanguageDefinition.IdentifierTable[Language.Korean];

    /// <summary>
    /// The query is lazy, so nothing is checked until the result is enumerated. The reference
    /// column passes through the same checks, where its placeholders match themselves.
    /// </summary>
    public static IEnumerable<ContentProblem> Run(CsvRow row) =>
        from column in LanguageDefinition.IdentifierTable.Values
        let fault = FindFault(row[column], row[ReferenceColumn]) ?? FindLanguageFault(column, row[column])
        where fault != null
        select row.Problem(column, fault);

    private static string? FindFault(string text, string reference)
    {
        if (string.IsNullOrWhiteSpace(text))
        {
            return "The text is missing.";
        }

        return text.AsSpan().ContainsAny('\n', '\r')
            ? @"Keep the row on one line, and write \n for a line break."
            : FindPlaceholderFault(text, reference) ?? FindTagFault(text);
    }

    // Korean chooses a particle by the word in front, which a placeholder or a number only knows once it is filled.
    private static string? FindLanguageFault(string column, string text) =>
        column == KoreanColumn ? KoreanParticles.FindFault(text) : null;

    private static string? FindPlaceholderFault(string text, string reference)
    {
        if (!IsValidFormat(text))
        {
            return "A brace is not part of a placeholder; double it to show it.";
        }

        // A faulty reference has a problem of its own, and would only put the blame on the sound columns.
        if (string.IsNullOrWhiteSpace(reference) || !IsValidFormat(reference))
        {
            return null;
        }

        // With the reference "{0} of {1}", the text "{1}: {0}, {0}" passes, as both list "{0}
        // {1}", but "{0}" alone is a fault.
        var (found, expected) = (ListPlaceholders(text), ListPlaceholders(reference));
        return found == expected ? null : $"The placeholders are [{found}], but {ReferenceColumn} has [{expected}].";
    }

    /// <summary>
    /// Parsing tests the syntax alone; an index that the reference lacks is found by comparing the
    /// lists.
    /// </summary>
    private static bool IsValidFormat(string text)
    {
        try
        {
            CompositeFormat.Parse(text);
            return true;
        }
        catch (FormatException)
        {
            return false;
        }
    }

    /// <summary>
    /// Order, repeats and format suffixes drop out, so a translation may move or repeat a
    /// placeholder. The ordinal sort puts {10} before {2}, which does not matter to a comparison.
    /// </summary>
    private static string ListPlaceholders(string text) => string.Join(
        ' ',
        Placeholder().Matches(text)
            .Select(match => match.Groups["index"])
            .Where(index => index.Success)
            .Select(index => $"{{{index.Value}}}")
            .Distinct()
            .Order(StringComparer.Ordinal));

    private static string? FindTagFault(string text)
    {
        // Holds the tags still open, the innermost on top. If b opens, then i, and b closes first,
        // the pop yields i and the closing b is reported.
        var open = new Stack<TagText.Info>();
        foreach (var piece in new TagText().Parse(text))
        {
            // A piece may have "<" only as its first character, and a tag must end with ">".
            if (piece.Text.LastIndexOf('<') > 0 || (piece.Tag != null && !piece.Text.EndsWith('>')))
            {
                return "A tag lacks its \">\".";
            }

            if (piece.Type == TagText.ContentType.Tag)
            {
                open.Push(piece);
            }
            else if (piece.Tag != null && !(open.TryPop(out var last) && last.Tag == piece.Tag))
            {
                return $"{piece.Text} does not close the tag opened last.";
            }
        }

        return open.TryPeek(out var unclosed) ? $"{unclosed.Text} is never closed." : null;
    }

    /// <summary>
    /// The doubled brace is tried first and consumed whole, so "{{0}}" matches without an index and
    /// is skipped, while "{{{0}}}" gives index 0.
    /// </summary>
    [GeneratedRegex(@"\{\{|\{(?<index>\d+)")]
    private static partial Regex Placeholder();
}
