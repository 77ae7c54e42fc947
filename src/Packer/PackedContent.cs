using Contract;

namespace Packer;

/// <summary>What a <see cref="ContentPacker"/> has made.</summary>
public sealed record PackedContent(string Folder, string AppVersion, string AssetRootHash, string MasterRootHash)
{
    internal const string Data = "data";
    internal const string Served = "served";

    /// <summary>The files that ship with the game.</summary>
    public string DataFolder => Path.Combine(Folder, Data);

    /// <summary>The files that the game downloads, for any static web server.</summary>
    public string ServedFolder => Path.Combine(Folder, Served);

    public GameRelease ToRelease() => new(AppVersion, ServedFolder, AssetRootHash, MasterRootHash);
}
