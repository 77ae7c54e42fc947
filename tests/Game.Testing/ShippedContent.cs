using Contract;
using Packer;

namespace Game.Testing;

/// <summary>The content of this working copy, packed once in a process. Tests share it and only read it.</summary>
public static class ShippedContent
{
    private static readonly Lazy<PackedContent> Packed = new(() => new ContentPacker(PackOptions.OfCheckout).Pack());

    /// <summary>For <see cref="TestHostOptions.DataFolder"/>.</summary>
    public static string DataFolder => Packed.Value.DataFolder;

    /// <summary>For a <see cref="TestBackend"/>.</summary>
    public static GameRelease Release => Packed.Value.ToRelease();
}
