/*
 * Drives the server over raw sockets, so that a test decides how fast bytes are read or sent and
 * from which loopback address. Two tests compare managed memory before and during many stalled
 * transfers, with bounds far below what whole buffered files would take. The third fills the
 * server's connections from two addresses and watches which sockets close as more arrive. The
 * helpers at the end build recognisable file contents and read raw answers, also for the upload
 * room's tests.
 */
using System.Net;
using System.Net.Sockets;
using System.Text;

namespace Backend.Tests;

/// <summary>Strangers who take files slowly, or hold connections with requests under way, against the server.</summary>
[Collection(nameof(MeasuredAlone))]
public sealed class TransferTests : ServerTest
{
    /// <summary>
    /// Split over two addresses this makes 12 each, within the 20 that one address may hold and the
    /// 30 in all.
    /// </summary>
    private const int Readers = 24;
    private const int FileBytes = 8 << 20;

    protected override RequestLimits RequestLimits => new()
    {
        Connections = 30,
        ConnectionsPerAddress = 20,
        SlowBodyGrace = TimeSpan.FromMinutes(1),

        // Connections settle at once: those just made give way here as they would once open a while.
        Settling = TimeSpan.Zero,
    };

    protected override IReadOnlyList<IPAddress> Proxies => [];

    [Fact]
    public async Task Slow_readers_of_a_large_file_hold_no_copy_of_it_and_read_it_whole()
    {
        var owner = await NewPlayer();
        var content = Content(FileBytes, 'a');
        await owner.Upload(content);
        var link = new Uri(await owner.DownloadUrl()).PathAndQuery;
        // Taken after the upload, so that the content string, two bytes a character, weighs on
        // both measurements alike.
        var before = Probe.ManagedMegabytes();

        var readers = new List<Socket>();
        for (var i = 0; i < Readers; i++)
        {
            var reader = await SlowConnect($"127.0.0.{30 + (i % 2)}");
            await reader.SendAsync(Encoding.ASCII.GetBytes($"GET {link} HTTP/1.1\r\nHost: x\r\n\r\n"));
            // Waits until the answer has begun, then reads no more, so the transfer is under way
            // when memory is measured.
            await reader.ReceiveAsync(new byte[1024]);
            readers.Add(reader);
        }

        // A copy for each reader would come to 24 x 8 = 192 MB, four times the bound below.
        var during = Probe.ManagedMegabytes();

        // The heap may also shrink meanwhile, as what the players' set-up left is collected.
        Assert.True(during - before <= 48, $"The readers took {during - before} MB.");
        Assert.Equal(content, await owner.Download());
    }

    [Fact]
    public async Task Slow_uploads_hold_no_more_than_a_piece_of_their_file_and_are_stored_whole()
    {
        var players = new List<Device>();
        for (var i = 0; i < Readers / 2; i++)
        {
            players.Add(await NewPlayer());
        }

        // Half of the declared length, so each request stays unfinished: 12 senders x 4 MB = 48
        // MB, twice what the bound allows.
        const int Sent = 4 << 20;
        var half = Encoding.ASCII.GetBytes(Content(Sent, 'b'));
        var before = Probe.ManagedMegabytes();
        var senders = new List<Socket>();
        foreach (var player in players)
        {
            var link = new Uri(await player.BeginUpload()).PathAndQuery;
            var sender = await Connect($"127.0.0.{40 + (senders.Count % 2)}");
            await sender.SendAsync(Encoding.ASCII.GetBytes(
                $"PUT {link} HTTP/1.1\r\nHost: x\r\nContent-Length: {FileBytes}\r\n\r\n"));
            await sender.SendAsync(half);
            senders.Add(sender);
        }

        // Gives the server time to take in what was sent before the measurement.
        await Task.Delay(500);
        var during = Probe.ManagedMegabytes();
        await senders[0].SendAsync(Encoding.ASCII.GetBytes(Content(FileBytes - Sent, 'c')));
        // The connection may stay open after the answer, so the closing brace of its JSON marks
        // the end.
        var answer = await ReadToEnd(senders[0], last: '}');
        await players[0].Call(Operations.FinalizeFileUploads, players[0].SaveFile).Succeeds();

        Assert.True(during - before <= 24, $"The uploads took {during - before} MB.");
        Assert.StartsWith("HTTP/1.1 200", answer, StringComparison.Ordinal);
        Assert.Equal(Content(Sent, 'b') + Content(FileBytes - Sent, 'c'), await players[0].Download());
        // This player's sender stopped halfway, so there is no whole file to finalize.
        await players[1].Call(Operations.FinalizeFileUploads, players[1].SaveFile)
            .FailsWith(PlayFabErrorCode.UploadIncomplete);
    }

    [Fact]
    public async Task At_the_total_the_address_that_holds_the_most_gives_way_even_with_requests_under_way()
    {
        // 20 and 10 reach the limit of 30 exactly, so the next connection must displace one.
        var (most, fewer) = (await Begun("127.0.0.50", 20), await Begun("127.0.0.51", 10));

        var player = await NewPlayer();
        await player.Call(Operations.GetTime, new()).Succeeds();
        await Until(() => most.Count(Probe.IsOpen) == 19);
        // A newcomer from the address that holds the most is itself the one closed, and the 19
        // stay.
        var again = await Begun("127.0.0.50", 1);
        await Until(() => !Probe.IsOpen(again[0]));
        var another = await Begun("127.0.0.51", 1);
        await Until(() => most.Count(Probe.IsOpen) == 18);

        // The 20 lost one to the player and one to the other address's newcomer, which leaves 18;
        // the 10 lost none.
        Assert.Equal((18, 10, true), (most.Count(Probe.IsOpen), fewer.Count(Probe.IsOpen), Probe.IsOpen(another[0])));
        await player.Call(Operations.GetTime, new()).Succeeds();
    }

    /// <summary>
    /// The last character is a full stop, so a lost or misplaced end shows: four of 'a' give
    /// "aaa.". The length must be at least 1.
    /// </summary>
    internal static string Content(int length, char letter) =>
        string.Create(length, letter, (span, fill) =>
        {
            span.Fill(fill);
            span[^1] = '.';
        });

    /// <summary>What arrives until the connection closes, or until an answer that ends with the given byte.</summary>
    internal static async Task<string> ReadToEnd(Socket socket, char? last = null)
    {
        // A small window would take the rest a few kilobytes to each delayed acknowledgement.
        socket.ReceiveBufferSize = 4 << 20;
        var read = new MemoryStream();
        var piece = new byte[64 << 10];
        try
        {
            while (await socket.ReceiveAsync(piece) is var count and > 0)
            {
                read.Write(piece, 0, count);
                // Compares only the last byte of each piece; with null it never matches, and
                // reading goes on until the close.
                if (piece[count - 1] == last)
                {
                    break;
                }
            }
        }
        catch (SocketException)
        {
        }

        // A connection that was reset still yields what came before.
        return Encoding.ASCII.GetString(read.ToArray());
    }

    /// <summary>A connection that takes what it is sent slowly: little fits in its way before it reads.</summary>
    private async Task<Socket> SlowConnect(string address)
    {
        var socket = await Connect(address);
        socket.ReceiveBufferSize = 4096;
        return socket;
    }
}
