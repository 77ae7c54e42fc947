/*
 * Converts the text of a CSV cell to a boxed value of the type that a record's constructor takes.
 * Parse deals with empty cells and named arguments, then hands over to ParseValue, which picks a
 * parser by type and is called again for the elements of an array. Bad text leads to a
 * FormatException, the one exception that TableFile turns into a problem with a row and column.
 * Parsing uses the invariant culture, so a file reads the same on any machine.
 */
using System.Globalization;
using Constants;

namespace Packer.Tables.Reading;

/// <summary>Turns the text of a cell into the value of a record's member.</summary>
internal static class Cells
{
    /// <summary>
    /// Static fields are initialised from top to bottom, so this one has to stay above
    /// ArgumentNames, whose initialiser uses it.
    /// </summary>
    private static readonly CultureInfo Invariant = CultureInfo.InvariantCulture;

    /// <summary>
    /// The quoted Z is a literal and shifts no hours; ParseDate turns it into the Kind of the
    /// value.
    /// </summary>
    private static readonly string[] DateFormats = ["yyyy-MM-dd'T'HH:mm:ss", "yyyy-MM-dd'T'HH:mm:ss'Z'"];

    // The general-purpose arguments are stored as numbers, but read better by name.
    private static readonly Dictionary<string, int> ArgumentNames = new[]
        {
            typeof(BattleConstants.DamageType), typeof(BattleStateConstants.AbnormalType), typeof(ContentType),
            typeof(DayOfWeek), typeof(Element), typeof(SkillConstants.SkillTarget), typeof(StatusConstants.StatusType),
        }
        .SelectMany(type => Enum.GetValues(type).Cast<Enum>())
        .Select(value => (Name: value.ToString(), Number: Convert.ToInt32(value, Invariant)))
        .Distinct()
        .ToDictionary();

    /// <exception cref="FormatException">The message tells the author what the column takes.</exception>
    public static object? Parse(string text, Type type, bool isArgument)
    {
        var plainType = Nullable.GetUnderlyingType(type) ?? type;
        // An empty cell is null for int?, string and arrays, but a fault for a plain int. An empty
        // array cell therefore gives null, not an array of length 0.
        if (text.Length == 0)
        {
            return type.IsValueType && plainType == type ? throw new FormatException("The cell needs a value.") : null;
        }

        // "Monday" in an argument column becomes 1, while text that is no known name, such as
        // "25", is parsed as usual. Names are shared by all the listed enums: if two gave one name
        // different numbers, ToDictionary would throw.
        return isArgument && ArgumentNames.TryGetValue(text, out var number)
            ? Convert.ChangeType(number, plainType, Invariant)
            : ParseValue(text, plainType);
    }

    private static object ParseValue(string text, Type type) => type switch
    {
        { IsArray: true } => ParseArray(text, type.GetElementType()!),
        { IsEnum: true } => ParseName(text, type),
        _ when type == typeof(string) => text,
        _ when type == typeof(bool) => ParseBoolean(text),
        _ when type == typeof(float) => ParseFloat(text),
        _ when type == typeof(DateTime) => ParseDate(text),
        _ => ParseInteger(text, type),
    };

    private static Array ParseArray(string text, Type elementType)
    {
        object[] elements =
            [.. text.Split(' ', StringSplitOptions.RemoveEmptyEntries).Select(each => ParseValue(each, elementType))];
        // The constructor needs a true int[] or the like, which an object[] cannot stand in for;
        // CopyTo unboxes the elements.
        var array = Array.CreateInstance(elementType, elements.Length);
        elements.CopyTo(array, 0);
        return array;
    }

    /// <summary>
    /// Enum.Parse by itself would also take numbers such as "3", so the text has to be one of the
    /// names, in the same case.
    /// </summary>
    private static object ParseName(string text, Type type) => Enum.GetNames(type).Contains(text)
        ? Enum.Parse(type, text)
        : throw new FormatException($"'{text}' is no {type.Name}: {string.Join(", ", Enum.GetNames(type))}.");

    private static bool ParseBoolean(string text) =>
        bool.TryParse(text, out var value) ? value : throw new FormatException("Write true or false.");

    /// <summary>
    /// TryParse accepts "NaN" and "Infinity", which IsFinite turns away.
    /// </summary>
    private static float ParseFloat(string text) =>
        float.TryParse(text, NumberStyles.Float, Invariant, out var value) && float.IsFinite(value)
            ? value
            : throw new FormatException($"'{text}' is not a number.");

    private static DateTime ParseDate(string text) =>
        DateTime.TryParseExact(text, DateFormats, Invariant, DateTimeStyles.None, out var value)
            ? DateTime.SpecifyKind(value, text.EndsWith('Z') ? DateTimeKind.Utc : DateTimeKind.Unspecified)
            : throw new FormatException("Write 2030-12-31T23:59:59 for the player's local time, or end it with Z.");

    /// <summary>
    /// "300" for a byte overflows and "1.5" has the wrong format; both leave as a FormatException,
    /// so that ReadRow can report them.
    /// </summary>
    private static object ParseInteger(string text, Type type)
    {
        try
        {
            return Convert.ChangeType(text, type, Invariant);
        }
        catch (FormatException)
        {
            throw new FormatException($"'{text}' is not a whole number.");
        }
        catch (OverflowException)
        {
            throw new FormatException($"{text} is out of range for a {type.Name}.");
        }
    }
}
