namespace Modules.ExternalAssets;

/// <summary>The bundle that an asset lies in. A plain file has one with an empty name.</summary>
public sealed class AssetBundleInfo
{
    public AssetBundleInfo(string assetBundleName)
    {
        AssetBundleName = assetBundleName;
        SetDependencies(null);
    }

    public string AssetBundleName { get; }

    /// <summary>Every bundle that must be loaded first, directly needed or not.</summary>
    public string[] Dependencies { get; private set; } = null!;

    public uint CRC { get; private set; }

    public void SetDependencies(string[]? dependencies) => Dependencies = dependencies ?? [];

    public void SetCRC(uint crc) => CRC = crc;

    internal static AssetBundleInfo Read(BinaryReader reader) => new(reader.ReadString())
    {
        Dependencies = reader.ReadList(reader.ReadString),
        CRC = reader.ReadUInt32(),
    };

    internal void Write(BinaryWriter writer)
    {
        writer.Write(AssetBundleName);
        writer.WriteList(Dependencies, writer.Write);
        writer.Write(CRC);
    }
}
