/*
 * Answers requests for DateTime and DateTime? with the text formatter and any other type with
 * null, so that a resolver asked later can take over. GetFormatter reads a static field of a
 * nested generic class, so the helper's type test runs once for each T.
 */
using MessagePack;
using MessagePack.Formatters;

namespace Modules.MessagePack;

/// <summary>Serves dates and optional dates as text.</summary>
public sealed class StringDateTimeResolver : IFormatterResolver
{
    public static readonly IFormatterResolver Instance = new StringDateTimeResolver();

    private StringDateTimeResolver()
    {
    }

    public IMessagePackFormatter<T>? GetFormatter<T>() => FormatterCache<T>.Formatter;

    private static class FormatterCache<T>
    {
        public static readonly IMessagePackFormatter<T>? Formatter =
            (IMessagePackFormatter<T>?)StringDateTimeResolverFormatterHelper.GetFormatter(typeof(T));
    }

    public static class StringDateTimeResolverFormatterHelper
    {
        public static object? GetFormatter(Type type)
        {
            if (type == typeof(DateTime))
            {
                return StringDateTimeFormatter.Instance;
            }

            // DateTime? is a type of its own, so the formatter is wrapped to handle nil as well.
            return type == typeof(DateTime?)
                ? new StaticNullableFormatter<DateTime>(StringDateTimeFormatter.Instance)
                : null;
        }
    }
}
