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
        if (arguments is not ([] or [_]) || (arguments is [var text] && !int.TryParse(text, out _)))
        {
            Console.Error.WriteLine("Usage: ./dev balance [SEEDS]");
            return 2;
        }

        var seeds = arguments is [var count] ? int.Parse(count) : 20;
        var watch = Stopwatch.StartNew();
        var games = new ConcurrentBag<BalanceGame>();
        var tutorial = Task.Run(() => BalanceChecks.TutorialWins(TutorialRuns));
        var trade = Task.Run(BalanceChecks.TradeLoops);
        Parallel.For(1, seeds + 1, new ParallelOptions { MaxDegreeOfParallelism = 4 }, seed =>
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
