using System.Diagnostics;
using System.Globalization;
using System.Text;

namespace Modules.Scene.Diagnostics;

/// <summary>Times the phases of one scene change.</summary>
public sealed class TimeDiagnostics
{
    private const string Rule = "--------------------------------------";

    private static readonly (Measure Type, string Label)[] DetailLines =
        [(Measure.Leave, "Leave    "), (Measure.Load, "Load      "), (Measure.Prepare, "Prepare ")];

    private readonly Dictionary<Measure, Stopwatch> stopwatch;
    private readonly Dictionary<Measure, double> result;

    public TimeDiagnostics()
    {
        stopwatch = [];
        result = [];
    }

    public enum Measure
    {
        Load,
        Prepare,
        Leave,
        Total,
        Append,
    }

    public void Begin(Measure type) => stopwatch[type] = Stopwatch.StartNew();

    public void Finish(Measure type)
    {
        if (stopwatch.Remove(type, out var running))
        {
            running.Stop();
            result[type] = running.Elapsed.TotalMilliseconds;
        }
    }

    /// <summary>In milliseconds; null for a measure that has not finished.</summary>
    public double? GetTime(Measure type)
    {
        var time = result.GetValueOrDefault(type, -1);
        return time == -1 ? null : time;
    }

    public string BuildDetailText()
    {
        var text = new StringBuilder().AppendLine(Rule);
        foreach (var (type, label) in DetailLines)
        {
            if (GetTime(type) is { } time)
            {
                text.AppendLine(CultureInfo.CurrentCulture, $"{label}: {time:F2}ms");
            }
        }

        return text.AppendLine(Rule).ToString();
    }
}
