using System.Collections.Concurrent;
using System.Diagnostics;
using System.Security.Cryptography;
using Backend;
using Contract;
using Engine.Testing;
using Services;

namespace Dev.Bench;

/// <summary>
/// The server with its database on disk, filled with accounts through its own login, then 64 clients on loopback
/// that each in turn log in, read the title data, post a score and read a ranking, as fast as it answers.
/// </summary>
internal static class BackendBench
{
    private const int Accounts = 100_000;
    private const int Clients = 64;
    private const string Board = "bench";
    private const double RateTarget = 2_000;
    private const double LatencyTarget = 50;
    private static readonly TimeSpan Duration = TimeSpan.FromSeconds(20);

    public static IEnumerable<Figure> Measure(IReadOnlyList<string> names)
    {
        using var folder = new TemporaryFolder();
        var faults = new ConcurrentQueue<string>();
        var release = new GameRelease("1.0.0", folder.Combine("content"), "assets", "master");
        var server = BackendServer.Start(new BackendOptions
        {
            Release = release,
            DataFolder = folder.Combine("data"),
            OnFault = faults.Enqueue,
        }).GetAwaiter().GetResult();
        try
        {
            var clients = Enumerable.Range(0, Clients).Select(_ => new BackendClient(server.Url)).ToArray();
            var filling = Stopwatch.StartNew();
            var players = Task.WhenAll(clients.Select((client, index) => Fill(client, index))).GetAwaiter().GetResult();
            var rate = Accounts / filling.Elapsed.TotalSeconds;
            yield return new Figure($"{Accounts:N0} accounts made", $"{rate:N0} a second", "", null);

            var play = Task.WhenAll(clients.Select((client, index) => Play(client, players[index])));
            var results = play.GetAwaiter().GetResult();
            var latencies = new Timings(results.SelectMany(result => result.Latencies));
            var failures = results.Sum(result => result.Failures);
            var served = latencies.Count / Duration.TotalSeconds;
            yield return new Figure(
                $"backend, {Clients} clients: requests", $"{served:N0} a second", $"at least {RateTarget:N0} a second",
                served >= RateTarget);
            yield return Figure.Milliseconds(
                "backend: 99th percentile of the answers", latencies.Percentile(99), LatencyTarget);
            yield return new Figure("backend: median answer", $"{latencies.Median:0.00} ms", "", null);
            yield return new Figure("backend: failed requests and faults", $"{failures}, {faults.Count}", "none",
                failures == 0 && faults.IsEmpty);
            Array.ForEach(clients, client => client.Dispose());
        }
        finally
        {
            server.DisposeAsync().AsTask().GetAwaiter().GetResult();
        }
    }

    private static async Task<(string Code, string Secret, AuthenticationContext Login)[]> Fill(
        BackendClient client, int index)
    {
        var count = (Accounts / Clients) + (index < Accounts % Clients ? 1 : 0);
        var players = new (string, string, AuthenticationContext)[count];
        for (var i = 0; i < count; i++)
        {
            var code = $"{index:X4}-{i:X4}-{RandomNumberGenerator.GetHexString(4)}";
            var secret = RandomNumberGenerator.GetHexString(64);
            var result = await client.Login(new LoginRequest(code, CreateAccount: true, secret));
            players[i] = (code, secret, result.Payload?.AuthenticationContext
                ?? throw new InvalidOperationException($"The account {code} was not made: {result.Error}"));
        }

        return players;
    }

    private static async Task<(List<double> Latencies, int Failures)> Play(
        BackendClient client, (string Code, string Secret, AuthenticationContext Login)[] players)
    {
        var (latencies, failures) = (new List<double>(), 0);
        var keys = new GetTitleDataRequest([TitleKeys.Maintenance, TitleKeys.AppVersion]);
        for (var (watch, turn) = (Stopwatch.StartNew(), 0); watch.Elapsed < Duration; turn++)
        {
            var (code, secret, login) = players[Random.Shared.Next(players.Length)];
            var start = Stopwatch.GetTimestamp();
            var error = (turn % 4) switch
            {
                0 => (await client.Login(new LoginRequest(code, CreateAccount: false, secret))).Error,
                1 => (await client.Call(Operations.GetTitleData, keys, login)).Error,
                2 => (await client.Call(
                    Operations.UpdatePlayerStatistics,
                    new([new StatisticUpdate(Board, Random.Shared.Next(1_000_000))]),
                    login)).Error,
                _ => (await client.Call(Operations.GetLeaderboardAroundPlayer, new(Board, 10), login)).Error,
            };
            latencies.Add(Stopwatch.GetElapsedTime(start).TotalMilliseconds);
            failures += error is null ? 0 : 1;
        }

        return (latencies, failures);
    }
}
