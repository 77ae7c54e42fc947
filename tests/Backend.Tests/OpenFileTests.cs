using System.Diagnostics;
using System.Net;
using System.Net.Sockets;
using System.Text;
using System.Text.RegularExpressions;
using Backend.Http;
using Microsoft.AspNetCore.Connections;

namespace Backend.Tests;

/// <summary>A server whose process may open fewer files than its connections would take.</summary>
public sealed class OpenFileTests : ServerTest
{
    /// <summary>Files that the limit leaves beyond those open and those kept for the database and transfers.</summary>
    private const int Room = 12;

    protected override Func<long?>? OpenFileLimit => () => OpenFiles.OpenNow() + OpenFiles.Beside + Room;

    protected override IReadOnlyList<IPAddress> Proxies => [];

    protected override RequestLimits RequestLimits => new() { Settling = TimeSpan.Zero };

    [Fact]
    public async Task A_limit_below_what_the_connections_need_lowers_their_total_and_the_server_says_so()
    {
        var warning = Assert.Single(Warnings);
        var taken = Regex.Match(warning, @"takes (\d+) connections and (\d+) transfers in all");
        var total = int.Parse(taken.Groups[1].Value);
        // Other tests open and close files meanwhile, so the room that the server finds is near ours, not exactly it.
        Assert.InRange(total, 1, RequestLimits.Connections - 1);
        Assert.InRange(int.Parse(taken.Groups[2].Value), 1, total);
        Assert.Contains($"not {RequestLimits.Connections} and {RequestLimits.Transfers}", warning);

        var strangers = new List<Socket>();
        for (var i = 1; i <= total + 5; i++)
        {
            strangers.Add(await Connect($"127.0.{i}.2"));
        }

        await Until(() => strangers.Count(Probe.IsOpen) == total);

        // At the total a network that holds none is let one connection, so the player's client keeps to one.
        using var oneConnection = HttpExchange.CreateClient(new SocketsHttpHandler { MaxConnectionsPerServer = 1 });
        var player = new Device(new BackendClient(Server.Url), oneConnection);
        (await player.LogIn(player.UserCode, create: true)).Succeeded();
        await player.Call(Operations.GetTime, new()).Succeeds();
        await Until(() => strangers.Count(Probe.IsOpen) == total - 1);
    }

    [Theory]
    [InlineData(2048, 103)]
    [InlineData(11358, 177)]
    [InlineData(21360, 103)]
    [InlineData(1024, 103)]
    public void Connections_and_transfers_together_keep_within_the_limit_and_take_all_the_room_it_leaves(
        long limit, long open)
    {
        var (connections, transfers) = OpenFiles.Within(limit, open, 10_000, 10_000);

        var room = limit - open - OpenFiles.Beside;
        Assert.InRange(OpenFiles.For(connections, transfers), 0, room);
        Assert.Equal(connections, transfers);
        if (connections < 10_000)
        {
            Assert.True(OpenFiles.For(connections + 1, transfers + 1) > room);
        }

        // Each connection takes a file, and each transfer one more beside it.
        Assert.Equal(connections + (connections / 10) + 1 + transfers, OpenFiles.For(connections, transfers));
    }

    [Fact]
    public async Task A_soft_limit_is_raised_to_the_hard_one()
    {
        Assert.SkipUnless(OperatingSystem.IsLinux(), "Only Linux is asked to raise its limit.");
        using var shell = Process.Start(new ProcessStartInfo("sh", ["-c", "ulimit -Sn 300 && exec sleep 30"]))!;
        try
        {
            var limits = $"/proc/{shell.Id}/limits";
            await Until(() => OpenFiles.Parse(File.ReadAllText(limits)) == 300);

            Assert.True(FileLimit.RaiseToHard(shell.Id));

            var line = File.ReadAllLines(limits).Single(line => line.StartsWith("Max open files"));
            var words = line.Split(' ', StringSplitOptions.RemoveEmptyEntries);
            Assert.Equal(words[^3], words[^2]);
            Assert.NotEqual("300", words[^3]);
            Assert.False(FileLimit.RaiseToHard(shell.Id));
        }
        finally
        {
            shell.Kill();
        }
    }

    [Fact]
    public async Task A_request_short_of_files_or_memory_is_asked_to_come_back_and_the_operator_told_once()
    {
        List<string> told = [];
        var responder = new ErrorResponder(told.Add, RequestLimits);
        Exception[] shortages =
        [
            new IOException("Too many open files", 24),
            new Microsoft.Data.Sqlite.SqliteException("unable to open database file", 14),
            new OutOfMemoryException(),
        ];
        foreach (var shortage in shortages)
        {
            var context = new Microsoft.AspNetCore.Http.DefaultHttpContext();
            context.Response.Body = new MemoryStream();

            await responder.Guard(context, _ => throw shortage);

            Assert.Equal(503, context.Response.StatusCode);
            Assert.Equal("5", context.Response.Headers.RetryAfter.ToString());
        }

        Assert.Single(told);
    }

    [Fact]
    public async Task Connections_beyond_their_files_or_that_the_gate_turns_away_are_closed_before_they_are_made()
    {
        var unwelcome = IPAddress.Parse("127.0.9.9");
        var made = new List<Socket>();
        var factory = new CountedListenerFactory(
            Listening,
            socket =>
            {
                lock (made)
                {
                    made.Add(socket);
                }

                return new Made(socket);
            },
            most: 2,
            trials: 1,
            welcome: (from, _) => unwelcome.Equals((from as IPEndPoint)?.Address) ? Verdict.Out : Verdict.In,
            admit: (_, _) => true,
            seen: (_, _) => false);
        await using var listener = await factory.BindAsync(new IPEndPoint(IPAddress.Loopback, 0));
        var port = ((IPEndPoint)listener.EndPoint).Port;
        var (first, second) = (await Connect("127.0.0.2", port), await Connect("127.0.0.2", port));

        await using var one = (await listener.AcceptAsync())!;
        await using var two = (await listener.AcceptAsync())!;
        var third = listener.AcceptAsync().AsTask();
        await TurnedAway("127.0.0.3");
        await TurnedAway(unwelcome.ToString());
        Assert.False(third.IsCompleted);
        Assert.True(Probe.IsOpen(first) && Probe.IsOpen(second));
        Assert.Equal(2, Made.Count(made));

        // A connection closed gives its file back, once however often it is closed.
        await one.DisposeAsync();
        await one.DisposeAsync();
        await TurnedAway(unwelcome.ToString());
        var next = await Connect("127.0.0.4", port);
        await using var accepted = (await third.WaitAsync(Patience))!;
        Assert.Equal(next.LocalEndPoint, accepted.RemoteEndPoint);
        Assert.Equal(3, Made.Count(made));

        var fourth = listener.AcceptAsync().AsTask();
        await TurnedAway("127.0.0.5");
        Assert.False(fourth.IsCompleted);
        Assert.Equal(3, Made.Count(made));

        // A connection whose socket the transport has closed gives its file back before it has wound down.
        lock (made)
        {
            made[1].Dispose();
        }

        var last = await Connect("127.0.0.6", port);
        await using var taken = (await fourth.WaitAsync(Patience))!;
        Assert.Equal(last.LocalEndPoint, taken.RemoteEndPoint);

        async Task TurnedAway(string address)
        {
            var socket = await Connect(address, port);
            await Until(() => !Probe.IsOpen(socket));
        }
    }

    [Fact]
    public async Task Newcomers_judged_by_their_request_wait_for_it_in_a_room_whose_files_are_counted()
    {
        // Of 2 files, a newcomer of 127.0.0.2 is let in, and any other is judged by its request: a call is let in.
        var let = IPAddress.Parse("127.0.0.2");
        var factory = new CountedListenerFactory(
            Listening,
            socket => new Made(socket),
            most: 2,
            trials: 1,
            welcome: (from, call) =>
                let.Equals((from as IPEndPoint)?.Address) || call ? Verdict.In : Verdict.ByRequest,
            admit: (_, _) => true,
            seen: (_, _) => false);
        await using var listener = await factory.BindAsync(new IPEndPoint(IPAddress.Loopback, 0));
        var port = ((IPEndPoint)listener.EndPoint).Port;
        await Connect("127.0.0.2", port);
        var first = (await listener.AcceptAsync())!;

        // One that has said nothing yet waits in the room, on a file of its own: neither a newcomer let in nor one
        // more for the full room finds one, until its moment is over.
        var silent = await Connect("127.0.0.3", port);
        var next = listener.AcceptAsync().AsTask();
        await TurnedAway("127.0.0.2");
        await TurnedAway("127.0.0.4");
        Assert.True(Probe.IsOpen(silent));
        await Until(() => !Probe.IsOpen(silent));

        // Its file back, a call is let in by its request; a reader is not, though a file is free.
        var caller = await Connect("127.0.0.5", port);
        await caller.SendAsync(Encoding.ASCII.GetBytes("POST /api/GetTime HTTP/1.1\r\nHost: x\r\n\r\n"));
        await using var called = (await next.WaitAsync(Patience))!;
        Assert.Equal(caller.LocalEndPoint, called.RemoteEndPoint);
        await first.DisposeAsync();
        var reader = await Connect("127.0.0.6", port);
        await reader.SendAsync(Encoding.ASCII.GetBytes("GET /content/large.bin HTTP/1.1\r\nHost: x\r\n\r\n"));
        await Until(() => !Probe.IsOpen(reader));
        var none = listener.AcceptAsync().AsTask();
        await Task.Delay(300, TestContext.Current.CancellationToken);
        Assert.False(none.IsCompleted);

        async Task TurnedAway(string address)
        {
            var socket = await Connect(address, port);
            await Until(() => !Probe.IsOpen(socket));
        }
    }

    [Fact]
    public async Task A_call_that_finds_no_place_takes_that_of_a_transfer_whose_request_came_after_it_was_let_in()
    {
        // Of 2 places, both taken by connections let in before they had said anything, none settled.
        var gate = new ConnectionGate(new RequestLimits { Connections = 2, Settling = TimeSpan.FromHours(1) }, []);
        var made = new List<Socket>();
        var factory = TwoPlacesOfThreeFiles(gate, made, gate.VerdictOn);
        await using var listener = await factory.BindAsync(new IPEndPoint(IPAddress.Loopback, 0));
        var port = ((IPEndPoint)listener.EndPoint).Port;
        await Connect("127.0.0.3", port);
        await using var silent = (await listener.AcceptAsync())!;
        var reader = await Connect("127.0.0.4", port);
        await using var reading = (await listener.AcceptAsync())!;

        // The reader's request comes only once it is in, and the server has begun on neither.
        await reader.SendAsync(Encoding.ASCII.GetBytes("GET /content/large.bin HTTP/1.1\r\nHost: x\r\n\r\n"));
        await Until(() => Made.Count(made) == 2 && made[1].Available > 0);

        // A call takes the reader's place; the one that has said nothing keeps its own.
        var caller = await Connect("127.0.0.5", port);
        await caller.SendAsync(Encoding.ASCII.GetBytes("POST /api/GetTime HTTP/1.1\r\nHost: x\r\n\r\n"));
        await using var called = (await listener.AcceptAsync().AsTask().WaitAsync(Patience))!;
        Assert.Equal(caller.LocalEndPoint, called.RemoteEndPoint);
        await Until(() => reading.ConnectionClosed.IsCancellationRequested);
        Assert.False(silent.ConnectionClosed.IsCancellationRequested);
    }

    [Fact]
    public async Task A_call_that_finds_no_place_waits_for_one_in_the_room_in_place_of_a_newcomer_that_said_nothing()
    {
        // Of 2 places and 3 files, both places taken by connections that have said nothing, and a third such one
        // waits in the room on the last file.
        var gate = new ConnectionGate(new RequestLimits { Connections = 2, Settling = TimeSpan.FromHours(1) }, []);
        var made = new List<Socket>();

        // The caller's request is to be there as it is accepted, as it is from a queue that a crowd keeps full.
        var callerAddress = IPAddress.Parse("127.0.0.6");
        using var sent = new ManualResetEventSlim();
        var factory = TwoPlacesOfThreeFiles(gate, made, (from, call) =>
        {
            if (callerAddress.Equals((from as IPEndPoint)?.Address))
            {
                sent.Wait(Patience);
            }

            return gate.VerdictOn(from, call);
        });
        await using var listener = await factory.BindAsync(new IPEndPoint(IPAddress.Loopback, 0));
        var port = ((IPEndPoint)listener.EndPoint).Port;
        var reader = await Connect("127.0.0.3", port);
        await using var reading = (await listener.AcceptAsync())!;
        await Connect("127.0.0.4", port);
        await using var silent = (await listener.AcceptAsync())!;
        var waiting = await Connect("127.0.0.5", port);
        await Task.Delay(100, TestContext.Current.CancellationToken);

        // A call finds no place: it takes the room's file from the one waiting there, and waits itself.
        var caller = await Connect(callerAddress.ToString(), port);
        await caller.SendAsync(Encoding.ASCII.GetBytes("POST /api/GetTime HTTP/1.1\r\nHost: x\r\n\r\n"));
        sent.Set();
        var called = listener.AcceptAsync().AsTask();
        await Until(() => !Probe.IsOpen(waiting));
        Assert.True(Probe.IsOpen(caller));
        Assert.False(called.IsCompleted);

        // Once the reader's request has come, the call takes its place.
        await reader.SendAsync(Encoding.ASCII.GetBytes("GET /content/large.bin HTTP/1.1\r\nHost: x\r\n\r\n"));
        await using var let = (await called.WaitAsync(Patience))!;
        Assert.Equal(caller.LocalEndPoint, let.RemoteEndPoint);
        await Until(() => reading.ConnectionClosed.IsCancellationRequested);
        Assert.False(silent.ConnectionClosed.IsCancellationRequested);
    }

    [Fact]
    public void A_wait_for_a_moment_long_past_is_none_however_long_the_machine_has_been_up()
    {
        for (var hours = 1; hours <= 72; hours++)
        {
            var now = hours * 3600 * Stopwatch.Frequency;
            Assert.Equal(0, CountedListenerFactory.MicrosecondsTo(0, now));
            Assert.Equal(0, CountedListenerFactory.MicrosecondsTo(now - Stopwatch.Frequency, now));
            Assert.Equal(250_000, CountedListenerFactory.MicrosecondsTo(now + Stopwatch.Frequency / 4, now));
        }
    }

    [Theory]
    [InlineData("POST /api/GetTime HTTP/1.1\r\n", "Call")]
    [InlineData("POST /api/Get", "Unheard")]
    [InlineData("POS", "Unheard")]
    [InlineData("", "Unheard")]
    [InlineData("POST /api/../content/large.bin HTTP/1.1\r\n", "Other")]
    [InlineData("POST /api/%47etTime HTTP/1.1\r\n", "Other")]
    [InlineData("POST /api/ HTTP/1.1\r\n", "Other")]
    [InlineData("GET /api/GetTime HTTP/1.1\r\n", "Other")]
    [InlineData("GET /content/large.bin HTTP/1.1\r\n", "Other")]
    public void A_request_is_a_call_only_by_its_method_and_a_plain_name(string start, string head) =>
        Assert.Equal(head, CountedListenerFactory.HeadIn(Encoding.ASCII.GetBytes(start)).ToString());

    [Fact]
    public async Task The_limit_is_read_as_the_system_holds_a_process_to_it()
    {
        Assert.SkipUnless(OperatingSystem.IsLinux(), "Only Linux says a process's limits in a file.");
        using var shell = Process.Start(new ProcessStartInfo("sh", ["-c", "ulimit -n 300 && cat /proc/self/limits"])
        {
            RedirectStandardOutput = true,
        })!;
        var limits = await shell.StandardOutput.ReadToEndAsync(TestContext.Current.CancellationToken);
        await shell.WaitForExitAsync(TestContext.Current.CancellationToken);

        Assert.Equal(300, OpenFiles.Parse(limits));
        Assert.Null(OpenFiles.Parse(limits.Replace("300", "unlimited")));
        Assert.True(OpenFiles.OfProcess() > 0);
    }

    /// <summary>
    /// A listener of the gate's, on 3 files with a room of one, whose transport keeps each socket that it is given.
    /// </summary>
    private static CountedListenerFactory TwoPlacesOfThreeFiles(
        ConnectionGate gate, List<Socket> made, Func<EndPoint?, bool, Verdict> welcome) =>
        new(
            Listening,
            socket =>
            {
                lock (made)
                {
                    made.Add(socket);
                }

                return new Made(socket);
            },
            most: 3,
            trials: 1,
            welcome: welcome,
            admit: gate.Admit,
            seen: gate.Seen);

    /// <summary>What the transport makes of a socket that it is given: here, only the socket.</summary>
    private static Socket Listening(EndPoint endpoint)
    {
        var socket = new Socket(AddressFamily.InterNetwork, SocketType.Stream, ProtocolType.Tcp);
        socket.Bind(endpoint);
        socket.Listen();
        return socket;
    }

    private sealed class Made(Socket socket) : DefaultConnectionContext
    {
        public static int Count(List<Socket> made)
        {
            lock (made)
            {
                return made.Count;
            }
        }

        public override EndPoint? RemoteEndPoint { get; set; } = socket.RemoteEndPoint;

        public override ValueTask DisposeAsync()
        {
            socket.Dispose();
            return base.DisposeAsync();
        }
    }
}
