using System.Diagnostics;
using Engine.Testing;
using Game.Testing;

namespace Dev.Faults;

/// <summary>
/// Kills the real game, in a window on a virtual display, at random moments while it starts, logs in and saves, a
/// number of times on each of several profiles. Each profile must then load with no error and go past the title.
/// </summary>
internal sealed class ProcessKills(int kills, int seed)
{
    private const int KillsPerProfile = 10;
    private const string Backend = "Backend";

    private readonly Random random = new(seed);
    private readonly FaultReport report = new("kills");
    private int killed;
    private int loaded;
    private int exitedEarly;

    /// <summary>The launcher that was built with this tool.</summary>
    private static string Launcher => Path.Combine(AppContext.BaseDirectory, "Launcher.dll");

    public FaultReport Run()
    {
        if (!File.Exists(Launcher))
        {
            report.Fault($"There is no launcher at {Launcher}.");
            return report;
        }

        using var folder = new TemporaryFolder();
        using var screen = Start(null, "Xvfb", "-displayfd", "1", "-screen", "0", "1280x720x24", "-nolisten", "tcp");
        var display = $":{screen.StandardOutput.ReadLine()}";
        try
        {
            var seedProfile = folder.Combine("seed");
            OwnThread.Run(() => Prepare(seedProfile));
            for (var profile = 0; killed < kills; profile++)
            {
                var copy = folder.Combine($"profile{profile}");
                Copy(seedProfile, copy);
                for (var round = 0; round < KillsPerProfile && killed < kills; round++)
                {
                    KillOnce(display, copy);
                }

                OwnThread.Run(() => Check(copy, profile));
            }
        }
        finally
        {
            screen.Kill();
        }

        report.Count($"{killed} kills over {(killed + KillsPerProfile - 1) / KillsPerProfile} profiles "
            + $"({exitedEarly} times the game had ended before the kill); {loaded} profiles then loaded");
        return report;
    }

    private static Process Start(string? display, params string[] command)
    {
        var start = new ProcessStartInfo(command[0], command[1..])
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            Environment = { ["DISPLAY"] = display, ["WAYLAND_DISPLAY"] = null },
        };
        return Process.Start(start)!;
    }

    private static void Copy(string source, string target)
    {
        foreach (var file in Directory.EnumerateFiles(source, "*", SearchOption.AllDirectories))
        {
            var copy = Path.Combine(target, Path.GetRelativePath(source, file));
            Directory.CreateDirectory(Path.GetDirectoryName(copy)!);
            File.Copy(file, copy, overwrite: true);
        }
    }

    /// <summary>A player past the start, on the game's own server, with all content downloaded.</summary>
    private static void Prepare(string profile)
    {
        var clock = new ManualClock { UtcNow = DateTime.UtcNow };
        var options = new TestGameOptions { Host = new TestHostOptions { Clock = clock } };
        using var game = TestGame.Start(Players.New, options);
        var gameFolder = Path.GetDirectoryName(game.Host.Folders.Profile)!;
        game.Host.Quit();
        game.Server.Stop();
        Copy(game.Host.Folders.Profile, profile);
        Copy(Path.Combine(gameFolder, "server"), Path.Combine(profile, Backend));
    }

    private void KillOnce(string display, string profile)
    {
        using var game = Start(display, "dotnet", Launcher, "--profile", profile);
        var errors = game.StandardError.ReadToEndAsync();
        var watch = Stopwatch.StartNew();
        var moment = TimeSpan.FromSeconds(0.3 + (random.NextDouble() * 8));
        while (watch.Elapsed < moment && !game.HasExited)
        {
            // Taps on the title and about the screen, so that the game logs in, changes scene and saves.
            var (x, y) = (random.Next(1280), random.Next(720));
            using var click = Start(display, "xdotool", "mousemove", $"{x}", $"{y}", "click", "1");
            click.WaitForExit();
            game.WaitForExit(random.Next(50, 400));
        }

        if (game.HasExited)
        {
            exitedEarly++;
            var said = errors.GetAwaiter().GetResult().Trim();
            report.Fault($"The game ended by itself (exit code {game.ExitCode}): {said}");
        }
        else
        {
            game.Kill(entireProcessTree: true);
            game.WaitForExit();
        }

        killed++;
        if (errors.GetAwaiter().GetResult() is { Length: > 0 } written && !game.HasExited)
        {
            report.Fault($"Before the kill the game wrote: {written.Trim()}");
        }
    }

    /// <summary>Plays the profile and its server's data as they were left, on copies.</summary>
    private void Check(string profile, int index)
    {
        using var copy = new TemporaryFolder();
        Copy(Path.Combine(profile, Backend), copy.Combine("server"));
        foreach (var file in Directory.EnumerateFiles(profile, "*", SearchOption.AllDirectories)
            .Where(file => !Path.GetRelativePath(profile, file).StartsWith(Backend, StringComparison.Ordinal)))
        {
            var target = Path.Combine(copy.Combine("profile"), Path.GetRelativePath(profile, file));
            Directory.CreateDirectory(Path.GetDirectoryName(target)!);
            File.Copy(file, target);
        }

        try
        {
            using var game = TestGame.LaunchFrom(copy.Path);
            game.PassTitle();
            loaded++;
        }
        catch (TestFailure failure)
        {
            report.Fault($"Profile {index} does not load after its kills: {failure.Message.Split('\n')[0]}");
        }
    }
}
