/*
 * Breaks a score's text into lines of tokens and turns their words and options into checked
 * numbers. Split skips blank lines and drops the rest of a line from the first token that starts
 * with '#'. Reading an option removes it, so once a caller has read the options it knows,
 * RefuseUnreadOptions can report what is left as a mistake. Errors carry the line's file and row.
 */
using System.Globalization;

namespace Packer.Audio.Notation;

/// <summary>One line of a score: a keyword, then plain words and <c>name=value</c> options.</summary>
internal sealed class ScoreLine
{
    private readonly string file;
    private readonly int row;
    private readonly Dictionary<string, string> unreadOptions = [];

    private ScoreLine(string file, int row, string[] tokens)
    {
        // Error uses both fields, so they are set before the options are checked.
        this.file = file;
        this.row = row;
        Keyword = tokens[0];
        Words = [.. tokens.Skip(1).Where(token => !token.Contains('='))];
        foreach (var pair in tokens.Skip(1).Select(token => token.Split('=', 2)).Where(pair => pair.Length == 2))
        {
            if (!unreadOptions.TryAdd(pair[0], pair[1]))
            {
                throw Error($"'{pair[0]}' is given twice.");
            }
        }
    }

    public string Keyword { get; }

    public string[] Words { get; }

    /// <summary>
    /// The query is lazy: a line is built, and a repeated option found, only when the caller
    /// reaches it. Rows count from 1, blank lines included.
    /// </summary>
    public static IEnumerable<ScoreLine> Split(string file, string text) =>
        from line in text.Split('\n').Index()
        let tokens = line.Item.Split([' ', '\t', '\r'], StringSplitOptions.RemoveEmptyEntries)
            .TakeWhile(token => !token.StartsWith('#'))
            .ToArray()
        where tokens.Length > 0
        select new ScoreLine(file, line.Index + 1, tokens);

    public ContentException Error(string message) => new([new ContentProblem(file, row, null, message)]);

    /// <summary>The single number that follows the keyword.</summary>
    public double Value(double min, double max) =>
        Words is [var word] ? Parse(word, min, max) : throw Error($"'{Keyword}' takes one number.");

    /// <summary>
    /// A second read of the same name gives null, as if the option were absent.
    /// </summary>
    public string? Option(string name) => unreadOptions.Remove(name, out var value) ? value : null;

    public double? Number(string name, double min, double max) =>
        Option(name) is { } text ? Parse(text, min, max) : null;

    public double[]? Numbers(string name, double min, double max, int? count = null)
    {
        var numbers = Option(name)?.Split(',').Select(text => Parse(text, min, max)).ToArray();
        if (numbers != null && count != null && numbers.Length != count)
        {
            throw Error($"'{name}' takes {count} numbers.");
        }

        return numbers;
    }

    /// <summary>Reads a decimal or a fraction such as 1/3.</summary>
    public double Parse(string text, double min, double max)
    {
        // 1/4 gives 0.25. Text that cannot be read becomes NaN, which fails the range check below,
        // as does 0/0; 1/2/3 is not a pair and ends as NaN too.
        var value = text.Split('/') is [var above, var below] ? Decimal(above) / Decimal(below) : Decimal(text);
        return value >= min && value <= max
            ? value
            : throw Error(FormattableString.Invariant($"'{text}' is not a number from {min} to {max}."));
    }

    public void RefuseUnreadOptions()
    {
        if (unreadOptions.Count > 0)
        {
            throw Error($"'{Keyword}' has no option '{unreadOptions.Keys.First()}'.");
        }
    }

    private static double Decimal(string text) =>
        double.TryParse(text, NumberStyles.Float, CultureInfo.InvariantCulture, out var value) ? value : double.NaN;
}
