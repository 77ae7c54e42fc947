using MessagePack;
using MessagePack.Formatters;
using MessagePack.Resolvers;

namespace Modules.MessagePack;

/// <summary>The resolver of everything that the game serializes. It keeps the first answer for each type.</summary>
public sealed class EngineCustomResolver : IFormatterResolver
{
    public static readonly IFormatterResolver Instance = new EngineCustomResolver();

    private EngineCustomResolver()
    {
    }

    /// <summary>In the order of asking. Dates are text only because their resolver precedes the built-in one.</summary>
    public static IFormatterResolver[] Resolvers() =>
    [
        GeneratedMessagePackResolver.Instance,
        StringDateTimeResolver.Instance,
        BuiltinResolver.Instance,
        EngineValueResolver.Instance,
        StandardResolver.Instance,
    ];

    public IMessagePackFormatter<T>? GetFormatter<T>() => FormatterCache<T>.formatter;

    private static class FormatterCache<T>
    {
        public static readonly IMessagePackFormatter<T>? formatter =
            Resolvers().Select(resolver => resolver.GetFormatter<T>()).FirstOrDefault(found => found != null);
    }
}
