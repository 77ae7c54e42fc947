using MessagePack;
using Modules.MessagePack;

namespace Extensions;

/// <summary>Records as files: MessagePack, compressed with LZ4 and, when there is a key, encrypted.</summary>
public static class MessagePackFileUtility
{
    private static readonly MessagePackSerializerOptions Options = MessagePackSerializerOptions.Standard
        .WithCompression(MessagePackCompression.Lz4BlockArray)
        .WithResolver(EngineCustomResolver.Instance);

    public static byte[] Serialize<T>(T record, AesCryptoKey? cryptoKey)
    {
        var bytes = MessagePackSerializer.Serialize(record, Options);
        return cryptoKey is null ? bytes : bytes.Encrypt(cryptoKey)!;
    }

    /// <summary>Null for no bytes.</summary>
    public static T? Deserialize<T>(byte[]? bytes, AesCryptoKey? cryptoKey) => bytes.IsEmpty()
        ? default
        : MessagePackSerializer.Deserialize<T>(cryptoKey is null ? bytes : bytes.Decrypt(cryptoKey), Options);

    /// <summary>Null for a missing or empty file.</summary>
    public static T? Read<T>(string filePath, AesCryptoKey? cryptoKey) =>
        File.Exists(filePath) ? Deserialize<T>(File.ReadAllBytes(filePath), cryptoKey) : default;

    /// <summary>A file that ships with the game is read from its temporary copy.</summary>
    public static async Task<T?> ReadAsync<T>(string filePath, AesCryptoKey? cryptoKey)
    {
        if (AndroidUtility.IsStreamingAssetsPath(filePath))
        {
            await AndroidUtility.CopyStreamingToTemporary(filePath, CancellationToken.None);
            filePath = AndroidUtility.ConvertStreamingAssetsLoadPath(filePath);
        }

        return await Frame.RunInBackground(() => Read<T>(filePath, cryptoKey));
    }

    /// <summary>A write that fails or is interrupted leaves the old file.</summary>
    public static void Write<T>(string filePath, T record, AesCryptoKey? cryptoKey)
    {
        CreateDirectory(filePath);
        AtomicFile.Write(filePath, Serialize(record, cryptoKey));
    }

    /// <inheritdoc cref="Write"/>
    public static async Task WriteAsync<T>(string filePath, T record, AesCryptoKey? cryptoKey)
    {
        CreateDirectory(filePath);
        var bytes = Serialize(record, cryptoKey);
        await Frame.RunInBackground(() => AtomicFile.Write(filePath, bytes));
    }

    /// <summary>Makes the file's folder when it is missing, and gives the folder as the path names it.</summary>
    public static string CreateDirectory(string filePath)
    {
        // A bare file name lies in the working folder, which is there already.
        var folder = Path.GetDirectoryName(filePath) ?? "";
        if (folder.Length > 0)
        {
            Directory.CreateDirectory(folder);
        }

        return folder;
    }
}
