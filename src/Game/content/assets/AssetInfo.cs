using System.Diagnostics.CodeAnalysis;
using Extensions;

namespace Modules.ExternalAssets;

/// <summary>One downloadable asset, and the file that carries it.</summary>
public sealed class AssetInfo(string? resourcePath, string? group, string[]? labels)
{
    /// <summary>The key that the game asks for it by.</summary>
    public string? ResourcePath { get; } = PathUtility.ConvertPathSeparator(resourcePath);

    public string? Group => group;

    public string[]? Labels => labels;

    /// <summary>The name on the server and on the device, and the key in the version table.</summary>
    public string FileName { get; private set; } = "";

    public long Size { get; private set; }

    public string? CRC { get; private set; }

    public string? Hash { get; private set; }

    public AssetBundleInfo? AssetBundle { get; private set; }

    [MemberNotNullWhen(true, nameof(AssetBundle))]
    public bool IsAssetBundle => AssetBundle is { AssetBundleName.Length: > 0 };

    /// <summary>Empty for a plain file.</summary>
    internal string BundleName => AssetBundle?.AssetBundleName ?? "";

    public void SetFileInfo(long size, string? crc, string? hash) => (Size, CRC, Hash) = (size, crc, hash);

    public void SetFileName(string fileName) => FileName = fileName;

    public void SetAssetBundleInfo(AssetBundleInfo? assetBundle) => AssetBundle = assetBundle;

    internal static AssetInfo Read(BinaryReader reader) =>
        new(reader.ReadString(), reader.ReadString(), reader.ReadList(reader.ReadString))
        {
            FileName = reader.ReadString(),
            Size = reader.ReadInt64(),
            CRC = reader.ReadString(),
            Hash = reader.ReadString(),
            AssetBundle = AssetBundleInfo.Read(reader),
        };

    /// <summary>What is missing is stored as empty.</summary>
    internal void Write(BinaryWriter writer)
    {
        writer.Write(ResourcePath ?? "");
        writer.Write(Group ?? "");
        writer.WriteList(Labels ?? [], writer.Write);
        writer.Write(FileName);
        writer.Write(Size);
        writer.Write(CRC ?? "");
        writer.Write(Hash ?? "");
        (AssetBundle ?? new AssetBundleInfo("")).Write(writer);
    }
}
