/*
 * Starts a server on a temporary folder, fills it with 100,000 accounts, then loads it for 20
 * seconds and yields rates, latencies and failures as figures. Measure is an iterator: nothing
 * runs until it is enumerated, and each stage waits for the caller to ask for the next figure.
 * Fill and Play share one split of the addresses among 64 clients, and each address has its own
 * BackendClient, so an account is used from the address that made it. The clients are disposed
 * before the server, and the server before its folder.
 */
using System.Collections.Concurrent;
using System.Diagnostics;
using System.Net;
using System.Net.Sockets;
using System.Security.Cryptography;
using Backend;
using Contract;
using Engine.Testing;
using Game.Testing;
using Services;

namespace Dev.Bench;

/// <summary>
/// The server as an operator runs it for many players: its database on disk, its default limits, the boards of the
/// challenge quests. The players come from many addresses, as on a shared server, and each keeps inside the limits of
/// its own: every address makes its accounts through the server's login within its burst of new accounts, then 64
/// clients, each for the players of a few addresses, in turn log in, read the title data, post a score and read a
/// ranking, as fast as the server answers.
/// </summary>
internal static class BackendBench
{
    private const int Accounts = 100_000;
    private const int Addresses = 1_000;
    private const int Clients = 64;
    private const double RateTarget = 2_000;
    private const double LatencyTarget = 50;
    private static readonly TimeSpan Duration = TimeSpan.FromSeconds(20);

    public static IEnumerable<Figure> Measure(IReadOnlyList<string> names)
    {
        var limits = new RequestLimits();
        // 100,000 accounts over 1,000 addresses is 100 for each, which must fit in the burst, or
        // logins would be refused during the filling.
        if (Accounts / Addresses > limits.NewAccountsPerAddress.Burst)
        {
            throw new InvalidOperationException(
                $"{Accounts / Addresses} accounts from each address would pass the server's bound on new accounts.");
        }

        var addresses = Enumerable.Range(0, Addresses).Select(AddressOf).ToArray();
        // Only the last address is tried, before the folder and the server exist, so a system
        // without the range fails early.
        CheckCanLeaveFrom(addresses[^1]);
        var board = ServerCalls.ChallengeBoards().First();
        using var folder = new TemporaryFolder();
        var faults = new ConcurrentQueue<string>();
        var server = BackendServer.Start(new BackendOptions
        {
            Release = ShippedContent.Release with { Boards = ServerCalls.ChallengeBoards() },
            DataFolder = folder.Combine("data"),
            Limits = limits,
            OnFault = faults.Enqueue,
        }).GetAwaiter().GetResult();
        var devices = addresses
            .Select(address => new BackendClient(server.Url, ServerCalls.LeavingFrom(address)))
            .ToArray();
        try
        {
            // Each client serves the players of every 64th address, through the connections of those addresses.
            var served = Enumerable.Range(0, Clients)
                .Select(client => Enumerable.Range(0, Addresses).Where(address => address % Clients == client))
                .ToArray();
            // Indexed by address. Each address belongs to one client, so the concurrent tasks
            // write to separate slots and need no lock.
            var players = new (string Code, string Secret, AuthenticationContext Login)[Addresses][];
            var filling = Stopwatch.StartNew();
            // A client awaits each login before the next, so at most 64 are in flight.
            Task.WhenAll(served.Select(async addresses =>
            {
                foreach (var address in addresses)
                {
                    players[address] = await Fill(devices[address], address);
                }
            })).GetAwaiter().GetResult();
            var rate = Accounts / filling.Elapsed.TotalSeconds;
            yield return new Figure(
                $"{Accounts:N0} accounts made, from {Addresses:N0} addresses", $"{rate:N0} a second", "", null);

            // Pairs each player with the device of its address. Client 0 has addresses 0, 64 and
            // so on to 960: 16 addresses, so 1,600 players.
            var play = Task.WhenAll(served.Select(addresses => Play(
                [.. addresses.SelectMany(address => players[address].Select(player => (devices[address], player)))],
                board)));
            var results = play.GetAwaiter().GetResult();
            var latencies = new Timings(results.SelectMany(result => result.Latencies));
            var failures = results.Sum(result => result.Failures);
            // There is one latency for each request, failed ones included, and the divisor is the
            // nominal 20 seconds: 60,000 entries give 3,000 a second.
            var answered = latencies.Count / Duration.TotalSeconds;
            yield return new Figure(
                $"backend, {Clients} clients: requests",
                $"{answered:N0} a second",
                $"at least {RateTarget:N0} a second",
                answered >= RateTarget);
            yield return Figure.Milliseconds(
                "backend: 99th percentile of the answers", latencies.Percentile(99), LatencyTarget);
            yield return new Figure("backend: median answer", $"{latencies.Median:0.00} ms", "", null);
            // Refusals are already counted among the failures, so the brackets show a part of that
            // number, not an addition to it.
            var refused = results.Sum(result => result.Refusals);
            yield return new Figure(
                "backend: failed requests (refused by a limit), faults", $"{failures} ({refused}), {faults.Count}",
                "none", failures == 0 && faults.IsEmpty);
        }
        finally
        {
            // This also runs when the caller stops enumerating early, because the yields are
            // inside the try.
            Array.ForEach(devices, device => device.Dispose());
            server.DisposeAsync().AsTask().GetAwaiter().GetResult();
        }
    }

    /// <summary>Any address of 127.0.0.0/8 is this machine's own on Linux; 127.0.0.1 is left to others.</summary>
    private static IPAddress AddressOf(int index) =>
        new([127, 0, (byte)(1 + (index / 250)), (byte)(1 + (index % 250))]);

    /// <summary>
    /// Binds without connecting; port 0 lets the system pick a free port.
    /// </summary>
    private static void CheckCanLeaveFrom(IPAddress address)
    {
        using var socket = new Socket(AddressFamily.InterNetwork, SocketType.Stream, ProtocolType.Tcp);
        try
        {
            socket.Bind(new IPEndPoint(address, 0));
        }
        catch (SocketException exception)
        {
            throw new InvalidOperationException(
                $"this system does not let a connection leave from {address} ({exception.Message}), " +
                "which the players of many addresses need.");
        }
    }

    /// <summary>
    /// Makes one address's accounts in turn and keeps each login context for Play. A login without
    /// a payload throws and so ends the bench, because Play needs every slot filled.
    /// </summary>
    private static async Task<(string Code, string Secret, AuthenticationContext Login)[]> Fill(
        BackendClient device, int address)
    {
        var players = new (string, string, AuthenticationContext)[Accounts / Addresses];
        for (var i = 0; i < players.Length; i++)
        {
            // Address and index in hexadecimal keep codes distinct within the run: address 999
            // with player 99 begins 03E7-0063, then come four random digits.
            var code = $"{address:X4}-{i:X4}-{RandomNumberGenerator.GetHexString(4)}";
            var secret = ServerCalls.Secret();
            var result = await device.Login(new LoginRequest(code, CreateAccount: true, secret));
            players[i] = (code, secret, result.Payload?.AuthenticationContext
                ?? throw new InvalidOperationException($"the account {code} was not made: {result.Error}"));
        }

        return players;
    }

    /// <summary>
    /// Runs one client's loop with a single request outstanding, so a slower server also receives
    /// fewer requests. The counts are local and the caller sums them, so clients share no counters.
    /// </summary>
    private static async Task<(List<double> Latencies, int Failures, int Refusals)> Play(
        (BackendClient Device, (string Code, string Secret, AuthenticationContext Login) Player)[] players,
        string board)
    {
        var (latencies, failures, refusals) = (new List<double>(), 0, 0);
        var keys = new GetTitleDataRequest([TitleKeys.Maintenance, TitleKeys.AppVersion]);
        // The time is checked only between requests, so the last one may end after the 20 seconds
        // and still counts.
        for (var (watch, turn) = (Stopwatch.StartNew(), 0); watch.Elapsed < Duration; turn++)
        {
            var (device, (code, secret, login)) = players[Random.Shared.Next(players.Length)];
            var start = Stopwatch.GetTimestamp();
            // The player is drawn anew each turn, so a cycle of four requests usually spans
            // several players. A login here keeps only its error: the other calls go on using the
            // context from Fill.
            var error = (turn % 4) switch
            {
                0 => (await device.Login(new LoginRequest(code, CreateAccount: false, secret))).Error,
                1 => (await device.Call(Operations.GetTitleData, keys, login)).Error,
                2 => (await device.Call(
                    Operations.UpdatePlayerStatistics,
                    new([new StatisticUpdate(board, Random.Shared.Next(1_000_000))]),
                    login)).Error,
                _ => (await device.Call(Operations.GetLeaderboardAroundPlayer, new(board, 10), login)).Error,
            };
            latencies.Add(Stopwatch.GetElapsedTime(start).TotalMilliseconds);
            failures += error is null ? 0 : 1;
            // 429 is HTTP's Too Many Requests, the answer counted as a refusal by a limit.
            refusals += error is { HttpCode: 429 } ? 1 : 0;
        }

        return (latencies, failures, refusals);
    }
}
