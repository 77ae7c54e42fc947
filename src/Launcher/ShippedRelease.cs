using Contract;
using Packer;
using Packer.Csv;

namespace Launcher;

/// <summary>The content of this working copy.</summary>
internal static class ShippedRelease
{
    private const string BoardColumn = "PlayFabLeaderBoard";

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

    /// <summary>What the game's own server offers: the packed content and the challenge quests' boards.</summary>
    public static GameRelease Release(PackedContent content) => content.ToRelease() with
    {
        Boards = CsvFile.Read(Path.Combine(Checkout.Content, "tables"), "ChallengeQuest.csv")
            .Require(BoardColumn).Rows.Select(row => row[BoardColumn]).Where(name => name.Length > 0).ToHashSet(),
    };
}
