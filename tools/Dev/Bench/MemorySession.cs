namespace Dev.Bench;

/// <summary>
/// A player's session in the player's own game, started as a player starts it, on the save of a player in mid-game:
/// each main scene twice, every window of home and of its menu, a battle, ten-draws, and then every language, each with
/// its scenes again; all of it twice.
/// The game plays it itself, and the memory is its process's, resident, read from outside at each stage.
/// </summary>
internal static class MemorySession
{
    private const double Budget = 400;
    private const double GrowthBudget = 25;
    private const string First = "round 1: ";
    private const string Second = "round 2: ";

    public static IEnumerable<Figure> Measure(IReadOnlyList<string> names)
    {
        var title = PlayerGame.OnTitle();
        Console.Error.WriteLine($"  a new player's game on its title: {title.Breakdown}");
        var stages = PlayerGame.PlaySession((game, memory) =>
            Console.Error.WriteLine($"  {game.Stage}: {memory.Breakdown}; the game says {game.Breakdown}"));

        yield return new Figure("resident, a new player's game on its title", title.Breakdown, "", null);
        foreach (var (game, memory) in stages)
        {
            yield return new Figure($"resident, {game.Stage}", memory.Breakdown, "", null);
            yield return new Figure("  as the game sees itself", game.Breakdown, "", null);
        }

        var highest = stages.MaxBy(stage => stage.Memory.Total);
        yield return Figure.Of(
            $"highest resident memory of the session ({highest.Game.Stage})", highest.Memory.Total, "MB", Budget,
            "under 400 MB");
        var rise = LargestRise(stages);
        yield return new Figure(
            $"largest rise from a stage of round 1 to the same of round 2 ({rise.Stage})", $"{rise.Megabytes:0} MB",
            "", null);

        // Round 1 meets each language for the first time after its first stages, so only the two ends are alike.
        var endOfFirst = stages.Last(stage => stage.Game.Stage.StartsWith(First, StringComparison.Ordinal));
        var growth = stages[^1].Memory.Total - endOfFirst.Memory.Total;
        yield return Figure.Of(
            "resident growth from the end of round 1 to the end of round 2", growth, "MB", GrowthBudget,
            "not growing: under 25 MB");
    }

    /// <summary>The largest rise from a stage of the first round to the same stage of the second.</summary>
    private static (string Stage, double Megabytes) LargestRise(
        IReadOnlyList<(GameReport Game, Resident Memory)> stages)
    {
        var firstRound = stages.Where(stage => stage.Game.Stage.StartsWith(First, StringComparison.Ordinal))
            .ToDictionary(stage => stage.Game.Stage[First.Length..], stage => stage.Memory.Total);
        return stages.Where(stage => stage.Game.Stage.StartsWith(Second, StringComparison.Ordinal))
            .Select(stage => (
                Stage: stage.Game.Stage[Second.Length..],
                Megabytes: stage.Memory.Total - firstRound[stage.Game.Stage[Second.Length..]]))
            .MaxBy(rise => rise.Megabytes);
    }
}
