using System.Diagnostics;
using Engine.Desktop;
using Game.Testing;
using SkiaSharp;

namespace Dev.Bench;

/// <summary>
/// Times frames in a real window at 1280 x 720, with the display's wait off: the floor first, then each screen. A
/// screen's frame is the game's step, driven as the tests drive it, and its drawing into the window.
/// </summary>
internal static class FrameBench
{
    private const int WarmFrames = 120;
    private const int MeasuredFrames = 900;
    private const double FrameBudget = 16.7;
    private const double StepBudget = 1;
    private const double IdleBytesBudget = 1024;
    private static readonly TimeSpan OutsidePatience = TimeSpan.FromSeconds(10);

    public static IEnumerable<Figure> Measure(IReadOnlyList<string> names)
    {
        using var window = new DesktopHost(new WindowOptions("Orbelin bench", 1280, 720) { WaitsForDisplay = false });
        if (!window.UsesOpenGl)
        {
            yield return new Figure("OpenGL", "unavailable: drawing on a bitmap", "OpenGL", false);
        }

        var (floor, floorProcessor) = TimeFloor(window);
        yield return new Figure("floor: background, 60 sprites, 40 labels", $"{floor}", "about 2.8 ms here", null);
        yield return new Figure("floor: processor a frame, all threads", $"{floorProcessor:0.0} ms", "", null);

        foreach (var screen in ScreenCase.All.Where(screen => names.Count == 0 || names.Contains(screen.Name)))
        {
            var (frames, steps, lists, bytes, processor, work, slowest) = Time(window, screen);
            yield return Figure.Of(
                $"{screen.Name}: frame, median", frames.Median, "ms", 2 * floor.Median,
                $"under {2 * floor.Median:0.00} ms (2 x floor)");
            yield return Figure.Milliseconds($"{screen.Name}: frame, 99th", frames.Percentile(99), FrameBudget);
            yield return Figure.Milliseconds($"{screen.Name}: without drawing, median", steps.Median, StepBudget);
            var worstSteps = $"{steps.Percentile(99):0.00} ms";
            yield return new Figure($"{screen.Name}: without drawing, 99th", worstSteps, "", null);
            var listing = $"median {lists.Median:0.00} ms, 99th {lists.Percentile(99):0.00} ms";
            yield return new Figure($"{screen.Name}: handing the frame to Skia", listing, "", null);
            var pixels = $"{work.Pixels / 1e6:0.00} M pixels filled";
            var cost = $"{processor:0.0} ms processor, {work.Batches} batches, {pixels}";
            yield return new Figure($"{screen.Name}: a frame, all threads", cost, "", null);
            var layout = $"{work.Rebuilds:0.00} layouts, {work.Shaped:0.00} texts shaped";
            yield return new Figure($"{screen.Name}: a frame's layout, mean", layout, "", null);
            yield return new Figure($"{screen.Name}: slowest 1% of frames, mean", slowest, "", null);
            if (screen == ScreenCase.Idle)
            {
                yield return Figure.Of(
                    $"{screen.Name}: allocation a frame", bytes, "bytes", IdleBytesBudget, "under 1 KB");
            }
        }
    }

    private static (Timings Frames, double Processor) TimeFloor(DesktopHost window)
    {
        using var floor = new FloorFrame();
        var times = new List<double>();
        var processor = TimeSpan.Zero;
        for (var frame = -WarmFrames; frame < MeasuredFrames; frame++)
        {
            processor = frame == 0 ? ProcessorTime : processor;
            var start = Stopwatch.GetTimestamp();
            window.Draw(canvas => floor.Draw(canvas, frame));
            if (frame >= 0)
            {
                times.Add(Stopwatch.GetElapsedTime(start).TotalMilliseconds);
            }
        }

        return (new Timings(times), (ProcessorTime - processor).TotalMilliseconds / MeasuredFrames);
    }

    private static TimeSpan ProcessorTime
    {
        get
        {
            using var process = Process.GetCurrentProcess();
            return process.TotalProcessorTime;
        }
    }

    /// <summary>
    /// Lists is the game's own part of drawing: walking its objects and handing their draws to Skia, which draws them
    /// with the window's driver when the frame is shown.
    /// </summary>
    /// <remarks>
    /// The slowest frames are told apart into the game's step, its listing, and the rest, which is the driver's drawing
    /// and the frame's showing; beside them, the collector's pauses over the whole run. The batches and the pixels that
    /// they fill are the frames' medians: with the layouts and the texts shaped, they measure a frame's work whatever
    /// the machine's load.
    /// </remarks>
    private static (Timings Frames, Timings Steps, Timings Lists, double Bytes, double Processor,
        (int Batches, double Pixels, double Rebuilds, double Shaped) Work, string Slowest) Time(
            DesktopHost window, ScreenCase screen)
    {
        using var game = screen.Open(new TestGameOptions { Host = new TestHostOptions { IsDebugBuild = false } });
        using var renderer = new FrameRenderer();
        var host = game.Host;
        var (frames, steps, lists) = (new List<double>(), new List<double>(), new List<double>());
        var listed = 0.0;

        // Made once, so that the frames allocate nothing for it.
        Action<SKCanvas> draw = canvas =>
        {
            var listing = Stopwatch.GetTimestamp();
            renderer.Draw(canvas);
            listed = Stopwatch.GetElapsedTime(listing).TotalMilliseconds;
        };
        var allocated = 0L;
        var processor = TimeSpan.Zero;
        var (paused, collections) = (TimeSpan.Zero, 0);
        var (batches, pixels) = (new List<double>(), new List<double>());
        var (rebuilds, shaped) = (0, 0);
        for (var frame = -WarmFrames; frame < MeasuredFrames; frame++)
        {
            if (frame == 0)
            {
                (processor, paused, collections) = (ProcessorTime, GC.GetTotalPauseDuration(), GC.CollectionCount(0));
                (rebuilds, shaped) = host.LayoutWork;
            }

            screen.Play?.Invoke(game, Math.Max(frame, 0));
            host.Enter();

            // The test host waits for the pool's work at the start of a step, which a real one never does.
            host.Runtime.AwaitOutsideWork(OutsidePatience);
            var bytes = GC.GetAllocatedBytesForCurrentThread();
            var start = Stopwatch.GetTimestamp();
            host.Step();
            var stepped = Stopwatch.GetElapsedTime(start).TotalMilliseconds;
            window.Draw(draw);
            if (frame >= 0)
            {
                frames.Add(Stopwatch.GetElapsedTime(start).TotalMilliseconds);
                steps.Add(stepped);
                lists.Add(listed);
                allocated += GC.GetAllocatedBytesForCurrentThread() - bytes;
                batches.Add(renderer.BatchCount);
                pixels.Add(renderer.PixelsFilled);
            }
        }

        var (layouts, texts) = host.LayoutWork;
        var work = (
            (int)new Timings(batches).Median,
            new Timings(pixels).Median,
            (double)(layouts - rebuilds) / MeasuredFrames,
            (double)(texts - shaped) / MeasuredFrames);

        var perFrame = (ProcessorTime - processor).TotalMilliseconds / MeasuredFrames;
        var pauses = $"{GC.CollectionCount(0) - collections} collections, {GC.GetTotalPauseDuration() - paused:g}";
        var slowest = Slowest(frames, steps, lists) + $"; in the run {pauses}";
        return (new(frames), new(steps), new(lists), (double)allocated / MeasuredFrames, perFrame, work, slowest);
    }

    private static string Slowest(List<double> frames, List<double> steps, List<double> lists)
    {
        var count = Math.Max(1, frames.Count / 100);
        var slowest = Enumerable.Range(0, frames.Count).OrderByDescending(i => frames[i]).Take(count).ToArray();
        var (step, list) = (slowest.Average(i => steps[i]), slowest.Average(i => lists[i]));
        var rest = slowest.Average(i => frames[i]) - step - list;
        return $"step {step:0.00} ms, listing {list:0.00} ms, driver and showing {rest:0.00} ms";
    }
}
