using System.Diagnostics;
using System.Net;
using Contract;
using Game.Testing;

using static Dev.ServerCalls;

namespace Dev.Faults;

/// <summary>
/// A stranger times wrong codes, each from a new address, at an account with a code, at one without, and at a user code
/// that belongs to no account: the answers must come as late for each, or the stranger learns which accounts can be
/// moved, and those without a code must not cost the server the hash that they seem to.
/// </summary>
internal sealed class WrongCodeTimes(FaultReport report)
{
    private const string OwnerAddress = "127.94.0.1";
    private const int Warming = 20;
    private const int Rounds = 20;

    // Times further apart than this, one over the other, at the same share of the answers, tell the accounts apart.
    private const double LargestRatio = 1.15;
    private static readonly int[] Shares = [10, 50, 90];

    public Task Run() => report.OnOwnServer(async server =>
    {
        using var owners = ClientFrom(server.Url, IPAddress.Parse(OwnerAddress), TimeSpan.FromSeconds(60));
        var (withCode, _, _, _) = await Account(owners, "Owner's lantern 7 shines");
        var withoutCode = await NoCode(owners);
        var noAccount = UserCode();
        var guesses = 0;
        for (var n = 0; n < Warming; n++)
        {
            await Guess(server, withCode, guesses++);
        }

        var idle = await IdleProcessor();
        var (coded, codedCpu) = await Timed(server, withCode, () => guesses++, idle);
        var (uncoded, uncodedCpu) = await Timed(server, withoutCode, () => guesses++, idle);
        var (unknown, _) = await Timed(server, noAccount, () => guesses++, idle);

        report.Count($"a wrong code from a new address answered in {Spread(coded)} ms (10th, 50th and 90th "
            + $"percentiles) at an account with a code ({codedCpu:F0} ms of processor each, beyond the "
            + $"{idle * 1000:F0} ms a second of the process at rest), {Spread(uncoded)} ms at one without "
            + $"({uncodedCpu:F0} ms), {Spread(unknown)} ms at a user code of no account");
        foreach (var (times, what) in new[] { (uncoded, "without a code"), (unknown, "of a user code of no account") })
        {
            var ratios = Shares.Select(share => Percentile(times, share) / Percentile(coded, share)).ToList();
            if (ratios.Any(ratio => ratio > LargestRatio || ratio < 1 / LargestRatio))
            {
                report.Fault($"A wrong code at an account {what} is answered in {Spread(times)} ms, at one with a "
                    + $"code in {Spread(coded)} ms: a stranger can tell them apart");
            }
        }

        if (uncodedCpu > codedCpu / 2)
        {
            report.Fault($"A wrong code at an account without a code costs {uncodedCpu:F0} ms of processor, one at an "
                + $"account with a code {codedCpu:F0} ms");
        }
    });

    /// <summary>Makes an account and sets no code on it.</summary>
    private static async Task<string> NoCode(HttpClient owners)
    {
        var code = UserCode();
        await LogIn(owners, new LoginRequest(code, CreateAccount: true, Secret()));
        return code;
    }

    /// <summary>The processor that the process takes while no call is under way, in seconds a second.</summary>
    private static async Task<double> IdleProcessor()
    {
        var cpu = Process.GetCurrentProcess().TotalProcessorTime;
        var watch = Stopwatch.StartNew();
        await Task.Delay(TimeSpan.FromSeconds(3));
        return (Process.GetCurrentProcess().TotalProcessorTime - cpu) / watch.Elapsed;
    }

    /// <summary>
    /// Times a round of wrong codes at the account, one after another, and the processor that each costs beyond what
    /// the process takes at rest.
    /// </summary>
    private static async Task<(List<double> Milliseconds, double CpuEach)> Timed(
        TestBackend server, string target, Func<int> next, double idle)
    {
        var times = new List<double>();
        var cpu = Process.GetCurrentProcess().TotalProcessorTime;
        var round = Stopwatch.StartNew();
        for (var n = 0; n < Rounds; n++)
        {
            var watch = Stopwatch.StartNew();
            await Guess(server, target, next());
            times.Add(watch.Elapsed.TotalMilliseconds);
        }

        var used = Process.GetCurrentProcess().TotalProcessorTime - cpu - (round.Elapsed * idle);
        return (times, used.TotalMilliseconds / Rounds);
    }

    private static async Task Guess(TestBackend server, string target, int n)
    {
        var source = IPAddress.Parse($"127.95.{n / 250}.{(n % 250) + 1}");
        using var http = ClientFrom(server.Url, source, TimeSpan.FromSeconds(60));
        await LogIn(http, new LoginRequest(target, CreateAccount: false, Secret(), $"Wrong guess {n}"));
    }

    private static double Percentile(List<double> times, int share) =>
        times.Order().ElementAt(Math.Min(times.Count - 1, times.Count * share / 100));

    private static string Spread(List<double> times) =>
        string.Join(" / ", Shares.Select(share => $"{Percentile(times, share):F0}"));
}
