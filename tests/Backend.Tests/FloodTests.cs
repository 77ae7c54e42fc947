/*
 * Floods a directly reached server from raw sockets and parallel clients, and checks that one
 * address's connections and calls stay bounded while a player is still answered. The lowered
 * limits reach the server through the overridden properties of ServerTest, and the tests derive
 * their expected numbers from them. Different 127.0.x.x addresses stand for different callers, so
 * each test keeps the flooder's address apart from the ones it measures.
 */
using System.Diagnostics;
using System.Net;
using System.Net.Sockets;
using System.Text;
using static PlayFab.PlayFabErrorCode;

namespace Backend.Tests;

/// <summary>A stranger on this machine who floods the server, with no proxy in front of it.</summary>
public sealed class FloodTests : ServerTest
{
    private static readonly TimeSpan Idle = TimeSpan.FromSeconds(2);

    /// <summary>
    /// An address may make 200 calls at once and then 100 a second (6000 / 60), and may hold 40
    /// connections.
    /// </summary>
    protected override RequestLimits RequestLimits => new()
    {
        PerAddress = new(Burst: 200, PerMinute: 6000),
        ConnectionsPerAddress = 40,
        IdleConnection = Idle,
        RequestHeaders = Idle,
    };

    protected override IReadOnlyList<IPAddress> Proxies => [];

    [Fact]
    public async Task Connections_that_send_nothing_or_dawdle_are_bounded_and_closed_while_a_player_is_answered()
    {
        var idle = new List<Socket>();
        for (var i = 0; i < 50; i++)
        {
            idle.Add(await Connect("127.0.0.2"));
        }

        // A second address, so that this connection is not one of the 40 counted for 127.0.0.2.
        // Its headers lack the blank line that ends them, so the request stays unfinished.
        var dawdler = await Connect("127.0.0.3");
        await dawdler.SendAsync(Encoding.ASCII.GetBytes("POST /api/GetTime HTTP/1.1\r\nHost: x\r\n"));
        await Task.Delay(500);

        Assert.Equal(40, idle.Count(Probe.IsOpen));

        // The server here closes a connection idle for 2 s, so the player's client lets go of its own sooner, as the
        // game's does against the server's 15 s: a call sent on one just as the server closes it would be cut off.
        var handler = new SocketsHttpHandler();
        using var http = HttpExchange.CreateClient(handler);
        handler.PooledConnectionIdleTimeout = Idle / 2;
        var player = new Device(new BackendClient(Server.Url), http);
        (await player.LogIn(player.UserCode, create: true)).Succeeded();
        await player.Call(Operations.GetTime, new()).Succeeds();

        var watch = Stopwatch.StartNew();
        // A byte about every 100 ms keeps the dawdler from being silent, so it is its unfinished
        // headers that must get it closed. The wait gives up after 8 s (2 s × 4) and leaves the
        // assertion below to fail.
        while ((idle.Any(Probe.IsOpen) || Probe.IsOpen(dawdler)) && watch.Elapsed < Idle * 4)
        {
            await Dawdle(dawdler);
            await Task.Delay(100);
        }

        Assert.Equal((0, false), (idle.Count(Probe.IsOpen), Probe.IsOpen(dawdler)));
        await player.Call(Operations.GetTime, new()).Succeeds();
    }

    [Theory]
    [InlineData(0)]
    [InlineData(10_500)]
    public async Task An_address_that_calls_from_many_connections_gets_no_more_than_its_bound(int othersSeen)
    {
        await Parallel.ForAsync(0, othersSeen, async (i, cancel) =>
        {
            using var once = await Connect($"127.0.{1 + (i / 250)}.{1 + (i % 250)}", cancel);
            await once.SendAsync(Encoding.ASCII.GetBytes(
                "POST /api/GetTime HTTP/1.1\r\nHost: x\r\nContent-Length: 2\r\nConnection: close\r\n\r\n{}"));
            while (await once.ReceiveAsync(new byte[512]) > 0)
            {
            }
        });

        var rate = RequestLimits.PerAddress;
        var http = ClientFrom("127.0.0.4");
        var granted = 0;
        var watch = Stopwatch.StartNew();
        await Parallel.ForAsync(0, 32, async (_, _) =>
        {
            while (watch.Elapsed < TimeSpan.FromSeconds(4))
            {
                using var answer = await http.PostAsync(Operations.GetTime.Path, new StringContent("{}"));
                if (answer.StatusCode != HttpStatusCode.TooManyRequests)
                {
                    Interlocked.Increment(ref granted);
                }
            }
        });

        // Elapsed is read after the last answer, so late grants are allowed for: at 4 s the most
        // is 200 + 6000 × 4 / 60 + 1 = 601. The lower bound shows that the burst was granted in
        // full.
        Assert.InRange(granted, rate.Burst, rate.Burst + (rate.PerMinute * watch.Elapsed.TotalMinutes) + 1);
    }

    [Fact]
    public async Task An_address_named_in_X_Forwarded_For_is_not_believed_without_a_proxy()
    {
        var owner = await NewPlayer();
        await owner.Write(TransferCodeRecord.Key, "lantern moth");

        var errors = new List<PlayFabErrorCode?>();
        // The header names a new address each time, yet the wrong codes add up: five are refused
        // as wrong, the sixth and seventh as too many.
        for (var i = 0; i < 7; i++)
        {
            var (_, error) = await LogInFrom($"198.51.100.{i}", NewDevice(), owner.UserCode, $"wrong {i}");
            errors.Add(error?.Error);
        }

        Assert.Equal([.. Enumerable.Repeat(WrongCredentials, 5), TooManyAttempts, TooManyAttempts], errors);
    }

    /// <summary>One more byte of a header that never ends, unless the server has closed the connection.</summary>
    private static async Task Dawdle(Socket socket)
    {
        // The server may close the connection between the probe and the send, which then throws;
        // that is an expected end here.
        try
        {
            if (Probe.IsOpen(socket))
            {
                await socket.SendAsync(Encoding.ASCII.GetBytes("X"));
            }
        }
        catch (SocketException)
        {
        }
    }
}
