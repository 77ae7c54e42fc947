using System.Globalization;

namespace Extensions;

public static class EnumExtensions
{
    /// <summary>The text of the value's <see cref="LabelAttribute"/> with that number, if it has one.</summary>
    public static string? ToLabelName(this Enum value, int no = 0) =>
        LabelAttributeUtility.ToLabelName(value, value.GetType(), no);

    /// <summary>Whether the two share any bit; <see cref="Enum.HasFlag"/> asks for all of them.</summary>
    public static bool HasFlag<T>(T source, T destination)
        where T : struct, Enum => (ToBits(source) & ToBits(destination)) != 0;

    /// <summary>The value declared under exactly that name. Numbers and lists of flags are not names.</summary>
    public static T FindByName<T>(string? name, T defaultValue = default)
        where T : struct, Enum => name.IsNullOrEmpty()
        ? defaultValue
        : Enum.GetValues<T>().ElementAtOrDefault(
            Enum.GetNames<T>().IndexOf(declared => declared == name), defaultValue);

    public static T SetFlag<T>(this T value, T flag)
        where T : struct, Enum => (T)Enum.ToObject(typeof(T), ToBits(value) | ToBits(flag));

    public static T RemoveFlag<T>(this T value, T flag)
        where T : struct, Enum => (T)Enum.ToObject(typeof(T), ToBits(value) & ~ToBits(flag));

    private static ulong ToBits(Enum value) => value.GetTypeCode() == TypeCode.UInt64
        ? Convert.ToUInt64(value, CultureInfo.InvariantCulture)
        : unchecked((ulong)Convert.ToInt64(value, CultureInfo.InvariantCulture));
}
