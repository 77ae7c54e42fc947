/*
 * Compares texts piece by piece, after splitting them into digit runs and what lies between.
 * Compare keeps each text's pieces in a table, so a sort splits a text only once; Dispose drops
 * the table, and the comparer must not be used after that.
 */
using System.Text.RegularExpressions;

namespace Extensions;

/// <summary>Orders texts with their digit runs read as numbers: file2 before file10. Serves one thread.</summary>
public sealed partial class NaturalComparer : Comparer<string>, IDisposable
{
    private Dictionary<string, List<string>>? table = [];

    public override int Compare(string? x, string? y)
    {
        if ((string.IsNullOrEmpty(x) && string.IsNullOrEmpty(y)) || x == y)
        {
            return 0;
        }

        var left = table!.GetOrAdd(x ?? "", Split);
        var right = table!.GetOrAdd(y ?? "", Split);
        foreach (var (a, b) in left.Zip(right))
        {
            if (a != b)
            {
                // A run too large for an int fails to parse, and the two pieces are then compared
                // as text.
                return int.TryParse(a, out var first) && int.TryParse(b, out var second)
                    ? first.CompareTo(second)
                    : string.Compare(a, b, StringComparison.CurrentCulture);
            }
        }

        // The text with more pieces comes first.
        return right.Count.CompareTo(left.Count);
    }

    public void Dispose()
    {
        table?.Clear();
        table = null;
    }

    /// <summary>
    /// The capturing group keeps the digit runs in the result: "file 10" gives "file", "10" and "".
    /// Without spaces, it equals "file10".
    /// </summary>
    private static List<string> Split(string text) => [.. DigitRun().Split(text.Replace(" ", ""))];

    [GeneratedRegex("([0-9]+)")]
    private static partial Regex DigitRun();
}
