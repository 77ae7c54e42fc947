using System.Diagnostics;
using Dev.Bench;

namespace Dev;

/// <summary>
/// Measures the game's speed and memory in this build and prints each figure beside its target. A section's name
/// runs that section alone; after <c>frames</c>, names of screens pick screens.
/// </summary>
internal static class BenchTask
{
    private static readonly (string Name, Func<IReadOnlyList<string>, IEnumerable<Figure>> Measure)[] Sections =
    [
        ("frames", FrameBench.Measure),
        ("game", GameBench.Measure),
        ("memory", MemorySession.Measure),
        ("process", ProcessBench.Measure),
        ("backend", BackendBench.Measure),
    ];

    public static Task<int> Run(string[] arguments)
    {
        var chosen = Sections.Where(section => arguments.Length == 0 || section.Name == arguments[0]).ToArray();
        if (chosen.Length == 0)
        {
            var names = string.Join(" | ", Sections.Select(section => section.Name));
            Console.Error.WriteLine($"Usage: ./dev bench [{names} [NAME...]]");
            Console.Error.WriteLine($"Screens of frames: {string.Join(", ", ScreenCase.Names)}");
            Console.Error.WriteLine($"Parts of game: {string.Join(", ", GameBench.Parts)}");
            return Task.FromResult(2);
        }

#if DEBUG
        Console.WriteLine("This is a Debug build: its figures say little. ./dev builds Release unless told otherwise.");
#endif
        using var display = new BenchDisplay();
        Console.WriteLine($"{Environment.ProcessorCount} processors, display {display.Name}, load {Load.Average}");
        var missed = 0;
        foreach (var (name, measure) in chosen)
        {
            // The memory of the game is that of its whole process, which the other sections would swell.
            if (chosen.Length > 1 && name == "memory")
            {
                missed += RunAlone(name);
                continue;
            }

            using var figures = measure(arguments.Length > 1 ? arguments[1..] : []).GetEnumerator();
            while (Next(name, figures) is { } figure)
            {
                missed += figure.IsMet == false ? 1 : 0;
                Console.WriteLine(Line(figure));
            }
        }

        Console.WriteLine(missed == 0 ? "Every target is met." : $"{missed} missed; a section run alone counts one.");
        return Task.FromResult(missed == 0 ? 0 : 1);
    }

    /// <summary>Runs a section in a process of its own, which prints its figures: one if it missed any.</summary>
    private static int RunAlone(string section)
    {
        var start = new ProcessStartInfo("dotnet");
        foreach (var argument in new[] { typeof(BenchTask).Assembly.Location, "bench", section })
        {
            start.ArgumentList.Add(argument);
        }

        using var process = Process.Start(start) ?? throw new InvalidOperationException("The bench did not start.");
        process.WaitForExit();
        return process.ExitCode == 0 ? 0 : 1;
    }

    /// <summary>The section's next figure; a section that cannot go on gives one that says why, and ends.</summary>
    private static Figure? Next(string section, IEnumerator<Figure> figures)
    {
        try
        {
            return figures.MoveNext() ? figures.Current : null;
        }
        catch (Exception exception) when (exception is not OutOfMemoryException)
        {
            var reason = exception is AggregateException { InnerException: { } inner } ? inner : exception;
            return new Figure(section, "did not run to its end", reason.Message.ReplaceLineEndings(" "), false);
        }
    }

    private static string Line(Figure figure)
    {
        var verdict = figure.IsMet switch { true => "met", false => "MISSED", null => "" };
        return $"{figure.What,-56} {figure.Measured,-40} {figure.Target,-28} {verdict,-6} load {Load.Average}";
    }
}
