using System.Diagnostics.CodeAnalysis;
using System.IO.Compression;
using System.Text;
using System.Text.Json;

namespace Extensions;

/// <summary>GZip and raw Deflate. An unknown algorithm leaves the bytes as they are.</summary>
public static class CompressionExtensions
{
    private static readonly JsonSerializerOptions ObjectFormat = new() { IncludeFields = true };

    public enum CompressionAlgorithm
    {
        GZip,
        Deflate,
    }

    public static byte[] Compress(this byte[] bytes, CompressionAlgorithm algorithm)
    {
        ArgumentNullException.ThrowIfNull(bytes);
        if (!Enum.IsDefined(algorithm))
        {
            return bytes;
        }

        using var output = new MemoryStream();
        using (var compressor = Open(output, algorithm, CompressionMode.Compress))
        {
            compressor.Write(bytes);
        }

        return output.ToArray();
    }

    [return: NotNullIfNotNull(nameof(bytes))]
    public static byte[]? Decompress(this byte[]? bytes, CompressionAlgorithm algorithm)
    {
        if (bytes is null)
        {
            return null;
        }

        if (bytes.Length == 0)
        {
            return new byte[0];
        }

        if (!Enum.IsDefined(algorithm))
        {
            return bytes;
        }

        using var decompressor = Open(new MemoryStream(bytes), algorithm, CompressionMode.Decompress);
        using var output = new MemoryStream();
        decompressor.CopyTo(output, bufferSize: 1024);
        return output.ToArray();
    }

    public static byte[] Compress(this string text, Encoding encoding, CompressionAlgorithm algorithm) =>
        encoding.GetBytes(text).Compress(algorithm);

    public static string Decompress(this byte[]? bytes, Encoding encoding, CompressionAlgorithm algorithm) =>
        encoding.GetString(bytes.Decompress(algorithm) ?? []);

    /// <summary>Packs the public members of an object together with the name of its own class.</summary>
    public static byte[] Compress(object value, CompressionAlgorithm algorithm)
    {
        ArgumentNullException.ThrowIfNull(value);
        var type = value.GetType();
        var members = JsonSerializer.SerializeToElement(value, type, ObjectFormat);
        return JsonSerializer.SerializeToUtf8Bytes(new PackedObject(type.FullName!, members)).Compress(algorithm);
    }

    /// <summary>The object that was packed, or null when it is not a <typeparamref name="T"/>.</summary>
    public static T? Decompress<T>(this byte[]? bytes, CompressionAlgorithm algorithm)
        where T : class
    {
        var json = bytes.Decompress(algorithm);
        var packed = json.IsEmpty() ? null : JsonSerializer.Deserialize<PackedObject>(json);
        return packed is not null && FindClass(packed.Class) is { } type && type.IsAssignableTo(typeof(T))
            ? (T?)packed.Members.Deserialize(type, ObjectFormat)
            : null;
    }

    // Only the assemblies already loaded are searched, and the caller's class decides whether the one found is built:
    // the bytes choose nothing that was not asked for.
    private static Type? FindClass(string name) => AppDomain.CurrentDomain.GetAssemblies()
        .Select(assembly => assembly.GetType(name, throwOnError: false))
        .FirstOrDefault(type => type is not null);

    private static Stream Open(Stream stream, CompressionAlgorithm algorithm, CompressionMode mode) =>
        algorithm == CompressionAlgorithm.GZip ? new GZipStream(stream, mode) : new DeflateStream(stream, mode);

    private sealed record PackedObject(string Class, JsonElement Members);
}
