using Packer;

namespace Launcher;

/// <summary>The content of this working copy.</summary>
internal static class ShippedRelease
{
    /// <summary>Packs what has changed since the last time.</summary>
    public static PackedContent Pack() => new ContentPacker(PackOptions.OfCheckout with
    {
        OnPacking = () => Console.Error.WriteLine("Packing the content. The first time, this takes about a minute."),
    }).Pack();
}
