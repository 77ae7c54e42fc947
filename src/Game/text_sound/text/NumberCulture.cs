using System.Globalization;
using Constants;

namespace Modules.TextData;

/// <summary>
/// How a language writes numbers, for the arguments of its texts and the counts and prices on screen that are grouped
/// (docs/glossary.md says which). The rules are written here rather than read from the machine, so the game reads the
/// same on every machine.
/// </summary>
public sealed class NumberCulture : IFormatProvider, ICustomFormatter
{
    /// <summary>1,500, 20,000 and 9.67: Japanese, English, Korean and Chinese.</summary>
    public static readonly NumberCulture Comma = new(",", ".", 4);

    /// <summary>1500, 20 000 and 9,67, with a space that keeps the number on one line.</summary>
    public static readonly NumberCulture Spanish = new("\u00A0", ",", 5);

    private readonly CultureInfo grouped;
    private readonly CultureInfo ungrouped;
    private readonly double leastGrouped;

    private NumberCulture(string groupSeparator, string decimalSeparator, int digitsToGroup)
    {
        grouped = With(groupSeparator, decimalSeparator);
        ungrouped = With("", decimalSeparator);
        leastGrouped = Math.Pow(10, digitsToGroup - 1);
        DecimalSeparator = decimalSeparator;
    }

    /// <summary>What comes before the decimals.</summary>
    public string DecimalSeparator { get; }

    /// <summary>The culture of the language that the texts are in now.</summary>
    public static NumberCulture Current
    {
        get => TextData.Instance.Numbers;
        set => TextData.Instance.Numbers = value;
    }

    /// <summary>A count with its thousands grouped, as "N0" writes it.</summary>
    public static string Grouped(long value) => Current.Format("N0", value, null);

    /// <inheritdoc cref="Grouped(long)"/>
    public static string Grouped(ulong value) => Current.Format("N0", value, null);

    public static NumberCulture Of(Language language) => language == Language.Spanish ? Spanish : Comma;

    public object? GetFormat(Type? formatType) =>
        formatType == typeof(ICustomFormatter) ? this : grouped.GetFormat(formatType);

    public string Format(string? format, object? arg, IFormatProvider? formatProvider) => arg switch
    {
        IFormattable formattable => formattable.ToString(format, IsShort(arg) ? ungrouped : grouped),
        _ => arg?.ToString() ?? "",
    };

    private static CultureInfo With(string groupSeparator, string decimalSeparator)
    {
        var culture = (CultureInfo)CultureInfo.InvariantCulture.Clone();
        culture.NumberFormat.NumberGroupSeparator = groupSeparator;
        culture.NumberFormat.NumberDecimalSeparator = decimalSeparator;
        return CultureInfo.ReadOnly(culture);
    }

    // Spanish leaves four digits ungrouped: 1500, but 20 000.
    private bool IsShort(object number) => number is IConvertible convertible
        && convertible.GetTypeCode() is >= TypeCode.SByte and <= TypeCode.Decimal
        && Math.Abs(convertible.ToDouble(CultureInfo.InvariantCulture)) < leastGrouped;
}
