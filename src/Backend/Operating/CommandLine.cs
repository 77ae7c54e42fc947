/*
 * Splits a command line's arguments into plain words, kept in order, and options that begin with
 * --, each paired with the argument after it. Callers then take the options out by name, and an
 * absent one gives null. Taking an option removes it, so CheckAllTaken must come after the last
 * take: whatever is left by then is unknown to the command.
 */
using System.Globalization;

namespace Backend;

/// <summary>Words, and options that each take a value.</summary>
internal sealed class CommandLine
{
    private readonly Dictionary<string, string> options = [];

    public CommandLine(IReadOnlyList<string> arguments)
    {
        List<string> words = [];
        for (var i = 0; i < arguments.Count; i++)
        {
            var argument = arguments[i];
            if (!argument.StartsWith("--", StringComparison.Ordinal))
            {
                words.Add(argument);
            }
            else if (++i == arguments.Count || !options.TryAdd(argument, arguments[i]))
            {
                // Reached by an option that ends the line or comes twice. The argument after an
                // option is its value even if it begins with --.
                throw new FormatException($"{argument} takes one value.");
            }
        }

        Words = [.. words];
    }

    public string[] Words { get; }

    public string? Take(string option) => options.Remove(option, out var value) ? value : null;

    public int? TakeNumber(string option, int min, int max) => Take(option) switch
    {
        null => null,
        var text when int.TryParse(text, out var number) && number >= min && number <= max => number,
        _ => throw new FormatException($"{option} takes a number from {min} to {max}."),
    };

    /// <summary>
    /// A time without an offset counts as UTC, and one with an offset is converted: 12:00+02:00
    /// gives 10:00.
    /// </summary>
    public DateTime? TakeTime(string option) => Take(option) switch
    {
        null => null,
        var text when DateTimeOffset.TryParse(
            text,
            CultureInfo.InvariantCulture,
            DateTimeStyles.AssumeUniversal,
            out var time) => time.UtcDateTime,
        _ => throw new FormatException($"{option} takes a time such as 2030-01-31T12:00."),
    };

    /// <summary>Fails on an option that nothing took: a mistyped --until must not ban for good.</summary>
    public void CheckAllTaken()
    {
        if (options.Keys.FirstOrDefault() is { } unknown)
        {
            throw new FormatException($"{unknown} is not an option of this command.");
        }
    }
}
