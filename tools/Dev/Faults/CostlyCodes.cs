using System.Collections.Concurrent;
using System.Diagnostics;
using System.Net;
using System.Net.Sockets;
using System.Security.Cryptography;
using Contract;
using Game.Testing;

using static Dev.ServerCalls;

namespace Dev.Faults;

/// <summary>
/// Transfer codes that cost the server dear to judge, sent by strangers, each time on a server of its own while a
/// player calls from an address of its own: long codes with tickets that no one was given, over a hundred connections
/// from one address and over a thousand from ten, and codes set once a second by a thousand addresses that each have
/// accounts of their own.
/// </summary>
internal sealed class CostlyCodes(FaultReport report)
{
    private const string PlayerAddress = "127.91.0.1";
    private const string PlayerCode = "Amber lantern 7 of the harbour";
    private const int Crowd = 1000;
    private const int AccountsEach = 3;
    private const int PlayerSets = 5;

    // The longest value of user data that the server takes.
    private const int LongestValue = 4096;

    private static readonly TimeSpan HeadStart = TimeSpan.FromSeconds(2);
    private static readonly TimeSpan Attack = TimeSpan.FromSeconds(10);
    private static readonly TimeSpan AfterAttack = TimeSpan.FromSeconds(3);
    private static readonly TimeSpan Answered = TimeSpan.FromSeconds(1);

    public async Task Run()
    {
        await report.OnOwnServer(server => MadeUpTickets(server, connections: 100, addresses: 1));
        await report.OnOwnServer(server => MadeUpTickets(server, connections: 1000, addresses: 10));
        await report.OnOwnServer(CodesSetByCrowd);
    }

    /// <summary>
    /// Each connection sends codes of the longest value, each with a ticket made up for it, as fast as it is answered;
    /// the player calls meanwhile, and once more a while after the strangers have stopped sending.
    /// </summary>
    private async Task MadeUpTickets(TestBackend server, int connections, int addresses)
    {
        using var player = ClientFrom(server.Url, IPAddress.Parse(PlayerAddress), TimeSpan.FromSeconds(30));
        var (_, ticket, _, _) = await Account(player, PlayerCode);
        var from = addresses == 1 ? "one address" : $"{addresses} addresses";
        var strangers = Enumerable.Range(0, addresses)
            .Select(n => Strangers(server, $"127.91.{10 + n}.1", connections / addresses)).ToList();
        using var stop = new CancellationTokenSource();
        var statuses = new ConcurrentDictionary<int, int>();
        var flood = Enumerable.Range(0, connections).Select(n => Task.Run(async () =>
        {
            for (var sent = 0; !stop.IsCancellationRequested; sent++)
            {
                var status = await Status(() => Send(
                    strangers[n % addresses],
                    nameof(Operations.UpdateUserData),
                    CodeRequest(LongCode(n, sent)),
                    $"{n}.{RandomNumberGenerator.GetHexString(32)}"));
                statuses.AddOrUpdate(status, 1, (_, count) => count + 1);
            }
        })).ToList();
        await Task.Delay(HeadStart);

        var times = await PlayerCalls(player, ticket, Attack);
        stop.Cancel();
        await Task.Delay(AfterAttack);
        var after = (await PlayerCalls(player, ticket, TimeSpan.Zero))[0];
        await Task.WhenAll(flood);
        strangers.ForEach(stranger => stranger.Dispose());

        var seen = string.Join(", ", statuses.OrderBy(entry => entry.Key).Select(e => $"{e.Key} x {e.Value}"));
        var (median, p99, worst) = (times[times.Count / 2], times[times.Count * 99 / 100], times[^1]);
        report.Count($"{connections} connections from {from} sent long transfer codes with made-up "
            + $"tickets ({seen}); a player's {times.Count} calls took {median:F0} ms median, {p99:F0} ms at the 99th "
            + $"percentile, {worst:F0} ms at worst, and {after:F0} ms {AfterAttack.TotalSeconds:F0} s after");
        if (p99 > Answered.TotalMilliseconds || after > Answered.TotalMilliseconds)
        {
            report.Fault($"Long transfer codes with made-up tickets over {connections} connections from {from} kept "
                + $"a player's calls waiting {p99:F0} ms at the 99th percentile, {worst:F0} ms at worst, and "
                + $"{after:F0} ms after they had stopped");
        }
    }

    /// <summary>
    /// A thousand addresses make accounts, and each sends a new code once a second, turning from one of its accounts
    /// to the next, over one connection each (which keeps the crowd within the server's connections), so that a code
    /// goes as soon as the one before it is answered; the player sets its own code a few times, waiting out a busy
    /// server as the game does.
    /// </summary>
    private async Task CodesSetByCrowd(TestBackend server)
    {
        using var player = ClientFrom(server.Url, IPAddress.Parse(PlayerAddress), TimeSpan.FromSeconds(100));
        var (_, ticket, _, _) = await Account(player, PlayerCode);
        var sources = Enumerable.Range(0, Crowd).Select(n => $"127.191.{n / 250}.{(n % 250) + 1}").ToList();
        var clients = sources.Select(source => Strangers(server, source, connections: 1)).ToList();
        using var making = new SemaphoreSlim(32);
        var tickets = await Task.WhenAll(clients.Select(async client =>
        {
            await making.WaitAsync();
            try
            {
                List<string> made = [];
                while (made.Count < AccountsEach)
                {
                    made.Add(await Ticket(client));
                }

                return made;
            }
            finally
            {
                making.Release();
            }
        }));
        using var stop = new CancellationTokenSource();
        var (set, sent) = (0, 0);
        var crowd = clients.Select((client, n) => Task.Run(async () =>
        {
            List<Task> calls = [];
            for (var turn = 0; !stop.IsCancellationRequested; turn++)
            {
                Interlocked.Increment(ref sent);
                calls.Add(Task.Run(async () =>
                {
                    var status = await Status(() => Send(
                        client,
                        nameof(Operations.UpdateUserData),
                        CodeRequest($"Crowd code {n} turn {turn} of the amber moth"),
                        tickets[n][turn % AccountsEach]));
                    Interlocked.Add(ref set, status == (int)HttpStatusCode.OK ? 1 : 0);
                }));
                await Task.Delay(TimeSpan.FromSeconds(1), CancellationToken.None);
            }

            await Task.WhenAll(calls);
        })).ToList();
        await Task.Delay(HeadStart);

        var watch = Stopwatch.StartNew();
        var tries = new List<(int Status, TimeSpan Took, int Refusals)>();
        for (var attempt = 0; attempt < PlayerSets; attempt++)
        {
            var (status, _, took, refusals) = await WaitingOutBusy(() => Answer(() => Send(
                player, nameof(Operations.UpdateUserData), CodeRequest($"{PlayerCode} {attempt}"), ticket)));
            tries.Add((status, took, refusals));
        }

        var during = watch.Elapsed;
        stop.Cancel();
        await Task.WhenAll(crowd);
        clients.ForEach(client => client.Dispose());

        var failed = tries.Count(entry => entry.Status != (int)HttpStatusCode.OK);
        var shown = string.Join(", ", tries.Select(entry =>
            $"{entry.Status} in {entry.Took.TotalSeconds:F1} s after {entry.Refusals} refusals"));
        report.Count($"{Crowd} addresses with {AccountsEach} accounts each set a code once a second for "
            + $"{during.TotalSeconds:F0} s ({set} of {sent} set); the player set its own {PlayerSets} times: {shown}");
        if (failed > 0)
        {
            report.Fault($"{Crowd} addresses setting transfer codes once a second kept the player's own code from "
                + $"being set, as the game waits, {failed} of {PlayerSets} times: {shown}");
        }
    }

    /// <summary>The player's calls, one after another, for the given time or once: the time of each, sorted.</summary>
    private static async Task<List<double>> PlayerCalls(HttpClient player, string ticket, TimeSpan calling)
    {
        var times = new List<double>();
        var watch = Stopwatch.StartNew();
        do
        {
            var call = Stopwatch.StartNew();
            var status = await Status(() => Send(player, nameof(Operations.GetTime), new { }, ticket));
            times.Add(status == (int)HttpStatusCode.OK ? call.Elapsed.TotalMilliseconds : double.PositiveInfinity);
            await Task.Delay(50);
        }
        while (watch.Elapsed < calling);

        times.Sort();
        return times;
    }

    /// <summary>The status of a call, or 0 when it was not answered.</summary>
    private static async Task<int> Status(Func<Task<(int Status, string Body)>> call) => (await Answer(call)).Status;

    /// <summary>A new account's ticket, asked for again a second later while the server turns the crowd away.</summary>
    private static async Task<string> Ticket(HttpClient http)
    {
        while (true)
        {
            try
            {
                var (ticket, _) = await LogIn(http, new LoginRequest(UserCode(), CreateAccount: true, Secret()));
                if (ticket is not null)
                {
                    return ticket;
                }
            }
            catch (HttpRequestException)
            {
                // The connection was given up to another address's: the next one is a new connection.
            }

            await Task.Delay(TimeSpan.FromSeconds(1));
        }
    }

    /// <summary>A code of the longest value that the server takes, different for each connection and call.</summary>
    private static string LongCode(int connection, int sent) =>
        $"{connection} harbour {sent} lanterns of amber moth shine over the quiet water {RandomNumberGenerator
            .GetHexString(16)} ".PadRight(LongestValue, 'q');

    private static UpdateUserDataRequest CodeRequest(string code) =>
        new(new Dictionary<string, string?> { [TransferCodeRecord.Key] = code }, UserDataPermission.Private);

    /// <summary>A client that opens up to the given connections at once, all from one address.</summary>
    private static HttpClient Strangers(TestBackend server, string source, int connections)
    {
        var handler = LeavingFrom(IPAddress.Parse(source));
        handler.MaxConnectionsPerServer = connections;
        return new HttpClient(handler) { BaseAddress = server.Url, Timeout = TimeSpan.FromSeconds(60) };
    }
}
