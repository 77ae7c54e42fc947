/*
 * Encodes by serializing and then compressing, and decodes in the reverse order, so both ends need
 * the same format and compression. GZip and Deflate wrap the finished bytes, whereas LZ4 is
 * applied by the MessagePack serializer through its options. The Describe methods give readable
 * JSON and take no part in the exchange.
 */
using System.Text;
using System.Text.Json;
using Extensions;
using MessagePack;
using Modules.Devkit.Console;
using Modules.MessagePack;
using static Extensions.CompressionExtensions;

namespace Modules.Net.WebRequest;

/// <summary>Turns objects into the bodies of one format and compression, and back.</summary>
internal sealed class BodyCodec(DataFormat format, DataCompressType compression)
{
    private MessagePackSerializerOptions PackOptions => MessagePackSerializerOptions.Standard
        .WithResolver(EngineCustomResolver.Instance)
        .WithCompression(
            compression == DataCompressType.MessagePackLZ4
                ? MessagePackCompression.Lz4Block
                : MessagePackCompression.None);

    /// <summary>
    /// Null means no outer compression. That includes MessagePackLZ4, so a JSON body with that
    /// setting goes out uncompressed.
    /// </summary>
    private CompressionAlgorithm? Algorithm => compression switch
    {
        DataCompressType.GZip => CompressionAlgorithm.GZip,
        DataCompressType.Deflate => CompressionAlgorithm.Deflate,
        _ => null,
    };

    public byte[] Encode<T>(T content)
    {
        // Any format but MessagePack is written as JSON here, while Decode gives null for a format
        // that is neither.
        var bytes = format == DataFormat.MessagePack
            ? MessagePackSerializer.Serialize(content, PackOptions)
            : JsonSerializer.SerializeToUtf8Bytes(content);
        return Algorithm is { } algorithm ? bytes.Compress(algorithm) : bytes;
    }

    /// <summary>
    /// Null stands for an empty body, or for JSON text that is empty once decompressed. The length
    /// check comes first, so an empty body never reaches the decompressor or the serializer.
    /// </summary>
    public T? Decode<T>(byte[] body)
        where T : class => format switch
        {
            _ when body is [] => null,
            DataFormat.Json => Encoding.UTF8.GetString(Decompress(body)) is [_, ..] text
                ? JsonSerializer.Deserialize<T>(text)
                : null,

            // A packed body that unpacks to nothing is damaged, not empty.
            DataFormat.MessagePack => Unpack<T>(Decompress(body)),
            _ => null,
        };

    /// <summary>A body as JSON, for people to read.</summary>
    public string DescribeBody(byte[] body) => format switch
    {
        DataFormat.Json => Encoding.UTF8.GetString(Decompress(body)),
        DataFormat.MessagePack => MessagePackSerializer.ConvertToJson(Decompress(body), PackOptions),
        _ => "",
    };

    /// <summary>An object as JSON, for people to read.</summary>
    public string DescribeValue<T>(T value) => format switch
    {
        DataFormat.Json => value.ToJson(),
        DataFormat.MessagePack => MessagePackSerializer.SerializeToJson(value, PackOptions),
        _ => "",
    };

    private byte[] Decompress(byte[] body) => Algorithm is { } algorithm ? body.Decompress(algorithm) : body;

    /// <summary>
    /// Logs what the bytes hold before passing the same exception on, so callers still have to
    /// handle it.
    /// </summary>
    private T Unpack<T>(byte[] bytes)
    {
        try
        {
            return MessagePackSerializer.Deserialize<T>(bytes, PackOptions);
        }
        catch (MessagePackSerializationException)
        {
            EngineConsole.Info($"MessagePack Deserialize Failed.\n\n{DescribeDamaged(bytes)}", LogType.Error);
            throw;
        }
    }

    /// <summary>
    /// Damaged bytes may fail to convert as well. Catching that here gives the log a byte count and
    /// keeps the second exception from replacing the first.
    /// </summary>
    private string DescribeDamaged(byte[] bytes)
    {
        try
        {
            return MessagePackSerializer.ConvertToJson(bytes, PackOptions);
        }
        catch (MessagePackSerializationException)
        {
            return $"{bytes.Length} bytes that are not MessagePack.";
        }
    }
}
