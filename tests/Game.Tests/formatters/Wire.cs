using System.Text;
using System.Text.RegularExpressions;
using MessagePack;
using Modules.MessagePack;

namespace Game.Tests.Formatters;

/// <summary>Writes and reads through the game's resolver chain, without compression.</summary>
internal static partial class Wire
{
    public static readonly MessagePackSerializerOptions Options =
        MessagePackSerializerOptions.Standard.WithResolver(EngineCustomResolver.Instance);

    public static byte[] Write<T>(T value) => MessagePackSerializer.Serialize(value, Options);

    public static T Read<T>(string notation) => MessagePackSerializer.Deserialize<T>(Bytes(notation), Options);

    /// <summary>Hexadecimal bytes, with a short string, header and all, in single quotes: <c>81 'Id' 05</c>.</summary>
    public static byte[] Bytes(string notation) =>
    [
        .. Token().Matches(notation).SelectMany(token => token.Groups[1] is { Success: true, Value: var text }
            ? [(byte)(0xA0 + text.Length), .. Encoding.ASCII.GetBytes(text)]
            : Convert.FromHexString(token.Value)),
    ];

    [GeneratedRegex("'([^']*)'|[0-9A-F]{2}")]
    private static partial Regex Token();
}
