using Engine;

namespace Packer.Packing;

/// <summary>An asset that the game asks for by a path, and how to make it.</summary>
/// <param name="Group">Its group in the manifest; a built-in resource has none.</param>
internal sealed record Resource(string Path, string? Group, Func<IAsset> Make)
{
    public bool IsBuiltIn => Group is null;

    /// <summary>Whether making it takes hundreds of megabytes, as mixing a piece of music does.</summary>
    public bool IsLarge { get; init; }

    public static Resource BuiltIn(string path, Func<IAsset> make) => new(path, null, make);

    public static Resource Downloaded(string path, string group, Func<IAsset> make) => new(path, group, make);
}
