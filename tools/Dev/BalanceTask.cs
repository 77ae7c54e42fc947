/*
 * Plays one game per seed, at most four at once, while two other checks run in the background,
 * then joins all three results in one report. The report goes to a file and standard output,
 * progress to standard error. The exit code is 0 when the report passes, 1 when it does not and 2
 * for bad arguments.
 */
using System.Collections.Concurrent;
using System.Diagnostics;
using Game.Testing;
using Packer;

namespace Dev;

/// <summary>Plays careful players on the shipped tables over many seeds, and prints how the game unfolds.</summary>
internal static class BalanceTask
{
    private const int DefaultSeeds = 20;
    private const int Days = 40;
    private const int TutorialRuns = 100;
    private const int NeedRuns = 10;

    public static async Task<int> Run(string[] arguments)
    {
        // Text that is no number, zero and negatives all become 0, so one test for 0 rejects them.
        var numbers = arguments.Select(text => int.TryParse(text, out var number) && number > 0 ? number : 0).ToArray();
        if (numbers.Length > 2 || numbers.Contains(0))
        {
            Console.Error.WriteLine("Usage: ./dev balance [SEEDS [FIRST]]");
            return 2;
        }

        var seeds = numbers.Length > 0 ? numbers[0] : DefaultSeeds;
        var first = numbers.Length > 1 ? numbers[1] : 1;
        var watch = Stopwatch.StartNew();
        var games = new ConcurrentBag<BalanceGame>();
        var tutorial = Task.Run(() => BalanceChecks.TutorialWins(TutorialRuns));
        var trade = Task.Run(BalanceChecks.TradeLoops);
        // The upper bound is exclusive: first 5 with 20 seeds plays 5 to 24.
        Parallel.For(first, first + seeds, new ParallelOptions { MaxDegreeOfParallelism = 4 }, seed =>
        {
            var game = BalanceGame.Play(seed, Days, NeedRuns);
            games.Add(game);
            Console.Error.WriteLine($"Seed {seed}: {game.Summary}");
        });

        // Games finish in any order; sorting by seed keeps the report's order stable.
        var report = new BalanceReport([.. games.OrderBy(game => game.Seed)], await tutorial, await trade);
        var path = Path.Combine(Directory.CreateDirectory(Checkout.Artifacts).FullName, "balance.txt");
        await File.WriteAllTextAsync(path, report.Text);
        Console.WriteLine(report.Text);
        Console.WriteLine($"{seeds} seeds in {watch.Elapsed.TotalSeconds:F0} s. The figures are also in {path}.");
        return report.Passes ? 0 : 1;
    }
}
