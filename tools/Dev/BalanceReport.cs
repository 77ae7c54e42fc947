/*
 * Turns the results of many simulated games into a readable report and a verdict. The constructor
 * does all the work: each step appends its figures to the shared text, and those that judge
 * something also add a claim to the shared list of checks. The list is printed last, once the
 * steps have filled it. Afterwards Text gives the report and Passes tells whether all claims hold.
 */
using System.Text;
using Game.Testing;

namespace Dev;

/// <summary>The figures of many careful players, and whether the game unfolds as it is meant to.</summary>
internal sealed class BalanceReport
{
    private const double TutorialWinRate = 0.95;
    private const int FirstSittingQuests = 3;
    private const int EarliestLastDay = 10;
    private const int LatestLastDay = 30;

    /// <summary>How often at most the last quest may be won without upgrades, or by one role, to need them.</summary>
    private const double NeedsRate = 0.25;

    private readonly StringBuilder text = new();
    private readonly List<(string Claim, bool Holds, string Figure)> checks = [];

    public BalanceReport(
        IReadOnlyList<BalanceGame> games,
        IReadOnlyList<(uint CharacterId, double WinRate)> tutorial,
        IReadOnlyList<(string Loop, long Gain)> trade)
    {
        WriteFalls(games);
        WriteTutorial(tutorial);
        WriteLedger(games);
        WriteNeeds(games);
        WriteTrade(trade);
        CheckStory(games);
        text.AppendLine("\nChecks:");
        foreach (var (claim, holds, figure) in checks)
        {
            text.AppendLine($"  [{(holds ? "ok" : "MISSED")}] {claim}: {figure}");
        }
    }

    public string Text => text.ToString();

    public bool Passes => checks.All(check => check.Holds);

    private static string Spread(IEnumerable<int> values)
    {
        // Sorting comes first because the median and both ends of the range are read by position.
        // The values 9, 3, 4 give median 4 and range 3-9.
        var sorted = values.Order().ToList();
        return sorted.Count == 0 ? "-" : $"{Median(sorted),5:0.#} ({sorted[0]}-{sorted[^1]})";
    }

    /// <summary>
    /// Expects a sorted list that isn't empty. With an odd count both positions are the same; with
    /// four values they are 1 and 2, so 1, 2, 4, 9 gives 3.
    /// </summary>
    private static double Median(IReadOnlyList<int> sorted) =>
        (sorted[(sorted.Count - 1) / 2] + sorted[sorted.Count / 2]) / 2.0;

    private void WriteFalls(IReadOnlyList<BalanceGame> games)
    {
        text.AppendLine($"When each story quest falls, over {games.Count} seeds (median, and range):");
        text.AppendLine($"  {"Quest",-8}{"Fell",-7}{"Day",-16}{"Visit",-16}Tries");
        // The rows come from the falls themselves, so a quest that fell in no seed has no row.
        var quests = games.SelectMany(game => game.Falls).GroupBy(fall => fall.QuestId).OrderBy(group => group.Key);
        foreach (var quest in quests)
        {
            text.AppendLine($"  {quest.Key,-8}{$"{quest.Count()}/{games.Count}",-7}" +
                $"{Spread(quest.Select(fall => fall.Day)),-16}{Spread(quest.Select(fall => fall.Visit)),-16}" +
                $"{Spread(quest.Select(fall => fall.Tries))}");
        }

        text.AppendLine($"  Runs to the end: {Spread(games.Select(game => game.Runs))}");
    }

    private void WriteTutorial(IReadOnlyList<(uint CharacterId, double WinRate)> tutorial)
    {
        text.AppendLine("\nThe first quest alone, with the tutorial's weapon, by each character that it can draw:");
        text.AppendLine("  " + string.Join("  ", tutorial.Select(row => $"{row.CharacterId} {row.WinRate:P0}")));
        var lowest = tutorial.MinBy(row => row.WinRate);
        checks.Add((
            $"every tutorial character wins the first quest alone at least {TutorialWinRate:P0} of the time",
            tutorial.Count > 0 && lowest.WinRate >= TutorialWinRate,
            $"lowest {lowest.CharacterId} at {lowest.WinRate:P0}"));
    }

    private void WriteLedger(IReadOnlyList<BalanceGame> games)
    {
        var total = new Ledger();
        // The books of all games are added up first and divided by the number of games only when
        // written.
        foreach (var game in games)
        {
            total.Add(game.Ledger);
        }

        foreach (var purse in new[] { Ledger.Gold, Ledger.Crystal })
        {
            text.AppendLine($"\n{char.ToUpperInvariant(purse[0])}{purse[1..]} per player, up to the last fall (mean):");
            Write("in", total.Incomes);
            Write("out", total.Spendings);

            void Write(string way, IReadOnlyDictionary<(string Purse, string Source), long> book)
            {
                var rows = book.Where(entry => entry.Key.Purse == purse)
                    .OrderByDescending(entry => entry.Value)
                    .ToList();
                // This is whole-number division, as is the one for each source, so the sources as
                // shown may add up to a little less than the sum.
                var sum = rows.Sum(entry => entry.Value) / games.Count;
                text.AppendLine($"  {way,-4}{sum,12:N0}  " +
                    string.Join(", ", rows.Select(entry => $"{entry.Key.Source} {entry.Value / games.Count:N0}")));
            }
        }
    }

    private void WriteNeeds(IReadOnlyList<BalanceGame> games)
    {
        // OfType drops the games that have no replay, so the averages cover only seeds in which
        // the last quest was replayed.
        var needs = games.Select(game => game.Needs).OfType<QuestNeeds>().ToList();
        text.AppendLine("\nThe last story quest replayed when it fell (mean win rate):");
        if (needs.Count == 0)
        {
            text.AppendLine("  It fell in no seed.");
            // Without a replay there is no evidence, and that counts as a missed check. The early
            // return also keeps Average from an empty list, on which it would throw.
            checks.Add(("the last story quest needs upgraded gear and a mixed party", false, "it never fell"));
            return;
        }

        var asWon = needs.Average(row => row.AsWon);
        var bare = needs.Average(row => row.WithoutUpgrades);
        var oneRole = needs.Average(row => row.OneRole);
        var roles = string.Join(", ", needs.GroupBy(row => row.BestRole).Select(role => $"{role.Key} {role.Count()}"));
        text.AppendLine($"  the winning party {asWon:P0}; its gear without upgrades {bare:P0}; " +
            $"the best party of one role {oneRole:P0} (best role: {roles})");
        // A low rate is the good result here: 20% without upgrades passes, 30% misses. The rate of
        // the winning party is shown for comparison and isn't judged.
        checks.Add(
            ("the last story quest needs upgraded gear", bare <= NeedsRate, $"{bare:P0} without, {asWon:P0} with"));
        checks.Add(("the last story quest needs a mixed party", oneRole <= NeedsRate, $"{oneRole:P0} with one role"));
    }

    private void WriteTrade(IReadOnlyList<(string Loop, long Gain)> trade)
    {
        var best = trade.MaxBy(loop => loop.Gain);
        text.AppendLine($"\nTrade loops with every discount and bonus: {trade.Count}; " +
            $"the best gains {best.Gain:N0} gold ({best.Loop}).");
        // If even the best loop gains nothing, no other can. A gain of exactly 0 still passes.
        checks.Add(("no loop of buying, crafting and selling makes gold", best.Gain <= 0, $"best {best.Gain:N0}"));
    }

    private void CheckStory(IReadOnlyList<BalanceGame> games)
    {
        // A seed is late if one of its first three falls came after visit 1, or if it has fewer
        // than three falls. Visits 1, 1, 2 make it late. Take relies on Falls being in the order
        // in which the quests fell.
        var late = games.Where(game => game.Falls.Take(FirstSittingQuests).Any(fall => fall.Visit > 1)
            || game.Falls.Count < FirstSittingQuests).Select(game => game.Seed).ToList();
        checks.Add(($"the first {FirstSittingQuests} quests fall in the first sitting", late.Count == 0,
            late.Count == 0 ? "in every seed" : $"not in seeds {string.Join(' ', late)}"));

        // Only games without a dead end count, since the last entry of the others needn't be the
        // last quest.
        var lastDays = games.Where(game => game.DeadEnd is null).Select(game => game.Falls[^1].Day).ToList();
        checks.Add(($"the last story quest falls between day {EarliestLastDay} and day {LatestLastDay}",
            lastDays.Count == games.Count && lastDays.All(day => day is >= EarliestLastDay and <= LatestLastDay),
            $"days {Spread(lastDays)}, in {lastDays.Count} of {games.Count} seeds"));

        var stuck = games.Where(game => game.DeadEnd != null).ToList();
        // Each stuck seed is listed with its reason, so that the game can be run again.
        checks.Add(("no seed reaches a dead end", stuck.Count == 0,
            stuck.Count == 0 ? "none" : string.Join("; ", stuck.Select(game => $"seed {game.Seed}: {game.DeadEnd}"))));

        var endless = games.Where(game => game.EndlessFloors.Count > 0).ToList();
        checks.Add(("no battle goes on without end", endless.Count == 0, endless.Count == 0
            ? "none"
            : string.Join("; ", endless.Select(game => $"seed {game.Seed}: {string.Join(", ", game.EndlessFloors)}"))));
    }
}
