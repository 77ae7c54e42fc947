using System.Diagnostics;
using Engine.Testing;
using Game.Testing;
using Launcher;
using Packer;

namespace Dev.Bench;

/// <summary>
/// The Release game as a player starts it, in a process of its own, with its own server and its user's data folder in
/// a temporary one, measured from outside: none of the bench's test host and player builder is in it.
/// </summary>
internal static class PlayerGame
{
    /// <summary>The program that ./run starts, as this build of the bench built it.</summary>
    public static string Program { get; } = Path.Combine(
        Checkout.Root, "src", "Launcher", "bin", new DirectoryInfo(AppContext.BaseDirectory).Parent!.Name, "net10.0",
        "Launcher.dll");

    /// <summary>The title's picture, music and glow have settled by then.</summary>
    private static readonly TimeSpan Settling = TimeSpan.FromSeconds(8);

    /// <summary>On a new profile, on its title, at its second start, as the first packs the content itself.</summary>
    public static Resident OnTitle()
    {
        using var profile = new TemporaryFolder();
        using var user = new TemporaryFolder();
        using (var first = Launch(profile.Path, user.Path))
        {
            ProcessBench.WaitForFirstFrame(first, profile.Path);
            ProcessBench.Stop(first);
        }

        File.Delete(Path.Combine(profile.Path, "Logs", "game.log"));
        using var game = Launch(profile.Path, user.Path);
        ProcessBench.WaitForFirstFrame(game, profile.Path);
        Thread.Sleep(Settling);
        var memory = Resident.Of(game.Id);
        ProcessBench.Stop(game);
        return memory;
    }

    /// <summary>
    /// Starts the game on the save of a player in mid-game and has it play the bench's session, and measures it at
    /// each stage, while the game waits.
    /// </summary>
    /// <exception cref="InvalidOperationException">The session did not play to its end.</exception>
    public static IReadOnlyList<(GameReport Game, Resident Memory)> PlaySession(Action<GameReport, Resident> onStage)
    {
        using var folder = new TemporaryFolder();
        Players.MidGame.WriteTo(folder.Path);
        var user = folder.Combine("user");
        CopyFolder(folder.Combine("server"), Path.Combine(user, "OrbelinAccounts"));

        var stages = new List<(GameReport, Resident)>();
        var failure = default(string);
        using var game = Launch(folder.Combine("profile"), user, "--bench-session");
        for (var line = game.StandardOutput.ReadLine(); line is not null; line = game.StandardOutput.ReadLine())
        {
            if (GameReport.Parse(line) is { } report)
            {
                stages.Add((report, Resident.Of(game.Id)));
                onStage(report, stages[^1].Item2);
                game.StandardInput.WriteLine();
                game.StandardInput.Flush();
            }
            else if (line.StartsWith(BenchSession.FailureLine, StringComparison.Ordinal))
            {
                failure = line;
            }
        }

        if (!game.WaitForExit(TimeSpan.FromSeconds(30)))
        {
            game.Kill();
        }

        var reason = failure ?? $"The game ended with {game.ExitCode}.";
        return failure is null && game.ExitCode == 0
            ? stages
            : throw new InvalidOperationException($"{reason} Its log: {LastLines(folder.Combine("profile"))}");
    }

    private static Process Launch(string profile, string userData, params string[] options)
    {
        var isPlayed = options.Length > 0;
        var start = new ProcessStartInfo("dotnet")
        {
            RedirectStandardInput = isPlayed,
            RedirectStandardOutput = isPlayed,
        };
        string[] arguments = [Program, "--profile", profile, .. options];
        foreach (var argument in arguments)
        {
            start.ArgumentList.Add(argument);
        }

        // The server inside the game keeps its database in the user's data folder, which is the bench's own.
        start.Environment["XDG_DATA_HOME"] = userData;
        return Process.Start(start) ?? throw new InvalidOperationException("The game did not start.");
    }

    private static string LastLines(string profile)
    {
        var log = Path.Combine(profile, "Logs", "game.log");
        return File.Exists(log) ? string.Join('\n', File.ReadLines(log).TakeLast(40)) : "none";
    }

    private static void CopyFolder(string source, string target)
    {
        foreach (var file in Directory.EnumerateFiles(source, "*", SearchOption.AllDirectories))
        {
            var copy = Path.Combine(target, Path.GetRelativePath(source, file));
            Directory.CreateDirectory(Path.GetDirectoryName(copy)!);
            File.Copy(file, copy);
        }
    }
}
