using Packer;

namespace Launcher;

/// <summary>The content of this working copy.</summary>
internal static class ShippedRelease
{
    /// <summary>Packs what has changed since the last time.</summary>
    public static PackedContent Pack(Action<PackProgress>? onProgress = null) => new ContentPacker(
        PackOptions.OfCheckout with
        {
            OnPacking = () =>
            {
                Console.Error.WriteLine("Packing the content. The first time, this takes a while.");
                onProgress?.Invoke(new PackProgress(0, 0, ""));
            },
            OnProgress = onProgress,
            OnWarning = warning => Console.Error.WriteLine($"Warning: {warning}"),
        }).Pack();
}
