using System.Net;
using System.Net.Sockets;
using System.Text;

namespace Backend.Tests;

/// <summary>
/// More networks than there are places, each holding one connection that moves nothing, against a player from an
/// address of its own that calls and downloads.
/// </summary>
public sealed class SlowCrowdTests : ServerTest
{
    private const int Total = 30;
    private const int LargeBytes = 32 << 20;

    protected override RequestLimits RequestLimits => new() { Connections = Total, Settling = TimeSpan.Zero };

    protected override IReadOnlyList<IPAddress> Proxies => [];

    [Fact]
    public async Task At_the_most_connections_those_that_earn_their_place_least_give_way_and_a_players_own_stay()
    {
        await File.WriteAllBytesAsync(Path.Combine(Release.ContentFolder, "large.bin"), new byte[LargeBytes]);
        await File.WriteAllBytesAsync(Path.Combine(Release.ContentFolder, "small.bin"), new byte[100]);
        var calls = await Connect("127.0.0.60");
        for (var i = 0; i < 10; i++)
        {
            Assert.StartsWith("HTTP/1.1 200", await Ask(calls));
        }

        var crowd = await Holding(Enumerable.Range(1, Total - 1).Select(n => $"127.0.50.{n}"));

        // Every network holds one: the player's download comes in all the same, in place of one that moves nothing,
        // and leaves the player's calls their own connection.
        var download = await Connect("127.0.0.60");
        await download.SendAsync(Encoding.ASCII.GetBytes("GET /content/large.bin HTTP/1.1\r\nHost: x\r\n\r\n"));
        await Until(() => Closed(crowd) == 1);
        await Take(download, 1 << 20);
        Assert.True(Probe.IsOpen(calls));

        // Newcomers of networks that hold none each take the place of one of the crowd's, not of the player's two,
        // though its network holds the most.
        // One at a time, as a connection closed holds its file a moment longer, and the total leaves few beside it.
        var newcomers = new List<Socket>();
        for (var n = 1; n <= 5; n++)
        {
            newcomers.AddRange(await Holding([$"127.0.51.{n}"]));
            await Until(() => Closed(crowd) == 1 + n);
        }

        Assert.Equal(0, Closed(newcomers));
        Assert.StartsWith("HTTP/1.1 200", await Ask(calls));
        await Take(download, 1 << 20);
    }

    [Fact]
    public async Task Where_every_other_connection_earns_its_place_a_players_download_does_not_close_its_calls()
    {
        await File.WriteAllBytesAsync(Path.Combine(Release.ContentFolder, "small.bin"), new byte[100]);
        var calls = await Connect("127.0.0.60");
        var others = new List<Socket>();
        for (var n = 1; n < Total; n++)
        {
            others.Add(await Connect($"127.0.54.{n}"));
        }

        foreach (var socket in others.Append(calls))
        {
            for (var i = 0; i < 10; i++)
            {
                Assert.StartsWith("HTTP/1.1 200", await Ask(socket));
            }
        }

        // None earns as little as one just come, and the player's network holds its share: the download is turned
        // away, and its calls keep their connection.
        var download = await Connect("127.0.0.60");
        Assert.Equal(0, await Answered(download));
        Assert.StartsWith("HTTP/1.1 200", await Ask(calls));
        Assert.Equal(0, Closed(others));
    }

    /// <summary>How much of an answer a connection gets to a request, none if it is closed first.</summary>
    private static async Task<int> Answered(Socket socket)
    {
        try
        {
            await socket.SendAsync(Encoding.ASCII.GetBytes("GET /content/small.bin HTTP/1.1\r\nHost: x\r\n\r\n"));
            return await socket.ReceiveAsync(new byte[64]);
        }
        catch (SocketException)
        {
            return 0;
        }
    }

    internal static int Closed(List<Socket> sockets) => sockets.Count(socket => !Probe.IsOpen(socket));

    private Task<List<Socket>> Holding(IEnumerable<string> addresses) =>
        Holding(addresses, address => Connect(address));

    /// <summary>A connection from each address, with a request whose body has begun to arrive, and stops.</summary>
    internal static async Task<List<Socket>> Holding(IEnumerable<string> addresses, Func<string, Task<Socket>> connect)
    {
        var held = new List<Socket>();
        foreach (var address in addresses)
        {
            var socket = await connect(address);
            await socket.SendAsync(
                Encoding.ASCII.GetBytes("POST /api/GetTime HTTP/1.1\r\nHost: x\r\nContent-Length: 2\r\n\r\n{"));
            held.Add(socket);
        }

        // The server takes connections in on its own time: let it have begun every request.
        await Task.Delay(300);
        return held;
    }

    /// <summary>Asks for the small file on a connection kept open, and takes the whole answer.</summary>
    internal static async Task<string> Ask(Socket socket)
    {
        await socket.SendAsync(Encoding.ASCII.GetBytes("GET /content/small.bin HTTP/1.1\r\nHost: x\r\n\r\n"));
        var answer = new List<byte>();
        var piece = new byte[4096];
        while (!Whole(Encoding.ASCII.GetString([.. answer])))
        {
            var count = await socket.ReceiveAsync(piece);
            Assert.True(count > 0, "The connection was closed.");
            answer.AddRange(piece[..count]);
        }

        return Encoding.ASCII.GetString([.. answer]);

        static bool Whole(string text) =>
            text.IndexOf("\r\n\r\n", StringComparison.Ordinal) is var end && end >= 0 && text.Length >= end + 4 + 100;
    }
}

/// <summary>
/// A crowd that has just come, each of its networks holding one connection, against a newcomer of a network that
/// holds none and a player whose calls earn their place.
/// </summary>
public sealed class SettlingCrowdTests : JustComeServerTest
{
    [Fact]
    public async Task Those_just_come_keep_their_places_from_a_newcomer_that_earns_no_more_but_not_from_a_download()
    {
        await File.WriteAllBytesAsync(Path.Combine(Release.ContentFolder, "large.bin"), new byte[32 << 20]);
        await File.WriteAllBytesAsync(Path.Combine(Release.ContentFolder, "small.bin"), new byte[100]);
        var calls = await Connect("127.0.0.60");
        for (var i = 0; i < 10; i++)
        {
            Assert.StartsWith("HTTP/1.1 200", await SlowCrowdTests.Ask(calls));
        }

        var crowd = await SlowCrowdTests.Holding(
            Enumerable.Range(1, Total - 1).Select(n => $"127.0.55.{n}"), address => Connect(address));

        // As new as the crowd's, and of a network that holds none: trading it for one of theirs would gain nothing,
        // and a crowd that came again as fast would close each new connection as it was made.
        var newcomer = await Connect("127.0.56.1");
        await Until(() => !Probe.IsOpen(newcomer));
        Assert.Equal(0, SlowCrowdTests.Closed(crowd));

        // The player's network earns its place on its calls: its download comes in beside them.
        var download = await Connect("127.0.0.60");
        await download.SendAsync(Encoding.ASCII.GetBytes("GET /content/large.bin HTTP/1.1\r\nHost: x\r\n\r\n"));
        await Until(() => SlowCrowdTests.Closed(crowd) == 1);
        await Take(download, 1 << 20);
        Assert.StartsWith("HTTP/1.1 200", await SlowCrowdTests.Ask(calls));
    }
}

/// <summary>
/// A crowd of readers that has just come and holds every place, against a player's first call on a connection of its
/// own: nothing tells the two apart until a request has come.
/// </summary>
public sealed class ReadersJustComeTests : JustComeServerTest
{
    [Fact]
    public async Task A_call_takes_the_place_of_a_reader_just_come_and_a_newcomer_that_reads_or_says_nothing_does_not()
    {
        await File.WriteAllBytesAsync(Path.Combine(Release.ContentFolder, "large.bin"), new byte[32 << 20]);
        using var readers = new Readers(Server.Url.Port);
        var crowd = new List<Socket>();
        foreach (var n in Enumerable.Range(1, Total))
        {
            crowd.Add(await readers.Reading($"127.0.57.{n}"));
        }

        await Task.Delay(300);

        // Another reader, and a newcomer that sends nothing within its moment, are turned away as they would be
        // without a request.
        var another = await Connect("127.0.58.2");
        try
        {
            await another.SendAsync(Encoding.ASCII.GetBytes("GET /content/large.bin HTTP/1.1\r\nHost: x\r\n\r\n"));
        }
        catch (SocketException)
        {
            // Turned away as it came.
        }

        await Until(() => !Probe.IsOpen(another));
        var silent = await Connect("127.0.58.1");
        await Until(() => !Probe.IsOpen(silent));
        Assert.Equal(0, Readers.Ended(crowd));

        // A player's first call is answered, in place of one of the readers.
        var player = await Connect("127.0.0.60");
        await player.SendAsync(Encoding.ASCII.GetBytes(
            "POST /api/GetTime HTTP/1.1\r\nHost: x\r\nContent-Length: 2\r\n\r\n{}"));
        var answer = new byte[64];
        Assert.StartsWith("HTTP/1.1 ", Encoding.ASCII.GetString(answer, 0, await player.ReceiveAsync(answer)));
        await Until(() => Readers.Ended(crowd) == 1);
        await Task.Delay(300);
        Assert.Equal(1, Readers.Ended(crowd));
    }

    /// <summary>
    /// Readers of the large file that take almost nothing of it, each with a small buffer of its own: each earns no
    /// more than a connection just come.
    /// </summary>
    private sealed class Readers(int port) : IDisposable
    {
        private readonly List<Socket> sockets = [];

        public async Task<Socket> Reading(string address)
        {
            var socket = new Socket(AddressFamily.InterNetwork, SocketType.Stream, ProtocolType.Tcp)
            {
                ReceiveBufferSize = 4096,
            };
            sockets.Add(socket);
            socket.Bind(new IPEndPoint(IPAddress.Parse(address), 0));
            await socket.ConnectAsync(IPAddress.Loopback, port);
            await socket.SendAsync(Encoding.ASCII.GetBytes("GET /content/large.bin HTTP/1.1\r\nHost: x\r\n\r\n"));
            return socket;
        }

        /// <summary>How many of the readers the server has closed, each read to where its answer stops.</summary>
        public static int Ended(List<Socket> readers) => readers.Count(reader =>
        {
            var piece = new byte[16 << 10];
            try
            {
                // A few pieces at a time, so that the readers take little more than they would by themselves.
                for (var pieces = 0; pieces < 4 && reader.Poll(0, SelectMode.SelectRead); pieces++)
                {
                    if (reader.Available == 0 || reader.Receive(piece) == 0)
                    {
                        return true;
                    }
                }

                return false;
            }
            catch (SocketException)
            {
                return true;
            }
        });

        public void Dispose()
        {
            foreach (var socket in sockets)
            {
                socket.Dispose();
            }
        }
    }
}

/// <summary>Thirty places, no proxy, and connections that stay just come for five minutes.</summary>
public abstract class JustComeServerTest : ServerTest
{
    protected const int Total = 30;

    protected override RequestLimits RequestLimits => new() { Connections = Total, Settling = TimeSpan.FromMinutes(5) };

    protected override IReadOnlyList<IPAddress> Proxies => [];
}
