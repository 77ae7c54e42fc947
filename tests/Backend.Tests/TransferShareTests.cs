using System.Net;
using System.Net.Sockets;
using System.Text;

namespace Backend.Tests;

/// <summary>Transfers, each holding a file beside its connection, shared by network within their total.</summary>
public sealed class TransferShareTests : ServerTest
{
    private const string Large = "content/large.bin";

    private readonly List<Socket> held = [];

    // A grace longer than the test, so that the transfers that have moved only what the system takes at once earn
    // alike however long it takes.
    protected override RequestLimits RequestLimits => new()
    {
        Transfers = 3,
        TransfersPerNetwork = 2,
        SlowBodyGrace = TimeSpan.FromMinutes(1),

        // Connections settle at once: those just made give way here as they would once open a while.
        Settling = TimeSpan.Zero,
    };

    protected override IReadOnlyList<IPAddress> Proxies => [];

    [Fact]
    public async Task A_network_holds_its_share_and_at_the_total_the_one_that_earns_least_gives_way_or_none_comes_in()
    {
        await File.WriteAllBytesAsync(Path.Combine(Release.ContentFolder, "large.bin"), new byte[32 << 20]);
        var player = await NewPlayer();
        var first = await Holding("127.0.31.1", $"GET /{Large}");
        var second = await Holding("127.0.31.1", $"GET /{Large}");
        await Until(() => Server.Transfers == 2);

        AssertBusy(await Answer("127.0.31.1", $"GET /{Large}"));

        // An upload holds its spool as a download holds its file.
        var upload = new Uri(await player.BeginUpload()).PathAndQuery;
        var uploading = await Holding("127.0.32.1", $"PUT {upload}", "Content-Length: 4096\r\n", "x");
        await Until(() => Server.Transfers == 3);

        // All earn their places alike, having moved no more than what the system takes at once: the oldest gives way.
        var newcomer = await Holding("127.0.33.1", $"GET /{Large}");
        await Until(() => IsCut(first));
        Assert.False(IsCut(second));
        Assert.True(Probe.IsOpen(uploading));
        Assert.Equal(3, Server.Transfers);

        // A network that holds one, where the others each hold one that earns as much, is asked to come back.
        AssertBusy(await Answer("127.0.33.1", $"GET /{Large}"));

        // One that holds none still comes in, in place of the one that earns least, not of one that has taken a
        // megabyte.
        await Take(second, 1 << 20);
        var last = await Holding("127.0.34.1", $"GET /{Large}");
        await Until(() => !Probe.IsOpen(uploading));

        // One whose transfer earns more comes in beside it, in place of the one of another that earns least.
        var third = await Holding("127.0.31.1", $"GET /{Large}");
        await Until(() => IsCut(newcomer));
        await Take(third, 1 << 10);
        await Take(second, 1 << 10);
        await Take(last, 1 << 10);
        held.ForEach(socket => socket.Dispose());
    }

    /// <summary>Whether the server has closed a download's connection, beyond what of it had come.</summary>
    internal static bool IsCut(Socket socket)
    {
        var piece = new byte[1 << 16];
        try
        {
            for (var reads = 0; reads < 16 && socket.Poll(0, SelectMode.SelectRead); reads++)
            {
                if (socket.Receive(piece) == 0)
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
    }

    internal static void AssertBusy(string answer)
    {
        Assert.StartsWith("HTTP/1.1 503", answer);
        Assert.Contains("Retry-After: 5", answer);

        // The connection goes with its refusal, so that it holds no place meanwhile.
        Assert.Contains("Connection: close", answer);
    }

    private async Task<Socket> Holding(string address, string line, string headers = "", string body = "")
    {
        var socket = await Holding(Server.Url, address, line, headers, body);
        held.Add(socket);
        return socket;
    }

    /// <summary>A request from the address that takes nothing of its answer, so that it stays under way.</summary>
    internal static async Task<Socket> Holding(
        Uri server, string address, string line, string headers = "", string body = "")
    {
        var socket = new Socket(AddressFamily.InterNetwork, SocketType.Stream, ProtocolType.Tcp)
        {
            ReceiveBufferSize = 4096,
        };
        socket.Bind(new IPEndPoint(IPAddress.Parse(address), 0));
        await socket.ConnectAsync(IPAddress.Loopback, server.Port);
        await socket.SendAsync(Encoding.ASCII.GetBytes($"{line} HTTP/1.1\r\nHost: x\r\n{headers}\r\n{body}"));
        return socket;
    }

    private Task<string> Answer(string address, string line) => Answer(Server.Url, address, line);

    internal static async Task<string> Answer(Uri server, string address, string line)
    {
        using var socket = await Holding(server, address, line);
        var answer = new byte[4096];
        var count = await socket.ReceiveAsync(answer);
        return Encoding.ASCII.GetString(answer, 0, count);
    }
}

/// <summary>Transfers just begun, at their total, against a newcomer of a network that holds none.</summary>
public sealed class SettlingTransferTests : ServerTest
{
    protected override RequestLimits RequestLimits => new()
    {
        Transfers = 3,
        TransfersPerNetwork = 2,
        SlowBodyGrace = TimeSpan.FromMinutes(1),
        Settling = TimeSpan.FromMinutes(5),
    };

    protected override IReadOnlyList<IPAddress> Proxies => [];

    [Fact]
    public async Task Transfers_just_begun_are_not_cut_off_for_a_newcomer_that_earns_no_more()
    {
        await File.WriteAllBytesAsync(Path.Combine(Release.ContentFolder, "large.bin"), new byte[32 << 20]);
        var line = "GET /content/large.bin";
        var held = new List<Socket>();
        for (var n = 1; n <= 3; n++)
        {
            held.Add(await TransferShareTests.Holding(Server.Url, $"127.0.41.{n}", line));
        }

        await Until(() => Server.Transfers == 3);
        TransferShareTests.AssertBusy(await TransferShareTests.Answer(Server.Url, "127.0.42.1", line));
        Assert.DoesNotContain(held, TransferShareTests.IsCut);
        held.ForEach(socket => socket.Dispose());
    }

    [Fact]
    public async Task A_player_whose_calls_earn_their_place_downloads_in_place_of_a_transfer_just_begun()
    {
        await File.WriteAllBytesAsync(Path.Combine(Release.ContentFolder, "large.bin"), new byte[32 << 20]);
        await File.WriteAllBytesAsync(Path.Combine(Release.ContentFolder, "small.bin"), new byte[100]);
        var line = "GET /content/large.bin";
        var calls = await Connect("127.0.0.60");
        for (var i = 0; i < 10; i++)
        {
            Assert.StartsWith("HTTP/1.1 200", await SlowCrowdTests.Ask(calls));
        }

        var held = new List<Socket>();
        for (var n = 1; n <= 3; n++)
        {
            held.Add(await TransferShareTests.Holding(Server.Url, $"127.0.43.{n}", line));
        }

        await Until(() => Server.Transfers == 3);
        using var download = await TransferShareTests.Holding(Server.Url, "127.0.0.60", line);
        await Until(() => held.Count(TransferShareTests.IsCut) == 1);
        await Take(download, 1 << 20);
        held.ForEach(socket => socket.Dispose());
    }
}
