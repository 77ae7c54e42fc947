namespace Game.Testing;

/// <summary>How one careful player fared, from the tutorial to the last story quest or the end of the days.</summary>
/// <param name="DeadEnd">Why the player stopped short, or null.</param>
/// <param name="Needs">The replays of the last story quest when it fell, if it did.</param>
public sealed record BalanceGame(
    int Seed,
    IReadOnlyList<QuestFall> Falls,
    Ledger Ledger,
    IReadOnlyList<string> EndlessFloors,
    string? DeadEnd,
    QuestNeeds? Needs,
    int Runs)
{
    public string Summary =>
        string.Join(' ', Falls.Select(fall => $"{fall.QuestId % 1000}:d{fall.Day}v{fall.Visit}"))
        + (Falls.Count > 0 ? $"; the last won by {Falls[^1].Party}" : "")
        + (DeadEnd is null ? "" : $"; {DeadEnd}")
        + (EndlessFloors.Count == 0 ? "" : $"; {EndlessFloors.Count} floors without end");

    /// <summary>Plays visit after visit until the last story quest falls or the days run out.</summary>
    /// <param name="stopAfter">The story quest after whose fall to stop; by default the last.</param>
    public static BalanceGame Play(int seed, int days, int needRuns, int? stopAfter = null)
    {
        using var player = new BalancePlayer(seed);
        var story = BalancePlayer.StoryQuests;
        var last = story[stopAfter ?? ^1];
        QuestNeeds? needs = null;
        player.OnFall = (quest, party) =>
        {
            if (quest == story[^1] && needRuns > 0)
            {
                needs = player.TestNeeds(quest, party, needRuns);
            }
        };
        while (!player.Falls.Any(fall => fall.QuestId == last) && player.Day < days)
        {
            player.PlayVisit();
        }

        var deadEnd = player.Falls.Any(fall => fall.QuestId == last)
            ? null
            : $"quest {player.Target} still stands on day {player.Day}, visit {player.Visit}";
        return new(seed, [.. player.Falls], player.Ledger, [.. player.EndlessFloors], deadEnd, needs, player.Runs);
    }
}
