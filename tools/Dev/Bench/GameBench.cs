using System.Diagnostics;
using System.Runtime;
using Constants;
using Extensions;
using Game.Testing;
using Modules.LocalData;
using Modules.Master;
using Orbelin.Client;
using Orbelin.Client.LocalData;
using Orbelin.Client.Master;
using Orbelin.Client.Model;
using Orbelin.Client.Scene.Citadel;
using Orbelin.Client.Scene.Craft;
using Orbelin.Client.Scene.Equipment;
using Orbelin.Client.Scene.Home;
using Orbelin.Client.Scene.Quest;

namespace Dev.Bench;

/// <summary>
/// What the game costs apart from drawing, run as the tests run it: its clock stepped by hand, so that a wait or a
/// fade takes no real time and what is timed is the work alone.
/// </summary>
internal static class GameBench
{
    private const int SaveRepeats = 15;
    private const int WarmRepeats = 40;
    private const int WarmRounds = 30;

    private static readonly TestGameOptions Options = new() { Host = new TestHostOptions { IsDebugBuild = false } };

    private static readonly SceneArgument[] Visited =
    [
        new EquipmentSceneArgument(), new CraftSceneArgument(), new QuestSceneArgument(), new CitadelSceneArgument(),
        new HomeSceneArgument(),
    ];

    /// <summary>The parts to measure, by name; all of them when none is named.</summary>
    public static IReadOnlyList<string> Parts => ["tables", "scenes", "saves"];

    public static IEnumerable<Figure> Measure(IReadOnlyList<string> names)
    {
        bool IsChosen(string part) => names.Count == 0 || names.Contains(part);
        if (IsChosen("tables") || IsChosen("scenes"))
        {
            using (var game = TestGame.Start(Players.MidGame, Options))
            {
                var figures = IsChosen("tables") ? [TimeTables(game)] : Enumerable.Empty<Figure>();
                foreach (var figure in IsChosen("scenes") ? figures.Concat(TimeSceneChanges(game, "")) : figures)
                {
                    yield return figure;
                }
            }

            // A second game in the process finds the scenes' code compiled, which tells the two costs apart.
            using var again = TestGame.Start(Players.MidGame, Options);
            foreach (var figure in IsChosen("scenes") ? TimeSceneChanges(again, " (code compiled)") : [])
            {
                yield return figure;
            }
        }

        foreach (var figure in IsChosen("saves") ? TimeSaves() : [])
        {
            yield return figure;
        }

    }

    private static Figure TimeTables(TestGame game)
    {
        var times = new List<double>();
        for (var i = 0; i < 5; i++)
        {
            var start = Stopwatch.GetTimestamp();
            game.Host.Enter();
            if (!game.Host.Await(MasterManager.Instance.LoadMaster(CancellationToken.None)))
            {
                return new Figure("loading the tables", "failed", "under 200 ms", false);
            }

            times.Add(Stopwatch.GetElapsedTime(start).TotalMilliseconds);
        }

        var count = MasterManager.Instance.Masters.Count;
        return Figure.Milliseconds($"loading the {count} tables, median of 5", new Timings(times).Median, 200);
    }

    /// <summary>The home scene, where the game starts, is cached from the start; the others are new at first.</summary>
    private static IEnumerable<Figure> TimeSceneChanges(TestGame game, string condition)
    {
        var (first, cached) = (new List<(Scenes? Scene, double Milliseconds)>(), new List<double>());
        for (var round = 0; round < 3; round++)
        {
            foreach (var argument in Visited)
            {
                var start = Stopwatch.GetTimestamp();
                game.GoTo(argument);
                var elapsed = Stopwatch.GetElapsedTime(start).TotalMilliseconds;
                if (round == 0 && argument is not HomeSceneArgument)
                {
                    first.Add((argument.Identifier, elapsed));
                }
                else
                {
                    cached.Add(elapsed);
                }
            }
        }

        var firsts = string.Join(", ", first.Select(change => $"{change.Scene} {change.Milliseconds:0}"));
        var slowest = first.Max(change => change.Milliseconds);
        yield return new Figure($"scene change{condition}, first, each", $"{firsts} ms", "", null);
        yield return Figure.Milliseconds($"scene change{condition}, first, slowest", slowest, 300);
        yield return Figure.Milliseconds($"scene change{condition}, cached, median", new Timings(cached).Median, 100);
        yield return Figure.Milliseconds($"scene change{condition}, cached, slowest", cached.Max(), 100);
    }

    /// <summary>The save is written to memory, where the flush that makes it last costs nothing.</summary>
    private static IEnumerable<Figure> TimeSaves()
    {
        var perPiece = new List<(int Pieces, double Milliseconds)>();
        var outer = Environment.GetEnvironmentVariable("TMPDIR");
        Environment.SetEnvironmentVariable("TMPDIR", Directory.Exists("/dev/shm") ? "/dev/shm" : outer);
        try
        {
            foreach (var pieces in new[] { 2_000, 10_000, 20_000 })
            {
                using var game = TestGame.Start(Armed(pieces), Options);
                game.Host.Enter();
                var owned = UserEquipmentModel.Instance.GetAllEquipments().Count();
                var (times, collecting) = (new List<double>(), new List<double>());
                var start = 0L;

                // The models fill the record from subscribers that came first; this one sees them done.
                using var collected = LocalDataManager.Instance.OnSaveAsObservable()
                    .Subscribe(_ => collecting.Add(Stopwatch.GetElapsedTime(start).TotalMilliseconds));
                WarmUp(() => LocalDataManager.Save(SaveDataManager.Get(), immediate: true));
                collecting.Clear();
                for (var i = 0; i < SaveRepeats; i++)
                {
                    start = Stopwatch.GetTimestamp();
                    LocalDataManager.Save(SaveDataManager.Get(), immediate: true);
                    times.Add(Stopwatch.GetElapsedTime(start).TotalMilliseconds);
                }

                var median = new Timings(times).Median;
                perPiece.Add((owned, median));
                yield return owned == 2_000
                    ? Figure.Milliseconds($"writing a save with {owned:N0} pieces, median", median, 5)
                    : new Figure($"writing a save with {owned:N0} pieces, median", $"{median:0.00} ms", "", null);
                var collectingTime = new Timings(collecting).Median;
                var filling = $"{collectingTime:0.00} ms";
                yield return new Figure("  of which the models filling the record", filling, "", null);
                yield return new Figure("  of which packing the record alone", $"{TimePacking():0.00} ms", "", null);
            }
        }
        finally
        {
            Environment.SetEnvironmentVariable("TMPDIR", outer);
        }

        var (small, large) = (perPiece[0], perPiece[^1]);
        var growth = large.Milliseconds / small.Milliseconds / (large.Pieces / (double)small.Pieces);
        yield return Figure.Of(
            $"save time per piece at {large.Pieces:N0} over that at {small.Pieces:N0}", growth, "x", 1.5,
            "linear: about 1, under 1.5");
    }

    /// <summary>
    /// Runs the work until the runtime has compiled it fully, as in a game that has run a while, and clears away what
    /// the games before left, which a player's process never holds. The runtime compiles hot code again in the
    /// background, behind all that the sections before queued: the work is warm once a round of it, and a pause,
    /// compile nothing more.
    /// </summary>
    private static void WarmUp(Action work)
    {
        var compiled = -1L;
        for (var round = 0; round < WarmRounds && JitInfo.GetCompiledMethodCount() != compiled; round++)
        {
            compiled = JitInfo.GetCompiledMethodCount();
            for (var i = 0; i < WarmRepeats; i++)
            {
                work();
            }

            Thread.Sleep(TimeSpan.FromMilliseconds(500));
        }

        GC.Collect();
        GC.WaitForPendingFinalizers();
        GC.Collect();
    }

    private static double TimePacking()
    {
        var record = SaveDataManager.Get();
        WarmUp(() => MessagePackFileUtility.Serialize(record, null));
        var times = new List<double>();
        for (var i = 0; i < SaveRepeats; i++)
        {
            var start = Stopwatch.GetTimestamp();
            _ = MessagePackFileUtility.Serialize(record, null);
            times.Add(Stopwatch.GetElapsedTime(start).TotalMilliseconds);
        }

        return new Timings(times).Median;
    }

    private static Player Armed(int pieces) => Players.AfterTutorial.With(() =>
    {
        var ids = EquipmentMaster.GetAllRecords().Select(record => record.EquipmentId).ToArray();
        for (var i = UserEquipmentModel.Instance.GetAllEquipments().Count(); i < pieces; i++)
        {
            UserEquipmentModel.Instance.Add(ids[i % ids.Length]);
        }
    });
}
