using Contract;
using Packer;
using Packer.Csv;

namespace Launcher;

/// <summary>The content of this working copy.</summary>
internal static class ShippedRelease
{
    public const string FirstPack = "Packing the content. The first time, this takes a while.";
    public const string Repack = "Packing the content that has changed.";

    private const string BoardColumn = "PlayFabLeaderBoard";

    /// <summary>Packs what has changed since the last time.</summary>
    public static PackedContent Pack(Action<PackProgress>? onProgress = null) =>
        Pack(PackOptions.OfCheckout, Console.Error, onProgress);

    /// <param name="log">Hears that a pack has begun, and of warnings.</param>
    public static PackedContent Pack(PackOptions options, TextWriter log, Action<PackProgress>? onProgress = null)
    {
        // Only a pack without a cache renders every picture and sound; the others take seconds.
        var isFirst = !Directory.Exists(options.CacheFolder)
            || !Directory.EnumerateFileSystemEntries(options.CacheFolder).Any();
        return new ContentPacker(options with
        {
            OnPacking = () =>
            {
                log.WriteLine(isFirst ? FirstPack : Repack);
                onProgress?.Invoke(new PackProgress(0, 0, ""));
            },
            OnProgress = onProgress,
            OnWarning = warning => log.WriteLine($"Warning: {warning}"),
        }).Pack();
    }

    /// <summary>What the game's own server offers: the packed content and the challenge quests' boards.</summary>
    public static GameRelease Release(PackedContent content) => content.ToRelease() with
    {
        Boards = CsvFile.Read(Path.Combine(Checkout.Content, "tables"), "ChallengeQuest.csv")
            .Require(BoardColumn).Rows.Select(row => row[BoardColumn]).Where(name => name.Length > 0).ToHashSet(),
    };
}
