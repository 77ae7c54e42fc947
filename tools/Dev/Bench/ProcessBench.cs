/*
 * Launches the game three times on one temporary profile and yields figures for its start times
 * and processor use. Each start is timed by the game itself: the bench polls the profile's log for
 * the first-frame line and reads the seconds written there. The third game stays open to be
 * sampled, first shown and then with its window unmapped. WaitForFirstFrame and Stop also serve
 * PlayerGame, which launches its games in its own way. A log left from an earlier launch must be
 * gone before the wait begins.
 */
using System.Diagnostics;
using System.Globalization;
using Engine.Testing;
using Launcher;

namespace Dev.Bench;

/// <summary>
/// The Release game as a player starts it, in a process of its own on a new profile: how long it takes to its first
/// frame, and how much of the processor it takes on the title, shown and minimised.
/// </summary>
internal static class ProcessBench
{
    private const double StartBudget = 1.5;
    /// <summary>
    /// A share of one core, so Measure multiplies it by 100 to set it beside a percentage.
    /// </summary>
    private const double MinimisedBudget = 0.02;
    private static readonly TimeSpan Patience = TimeSpan.FromMinutes(3);
    private static readonly TimeSpan Sample = TimeSpan.FromSeconds(5);

    /// <summary>
    /// Runs lazily: each figure is measured as the caller asks for it, and the profile lasts until
    /// the enumeration ends. The names are not used.
    /// </summary>
    public static IEnumerable<Figure> Measure(IReadOnlyList<string> names)
    {
        using var profile = new TemporaryFolder();
        var starts = new List<double>();
        for (var launch = 0; launch < 3; launch++)
        {
            // The game moves the last log aside, but the bench must not read it before that.
            if (File.Exists(Path.Combine(profile.Path, "Logs", "game.log")))
            {
                // A line left by the previous launch would be taken at once for this game's first
                // frame.
                File.Delete(Path.Combine(profile.Path, "Logs", "game.log"));
            }

            using var game = Launch(profile.Path);
            starts.Add(WaitForFirstFrame(game, profile.Path));
            // Launches 0 and 1 only give start times; launch 2 goes on to the processor figures.
            if (launch < 2)
            {
                Stop(game);
                continue;
            }

            // The title's picture, its music and its glow have settled by now.
            Thread.Sleep(TimeSpan.FromSeconds(4));
            var (shown, threads) = ProcessorUse(game);
            yield return new Figure("title, shown: processor", $"{shown:P0} of a core", "", null);
            yield return new Figure("  of which the drawing threads of OpenGL", $"{threads:P0} of a core", "", null);
            Minimise(game, minimised: true);
            Thread.Sleep(TimeSpan.FromSeconds(1));
            var (minimised, _) = ProcessorUse(game);
            yield return Figure.Of("processor while minimised", minimised * 100, "% of a core", MinimisedBudget * 100,
                "under 2 % of a core");
            Stop(game);
        }

        yield return new Figure("start of a new profile to its first frame", $"{starts[0]:0.000} s", "", null);
        // The slower of the two later starts is judged, so 1.2 s and 1.6 s give 1.6 s, over the
        // budget. The first start is reported without a target.
        yield return Figure.Of(
            "start of the Release build to its first frame, again", Math.Max(starts[1], starts[2]), "s", StartBudget,
            "under 1.5 s");
    }

    public static Process Launch(string profile)
    {
        var start = new ProcessStartInfo("dotnet");
        foreach (var argument in new[] { PlayerGame.Program, "--profile", profile })
        {
            start.ArgumentList.Add(argument);
        }

        return Process.Start(start) ?? throw new InvalidOperationException("The game did not start.");
    }

    /// <summary>
    /// Polls every 50 ms until the line appears, the game exits or the patience runs out; the last
    /// two end in an exception. The result is the number after the marker, up to the next space.
    /// </summary>
    public static double WaitForFirstFrame(Process game, string profile)
    {
        var log = Path.Combine(profile, "Logs", "game.log");
        for (var waited = Stopwatch.StartNew(); waited.Elapsed < Patience && !game.HasExited; Thread.Sleep(50))
        {
            var line = File.Exists(log)
                ? File.ReadLines(log).FirstOrDefault(line => line.Contains(DesktopGame.GameFrameLine))
                : null;
            if (line is not null)
            {
                var seconds = line[(line.IndexOf(DesktopGame.GameFrameLine) + DesktopGame.GameFrameLine.Length)..];
                return double.Parse(seconds.Trim().Split(' ')[0], CultureInfo.InvariantCulture);
            }
        }

        game.Kill();
        throw new InvalidOperationException("The game drew no frame; its log is in the profile.");
    }

    /// <summary>Of one core, in the whole process and in the threads that OpenGL draws with.</summary>
    private static (double Process, double Threads) ProcessorUse(Process game)
    {
        // Both readings are running totals, so their difference over the sample gives the share:
        // 0.5 s of work in 5 s is 0.1 of a core.
        var (before, threadsBefore) = (ProcessorTime(game), DrawingThreadTime(game));
        Thread.Sleep(Sample);
        var (after, threadsAfter) = (ProcessorTime(game), DrawingThreadTime(game));
        return ((after - before) / Sample.TotalSeconds, (threadsAfter - threadsBefore) / Sample.TotalSeconds);
    }

    private static double ProcessorTime(Process game)
    {
        // Process keeps the values it has read; without this the second reading could repeat the
        // first.
        game.Refresh();
        return game.TotalProcessorTime.TotalSeconds;
    }

    // Mesa's software renderer names its threads after itself.
    private static double DrawingThreadTime(Process game)
    {
        var tasks = $"/proc/{game.Id}/task";
        if (!Directory.Exists(tasks))
        {
            return 0;
        }

        var ticks = 0L;
        foreach (var task in Directory.EnumerateDirectories(tasks))
        {
            try
            {
                if (File.ReadAllText(Path.Combine(task, "comm")).StartsWith("llvmpipe", StringComparison.Ordinal))
                {
                    // Splitting after the name's bracket leaves an empty field 0 and the state in
                    // field 1, so 12 and 13 are the user and system times.
                    var fields = File.ReadAllText(Path.Combine(task, "stat")).Split(')')[1].Split(' ');
                    ticks += long.Parse(fields[12], CultureInfo.InvariantCulture)
                        + long.Parse(fields[13], CultureInfo.InvariantCulture);
                }
            }
            catch (IOException)
            {
                // The thread has ended.
            }
        }

        // Linux reports these times in hundredths of a second.
        return ticks / 100.0;
    }

    /// <summary>Hides the window as a desktop does when it is minimised, or shows it again.</summary>
    private static void Minimise(Process game, bool minimised)
    {
        // The search prints one window id a line, and the last line break leaves an empty entry to
        // drop.
        foreach (var window in Run("xdotool", "search", "--pid", $"{game.Id}").Split('\n').Where(id => id.Length > 0))
        {
            Run("xdotool", minimised ? "windowunmap" : "windowmap", window);
        }
    }

    public static void Stop(Process game)
    {
        // SIGTERM lets the game shut down by itself; it is killed only if it is still running
        // after 30 seconds.
        Run("kill", "-TERM", $"{game.Id}");
        if (!game.WaitForExit(TimeSpan.FromSeconds(30)))
        {
            game.Kill();
        }
    }

    private static string Run(string program, params string[] arguments)
    {
        var start = new ProcessStartInfo(program) { RedirectStandardOutput = true, RedirectStandardError = true };
        foreach (var argument in arguments)
        {
            start.ArgumentList.Add(argument);
        }

        using var process = Process.Start(start)!;
        // Reading comes before waiting, as a program blocked on a full output pipe would never
        // exit.
        var output = process.StandardOutput.ReadToEnd();
        process.WaitForExit();
        return output;
    }
}
