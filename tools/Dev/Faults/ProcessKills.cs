using System.Collections.Concurrent;
using System.Diagnostics;

namespace Dev.Faults;

/// <summary>
/// Kills a game in play, at random moments while it battles, draws, crafts, upgrades and opens a quest's treasure on a
/// profile past the tutorial, and starts it again on what the kill left. The next start must load with no error, and
/// find every step that the killed game had finished and saved: only the step under way at the kill may be lost.
/// </summary>
internal sealed class ProcessKills(int kills, int seed)
{
    private const int Profiles = 4;
    private static readonly TimeSpan LongestStart = TimeSpan.FromMinutes(4);

    private readonly FaultReport report = new("kills");
    private readonly ConcurrentDictionary<string, int> underWay = [];
    private readonly ConcurrentDictionary<int, int> lostPerKill = [];
    private int killed;
    private int finishedSteps;
    private int savedUnderWay;
    private int stranded;

    private static string Tool => Path.Combine(AppContext.BaseDirectory, "Dev.dll");

    public FaultReport Run()
    {
        var threads = Enumerable.Range(0, Profiles).Select(profile => new Thread(() =>
        {
            var share = (kills / Profiles) + (profile < kills % Profiles ? 1 : 0);
            try
            {
                Chain(share, seed * 1000 + (profile * 100_000));
            }
            catch (Exception error)
            {
                Fault($"Profile {profile}: the run broke off: {error.Message}");
            }
        })).ToList();
        threads.ForEach(thread => thread.Start());
        threads.ForEach(thread => thread.Join());

        report.Count($"{killed} kills of a game in play on {Profiles} profiles past the tutorial, each started again "
            + "on what the kill left, and the start after the last kill too");
        report.Count("step under way at the kill: " + string.Join(", ", underWay.OrderBy(entry => entry.Key)
            .Select(entry => $"{entry.Key} x {entry.Value}")));
        report.Count($"{finishedSteps} steps finished before the kills; progress lost per kill, in finished "
            + "steps that the next start did not find: " + string.Join(", ", lostPerKill.OrderBy(entry => entry.Key)
                .Select(entry => $"{entry.Key} x {entry.Value}")));
        report.Count($"{savedUnderWay} kills where the next start found the step under way saved already; "
            + $"{stranded} starts that did not load");
        return report;
    }

    private void Fault(string line)
    {
        lock (report)
        {
            report.Fault(line);
        }
    }

    /// <summary>Kills one profile's game again and again, each time starting it on what the last kill left.</summary>
    private void Chain(int share, int chainSeed)
    {
        // Whatever a killed game leaves in its temporary folder goes with this one.
        using var temporary = new TemporaryFolder();
        var from = "-";
        Life? last = null;
        for (var kill = 0; kill <= share; kill++)
        {
            var life = Live(from, chainSeed + kill, kill < share, temporary.Path);
            if (life.Loaded is null)
            {
                Interlocked.Increment(ref stranded);
                Fault($"A start after a kill did not load: {life.Errors}");
                from = "-";
                last = null;
                continue;
            }

            if (last is not null)
            {
                Compare(last, life.Loaded);
            }

            if (from != "-")
            {
                Delete(from);
            }

            if (kill < share)
            {
                Interlocked.Increment(ref killed);
                underWay.AddOrUpdate(life.UnderWay ?? "between steps", 1, (_, count) => count + 1);
                Interlocked.Add(ref finishedSteps, life.Done.Count);
                if (life.Errors.Length > 0)
                {
                    Fault($"Before the kill the game wrote: {life.Errors}");
                }
            }

            from = life.Folder ?? "-";
            last = life;
        }

        if (from != "-")
        {
            Delete(from);
        }
    }

    private void Compare(Life killed, Progress loaded)
    {
        var lastSaved = killed.Done.LastOrDefault() ?? killed.Loaded!;
        var lost = killed.Done.Count(done => !loaded.Covers(done)) + (loaded.Covers(killed.Loaded!) ? 0 : 1);
        lostPerKill.AddOrUpdate(lost, 1, (_, count) => count + 1);
        if (lost > 0)
        {
            var missed = killed.Done.Prepend(killed.Loaded!).First(done => !loaded.Covers(done));
            Fault($"A kill during {killed.UnderWay ?? "a pause between steps"} lost {lost} finished steps: the "
                + $"save has {loaded.Lacks(missed)}");
        }
        else if (killed.UnderWay == "treasure" && loaded.Clears <= lastSaved.Clears)
        {
            // The step begins once the treasure is granted and saved: the clear must have gone to the disk with it.
            Fault($"A kill on a quest's treasure kept what the clear gave and lost the clear: {lastSaved.Clears} "
                + $"clears, and {loaded.Clears} after the next start");
        }
        else if (!loaded.SameCounts(lastSaved))
        {
            Interlocked.Increment(ref savedUnderWay);
        }
        else if (killed.UnderWay is "draw" or "craft"
            && (loaded.Gold < lastSaved.Gold || loaded.Crystals < lastSaved.Crystals))
        {
            // A draw and a craft always give something; an upgrade that fails its roll takes its price for nothing.
            Fault($"A kill during {killed.UnderWay} kept what the step spent and lost what it gave: "
                + $"{lastSaved.Gold} gold became {loaded.Gold}, {lastSaved.Crystals} crystals {loaded.Crystals}");
        }
    }

    /// <summary>One start of the game: it loads, plays a while and is killed, or is killed once it loads.</summary>
    private Life Live(string from, int lifeSeed, bool plays, string temporary)
    {
        var random = new Random(lifeSeed);
        string[] arguments = [Tool, "faults", "--play-until-killed", from, "--seed", $"{lifeSeed}"];
        var start = new ProcessStartInfo("dotnet", arguments)
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            Environment = { ["TMPDIR"] = temporary },
        };
        using var game = Process.Start(start)!;
        var lines = new BlockingCollection<(TimeSpan At, string Line)>();
        var errors = game.StandardError.ReadToEndAsync();
        var watch = Stopwatch.StartNew();
        var reader = new Thread(() =>
        {
            while (game.StandardOutput.ReadLine() is { } line)
            {
                lines.Add((watch.Elapsed, line));
            }

            lines.CompleteAdding();
        });
        reader.Start();
        var life = new Life();
        while (!life.IsReady && watch.Elapsed < LongestStart && lines.TryTake(out var heard, LongestStart))
        {
            life.Hear(heard.At, heard.Line);
        }

        if (life.IsReady && plays)
        {
            WaitForStep(life, lines, KilledPlayer.Steps[lifeSeed % KilledPlayer.Steps.Length], random);
        }

        var hadEnded = game.HasExited;
        game.Kill(entireProcessTree: true);
        game.WaitForExit();
        reader.Join();
        foreach (var (at, line) in lines.GetConsumingEnumerable())
        {
            life.Hear(at, line);
        }

        life.Errors = errors.GetAwaiter().GetResult().Trim();
        if (hadEnded && life.IsReady)
        {
            Fault($"The game ended by itself (exit code {game.ExitCode}) in {life.UnderWay}: {life.Errors}");
        }

        if (!life.IsReady)
        {
            life.Loaded = null;
        }

        return life;
    }

    /// <summary>
    /// Lets the game play a while, then waits for it to begin a step of the kind and kills it at a random moment of
    /// it, as long as such steps have taken so far.
    /// </summary>
    private static void WaitForStep(Life life, BlockingCollection<(TimeSpan At, string Line)> lines, string kind,
        Random random)
    {
        var watch = Stopwatch.StartNew();
        var playing = TimeSpan.FromSeconds(0.3 + (random.NextDouble() * 3));
        // A quest fought through its screen takes the better part of a minute before its treasure.
        var longest = TimeSpan.FromMinutes(3);
        while (watch.Elapsed < longest && lines.TryTake(out var heard, longest))
        {
            life.Hear(heard.At, heard.Line);
            if (watch.Elapsed > playing && heard.Line == $"begin {kind}")
            {
                var typical = life.Durations(kind) is [_, ..] durations
                    ? durations.Average(duration => duration.TotalSeconds)
                    : 0.3;
                Thread.Sleep(TimeSpan.FromSeconds(random.NextDouble() * typical));
                return;
            }
        }
    }

    private static void Delete(string folder)
    {
        try
        {
            Directory.Delete(folder, recursive: true);
        }
        catch (IOException)
        {
            // Left to the system's clean-up of temporary files.
        }
    }

    /// <summary>What one start of the game said.</summary>
    private sealed class Life
    {
        public string? Folder { get; private set; }

        public Progress? Loaded { get; set; }

        public bool IsReady { get; private set; }

        public List<Progress> Done { get; } = [];

        /// <summary>The step begun and not finished when the game was killed.</summary>
        public string? UnderWay { get; private set; }

        public string Errors { get; set; } = "";

        private readonly Dictionary<string, List<TimeSpan>> durations = [];
        private TimeSpan begun;

        public IReadOnlyList<TimeSpan> Durations(string kind) => durations.GetValueOrDefault(kind) ?? [];

        public void Hear(TimeSpan at, string line)
        {
            var space = line.IndexOf(' ');
            var (word, rest) = space > 0 ? (line[..space], line[(space + 1)..]) : (line, "");
            switch (word)
            {
                case "folder":
                    Folder = rest;
                    break;
                case "loaded":
                    Loaded = Progress.Parse(rest);
                    break;
                case "ready":
                    IsReady = true;
                    break;
                case "begin":
                    UnderWay = rest;
                    begun = at;
                    break;
                case "done" when UnderWay is { } kind:
                    if (!durations.TryGetValue(kind, out var taken))
                    {
                        durations[kind] = taken = [];
                    }

                    taken.Add(at - begun);
                    Done.Add(Progress.Parse(rest[(rest.IndexOf(' ') + 1)..]));
                    UnderWay = null;
                    break;
            }
        }
    }
}
