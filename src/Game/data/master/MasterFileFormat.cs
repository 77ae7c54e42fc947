using System.Reflection;
using Extensions;
using MessagePack;
using Modules.MessagePack;

namespace Modules.Master;

/// <summary>What the writer and the reader of master files must agree on.</summary>
public static class MasterFileFormat
{
    /// <summary>The same name serves on the server and on the device. Without a key it is left plain.</summary>
    public static string GetFileName(Type masterType, AesCryptoKey? cryptoKey)
    {
        var logicalName = masterType.GetCustomAttribute<FileNameAttribute>()?.FileName
            ?? MasterManager.DeleteMasterSuffix(masterType.Name);
        var fileName = Path.ChangeExtension(logicalName, MasterManager.MasterFileExtension);
        if (cryptoKey == null)
        {
            return fileName;
        }

        lock (cryptoKey)
        {
            return fileName.Encrypt(cryptoKey, escape: true)!;
        }
    }

    public static MessagePackSerializerOptions CreateSerializerOptions(bool lz4Compression) =>
        MessagePackSerializerOptions.Standard
            .WithResolver(EngineCustomResolver.Instance)
            .WithCompression(lz4Compression ? MessagePackCompression.Lz4BlockArray : MessagePackCompression.None);
}
