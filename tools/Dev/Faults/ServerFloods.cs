using System.Diagnostics;
using System.Net;
using System.Net.Sockets;
using System.Text;
using System.Text.Json;
using Backend.Tests;
using Contract;
using Game.Testing;

using static Dev.ServerCalls;

namespace Dev.Faults;

/// <summary>
/// What a stranger on this machine does to take a shared server down, each on a server of its own: connections that
/// send nothing, tickets made up by the thousand, addresses claimed in X-Forwarded-For, and one address calling as
/// fast as it can after many others were seen. Callers are told apart by the loopback address that they connect from.
/// </summary>
internal sealed class ServerFloods(FaultReport report)
{
    private const int IdleConnections = 8000;
    private const int MadeUpTickets = 3000;
    private const int TicketLength = 30_000;
    private const int ForwardedGuesses = 100;
    private const int SeenAddresses = 10_500;
    private static readonly TimeSpan IdleAllowed = TimeSpan.FromSeconds(20);
    private static readonly TimeSpan Hammering = TimeSpan.FromSeconds(20);

    public async Task Run()
    {
        await OnOwnServer(server => IdleFlood(server, addresses: 4));
        await OnOwnServer(server => IdleFlood(server, addresses: 40));
        await OnOwnServer(MadeUpTicketFlood);
        await OnOwnServer(ForwardedGuessing);
        await OnOwnServer(http => PerAddressBound(http, seen: 0));
        await OnOwnServer(http => PerAddressBound(http, seen: SeenAddresses));
    }

    private static async Task OnOwnServer(Func<Uri, Task> check)
    {
        using var server = new TestBackend();
        await check(server.Url);
    }

    private static IPAddress Loopback(int n) => new([127, 0, (byte)(n / 250), (byte)((n % 250) + 1)]);

    private static async Task<Socket> Connect(Uri server, IPAddress from)
    {
        var socket = new Socket(AddressFamily.InterNetwork, SocketType.Stream, ProtocolType.Tcp);
        socket.Bind(new IPEndPoint(from, 0));
        await socket.ConnectAsync(IPAddress.Loopback, server.Port);
        return socket;
    }

    private static HttpClient ClientFrom(Uri server, IPAddress from) =>
        ServerCalls.ClientFrom(server, from, TimeSpan.FromSeconds(10));

    private static async Task<int> Call(HttpClient http, string operation, object body, string? ticket = null) =>
        (await Send(http, operation, body, ticket)).Status;

    /// <summary>
    /// Connections that send nothing, from a few addresses or from many, each up to its bound, while a player goes
    /// on calling, each time on a new connection.
    /// </summary>
    private async Task IdleFlood(Uri server, int addresses)
    {
        using var player = ClientFrom(server, IPAddress.Loopback);
        await Call(player, nameof(Operations.GetTime), new { });
        var before = Probe.ManagedMegabytes();
        var sockets = new List<Socket>();
        var refused = 0;
        try
        {
            var opening = Stopwatch.StartNew();
            for (var i = 0; i < IdleConnections && opening.Elapsed < TimeSpan.FromSeconds(60); i++)
            {
                try
                {
                    sockets.Add(await Connect(server, Loopback(10 + (i % addresses))));
                }
                catch (SocketException)
                {
                    refused++;
                }
            }

            await Task.Delay(TimeSpan.FromSeconds(2));
            var held = sockets.Count(Probe.IsOpen);
            var during = Probe.ManagedMegabytes();
            var limits = new Backend.RequestLimits();
            var bound = Math.Min(limits.Connections, limits.ConnectionsPerAddress * addresses);
            var times = new List<double>();
            var failed = 0;
            var calling = Stopwatch.StartNew();
            while (calling.Elapsed < TimeSpan.FromSeconds(5))
            {
                var call = Stopwatch.StartNew();
                try
                {
                    using var once = ClientFrom(server, IPAddress.Loopback);
                    failed += await Call(once, nameof(Operations.GetTime), new { }) == 401 ? 0 : 1;
                }
                catch (HttpRequestException)
                {
                    failed++;
                }

                times.Add(call.Elapsed.TotalMilliseconds);
                await Task.Delay(20);
            }

            times.Sort();
            await Task.Delay(IdleAllowed);
            var stillHeld = sockets.Count(Probe.IsOpen);
            report.Count($"{sockets.Count} idle connections opened from {addresses} addresses ({refused} refused "
                + $"at connect): the server held {held}, and {stillHeld} after {IdleAllowed.TotalSeconds:F0} s more; "
                + $"meanwhile a player was answered {times.Count - failed} times of {times.Count}, in "
                + $"{times[times.Count / 2]:F1} ms median, {times[^1]:F1} ms at worst; managed memory {before} MB "
                + $"before, {during} MB during");
            if (held > bound)
            {
                report.Fault($"The server held {held} connections that sent nothing from {addresses} addresses, "
                    + $"over its bound of {bound}");
            }

            if (stillHeld > 0)
            {
                report.Fault($"{stillHeld} connections that sent nothing were still open after "
                    + $"{IdleAllowed.TotalSeconds:F0} s");
            }

            if (failed > 0 || times[^1] > 1000)
            {
                report.Fault($"While idle connections were held, {failed} of a player's calls failed, and the "
                    + $"slowest took {times[^1]:F0} ms");
            }
        }
        finally
        {
            sockets.ForEach(socket => socket.Dispose());
        }
    }

    /// <summary>Long tickets that no one was given, each different, from one address.</summary>
    private async Task MadeUpTicketFlood(Uri server)
    {
        using var stranger = ClientFrom(server, Loopback(20));
        var before = Probe.ManagedMegabytes();
        var statuses = new Dictionary<int, int>();
        var filler = new string('x', TicketLength);
        for (var i = 0; i < MadeUpTickets; i++)
        {
            var status = await Call(stranger, nameof(Operations.GetTime), new { }, $"{i}.{filler}");
            statuses[status] = statuses.GetValueOrDefault(status) + 1;
        }

        var after = Probe.ManagedMegabytes();
        var seen = string.Join(", ", statuses.OrderBy(entry => entry.Key).Select(e => $"{e.Key} x {e.Value}"));
        report.Count($"{MadeUpTickets} made-up tickets of {TicketLength / 1000} KB from one address ({seen}): "
            + $"managed memory {before} MB before, {after} MB after");
        if (after - before > 20)
        {
            report.Fault($"{MadeUpTickets} made-up tickets left {after - before} MB held in the server");
        }
    }

    /// <summary>Wrong transfer codes from one caller that claims a new address in X-Forwarded-For each time.</summary>
    private async Task ForwardedGuessing(Uri server)
    {
        using var http = ClientFrom(server, Loopback(30));
        var (code, secret) = ("F0F0-0000-0001", new string('4', 64));
        await Call(http, nameof(Operations.LoginWithCustomID), new LoginRequest(code, true, secret));
        var heldBack = 0;
        for (var i = 0; i < ForwardedGuesses; i++)
        {
            using var message = new HttpRequestMessage(
                HttpMethod.Post,
                $"{Wire.ApiFolder}/{nameof(Operations.LoginWithCustomID)}")
            {
                Content = new StringContent(
                    JsonSerializer.Serialize(
                        new LoginRequest(code, false, new string('5', 64), $"Wrong-{i:D4}"),
                        Wire.Json),
                    Encoding.UTF8,
                    Wire.MediaType),
            };
            message.Headers.TryAddWithoutValidation("X-Forwarded-For", $"10.77.{i / 250}.{(i % 250) + 1}");
            using var response = await http.SendAsync(message);
            heldBack += response.StatusCode == HttpStatusCode.TooManyRequests ? 1 : 0;
        }

        report.Count($"{ForwardedGuesses} wrong transfer codes from one caller, each claiming another forwarded "
            + $"address: {heldBack} held back");
        if (heldBack == 0)
        {
            report.Fault($"{ForwardedGuesses} wrong transfer codes were believed to come from the "
                + $"{ForwardedGuesses} addresses that their caller named, and none was held back");
        }
    }

    /// <summary>One address calls as fast as it can for a while, after the server has seen many others.</summary>
    private async Task PerAddressBound(Uri server, int seen)
    {
        await Parallel.ForAsync(0, seen, new ParallelOptions { MaxDegreeOfParallelism = 16 }, async (i, _) =>
        {
            using var once = ClientFrom(server, Loopback(100 + i));
            await Call(once, nameof(Operations.GetTime), new { });
        });

        using var hammer = ClientFrom(server, Loopback(50));
        var granted = 0;
        var watch = Stopwatch.StartNew();
        await Parallel.ForAsync(0, 32, async (_, _) =>
        {
            while (watch.Elapsed < Hammering)
            {
                if (await Call(hammer, nameof(Operations.GetTime), new { }) != 429)
                {
                    Interlocked.Increment(ref granted);
                }
            }
        });

        var rate = new Backend.RequestLimits().PerAddress;
        var bound = rate.Burst + (rate.PerMinute * watch.Elapsed.TotalMinutes);
        report.Count($"one address was granted {granted} calls in {watch.Elapsed.TotalSeconds:F1} s against a "
            + $"bound of {bound:F0}, after {seen} other addresses were seen");
        if (granted > bound + 5)
        {
            report.Fault($"One address was granted {granted} calls against a bound of {bound:F0}, after {seen} "
                + "other addresses were seen");
        }
    }
}
