using System.Diagnostics;
using System.Net;
using Backend;
using Engine.Testing;
using Game.Testing;

namespace Dev.Faults;

/// <summary>What one fault run did, in counts, and each fault that it found.</summary>
internal sealed class FaultReport(string name)
{
    private readonly List<string> counts = [];
    private readonly List<string> faults = [];

    public string Name => name;

    public IReadOnlyList<string> Counts => counts;

    public IReadOnlyList<string> Faults => faults;

    public void Count(string line) => counts.Add(line);

    /// <summary>Runs a check on a server of its own, and counts what that server faulted on as a fault.</summary>
    /// <param name="proxies">The proxies whose forwarded addresses the server believes.</param>
    /// <param name="limits">The server's bounds, if not those of a shared server.</param>
    public async Task OnOwnServer(
        Func<TestBackend, Task> check, IReadOnlyList<IPAddress>? proxies = null, RequestLimits? limits = null)
    {
        try
        {
            using var server = new TestBackend(proxies: proxies, limits: limits);
            await check(server);
        }
        catch (TestFailure failure)
        {
            Fault(failure.Message.Split('\n')[0]);
        }
        catch (Exception error)
        {
            // A connection that the server closed, or any other surprise, ends this check alone, never the run.
            Fault($"A check ended early: {Told(error)}");
        }
    }

    /// <summary>Runs one case, counts how long it took, and counts what ended it early as a fault.</summary>
    public async Task Timed(string caseName, Func<Task> run)
    {
        var watch = Stopwatch.StartNew();
        var before = faults.Count;
        try
        {
            await run();
        }
        catch (Exception error)
        {
            Fault($"{caseName} ended early: {Told(error)}");
        }

        var line = $"{caseName}: {faults.Count - before} faults, {watch.Elapsed.TotalSeconds:F0} s";
        Count(line);
        Console.WriteLine($"  ({line})");
    }

    /// <summary>What an exception says, with the place in the run that it came from.</summary>
    private static string Told(Exception error)
    {
        var place = error.StackTrace?.Split('\n')
            .FirstOrDefault(frame => frame.Contains("Dev.", StringComparison.Ordinal))?.Trim() ?? "";
        return $"{error.GetType().Name}: {error.Message.Split('\n')[0]} {place}".TrimEnd();
    }

    public void Fault(string line)
    {
        // A fault that repeats on every try would drown the others.
        if (faults.Count < 50 && !faults.Contains(line))
        {
            faults.Add(line);
        }
    }
}
