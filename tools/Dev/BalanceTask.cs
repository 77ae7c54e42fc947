using System.Collections.Concurrent;
using System.Diagnostics;
using Game.Testing;

namespace Dev;

/// <summary>Plays careful players on the shipped tables over many seeds, and prints how the game unfolds.</summary>
internal static class BalanceTask
{
    private const int Days = 40;
    private const int TutorialRuns = 100;
    private const int NeedRuns = 10;

    public static async Task<int> Run(string[] arguments)
    {
        var numbers = arguments.Select(text => int.TryParse(text, out var number) && number > 0 ? number : 0).ToArray();
        if (numbers.Length > 2 || numbers.Contains(0))
        {
            Console.Error.WriteLine("Usage: ./dev balance [SEEDS [FIRST]]");
            return 2;
        }

        var (seeds, first) = (numbers.ElementAtOrDefault(0) is > 0 and var count ? count : 20, numbers.ElementAtOrDefault(1));
        first = Math.Max(first, 1);
        var watch = Stopwatch.StartNew();
        var games = new ConcurrentBag<BalanceGame>();
        var tutorial = Task.Run(() => BalanceChecks.TutorialWins(TutorialRuns));
        var trade = Task.Run(BalanceChecks.TradeLoops);
        Parallel.For(first, first + seeds, new ParallelOptions { MaxDegreeOfParallelism = 4 }, seed =>
        {
            var game = BalanceGame.Play(seed, Days, NeedRuns);
            games.Add(game);
            Console.Error.WriteLine($"Seed {seed}: {game.Summary}");
        });

        var report = new BalanceReport([.. games.OrderBy(game => game.Seed)], await tutorial, await trade);
        Console.WriteLine(report.Text);
        Console.WriteLine($"{seeds} seeds in {watch.Elapsed.TotalSeconds:F0} s.");
        return report.Passes ? 0 : 1;
    }
}
