using Engine.Testing;

namespace Dev.Bench;

/// <summary>
/// The Release game as a player starts it, in a process of its own on a new profile, measured from outside: none of
/// the bench's test host and player builder is in it.
/// </summary>
internal static class PlayerGame
{
    /// <summary>The title's picture, music and glow have settled by then.</summary>
    private static readonly TimeSpan Settling = TimeSpan.FromSeconds(8);

    public static Resident OnTitle()
    {
        using var profile = new TemporaryFolder();

        // The first start of a build packs the content first, in the game's own process.
        using (var first = ProcessBench.Launch(profile.Path))
        {
            ProcessBench.WaitForFirstFrame(first, profile.Path);
            ProcessBench.Stop(first);
        }

        File.Delete(Path.Combine(profile.Path, "Logs", "game.log"));
        using var game = ProcessBench.Launch(profile.Path);
        ProcessBench.WaitForFirstFrame(game, profile.Path);
        Thread.Sleep(Settling);
        var memory = Resident.Of(game.Id);
        ProcessBench.Stop(game);
        return memory;
    }
}
