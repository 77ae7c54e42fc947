using System.Diagnostics;

namespace Extensions;

/// <summary>Tells the callback for how many milliseconds it was open.</summary>
public sealed class StopwatchScope(Action<double>? callback) : Scope
{
    private readonly Stopwatch stopwatch = Stopwatch.StartNew();

    protected override void CloseScope()
    {
        stopwatch.Stop();
        callback?.Invoke(stopwatch.Elapsed.TotalMilliseconds);
    }
}
