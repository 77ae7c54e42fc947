/*
 * Checks the text that TimeDiagnostics builds from its measures, comparing it whole with a block
 * that Block puts together from the same times.
 */
using System.Globalization;
using Modules.Scene.Diagnostics;
using static Modules.Scene.Diagnostics.TimeDiagnostics;

namespace Game.Tests.Scene;

public sealed class TimeDiagnosticsTests
{
    private const string Rule = "--------------------------------------";

    [Fact]
    public void The_detail_block_shows_only_the_finished_leave_load_and_prepare_times_in_that_order()
    {
        var times = new TimeDiagnostics();
        // Total and Append are finished as well, so the text must leave them out by choice.
        // Prepare is finished before Leave, so the order of the rows cannot come from the order of
        // finishing.
        foreach (var measure in new[] { Measure.Total, Measure.Append, Measure.Prepare, Measure.Leave })
        {
            times.Begin(measure);
            times.Finish(measure);
        }

        // Load is begun but not finished: its time stays null and its row is missing until Finish.
        times.Begin(Measure.Load);
        var (leave, prepare) = (times.GetTime(Measure.Leave)!.Value, times.GetTime(Measure.Prepare)!.Value);

        Assert.Null(times.GetTime(Measure.Load));
        Assert.Equal(Block($"Leave    : {leave:F2}ms", $"Prepare : {prepare:F2}ms"), times.BuildDetailText());

        times.Finish(Measure.Load);
        var load = times.GetTime(Measure.Load)!.Value;

        Assert.Equal(
            Block($"Leave    : {leave:F2}ms", $"Load      : {load:F2}ms", $"Prepare : {prepare:F2}ms"),
            times.BuildDetailText());
        Assert.Equal(Block(), new TimeDiagnostics().BuildDetailText());
    }

    private static string Block(params FormattableString[] lines) =>
        string.Concat(new[] { Rule }.Concat(lines.Select(line => line.ToString(CultureInfo.CurrentCulture)))
            .Append(Rule).Select(line => line + Environment.NewLine));
}
