using System.Diagnostics;
using Game.Testing;

namespace Dev;

/// <summary>Plays careful players on the shipped tables over many seeds, and prints how the game unfolds.</summary>
internal static class BalanceTask
{
    public static Task<int> Run(string[] arguments)
    {
        var seeds = arguments is [var count, ..] && int.TryParse(count, out var parsed) ? parsed : 20;
        var watch = Stopwatch.StartNew();
        using var player = new BalancePlayer(1);
        while (player.Target != null && player.Day < 40)
        {
            player.PlayVisit();
            Console.WriteLine($"day {player.Day} visit {player.Visit} runs {player.Runs} target {player.Target} {watch.Elapsed.TotalSeconds:F1}s");
        }

        foreach (var fall in player.Falls)
        {
            Console.WriteLine(fall);
        }

        return Task.FromResult(seeds > 0 ? 0 : 1);
    }
}
