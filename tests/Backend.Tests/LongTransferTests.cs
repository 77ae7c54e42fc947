/*
 * Downloads a large file slowly over a raw socket and checks that the server breaks the transfer
 * off once it has run longer than LongestTransfer, here 2 s. The same reader is run against a
 * player's uploaded file and a file in the release's content folder.
 */
using System.Net;
using System.Net.Sockets;
using System.Text;

namespace Backend.Tests;

/// <summary>A reader that takes a transfer just fast enough never to be too slow, for as long as it likes.</summary>
public sealed class LongTransferTests : ServerTest
{
    protected override RequestLimits RequestLimits => new() { LongestTransfer = TimeSpan.FromSeconds(2) };

    protected override IReadOnlyList<IPAddress> Proxies => [];

    [Theory]
    [InlineData("a player's file")]
    [InlineData("the content")]
    public async Task A_transfer_that_takes_longer_than_the_longest_is_broken_off(string what)
    {
        var owner = await NewPlayer();
        var content = TransferTests.Content(4 << 20, 'a');
        string link;
        if (what == "the content")
        {
            Directory.CreateDirectory(Release.ContentFolder);
            await File.WriteAllTextAsync(Path.Combine(Release.ContentFolder, "package"), content);
            link = $"/{Wire.ContentFolder}/package";
        }
        else
        {
            await owner.Upload(content);
            link = new Uri(await owner.DownloadUrl()).PathAndQuery;
        }

        var reader = await Connect("127.0.0.30");
        // A small receive buffer keeps the system from taking in much of the file ahead of the
        // slow reads.
        reader.ReceiveBufferSize = 4096;
        await reader.SendAsync(Encoding.ASCII.GetBytes($"GET {link} HTTP/1.1\r\nHost: x\r\n\r\n"));
        var read = 0;
        var piece = new byte[16 << 10];
        try
        {
            // At most 16 KiB each 100 ms, so 4 MiB would take some 256 reads, or over 25 s. The
            // break may show as a read of 0 bytes or as an exception, and either ends the loop.
            while (await reader.ReceiveAsync(piece) is var count and > 0)
            {
                read += count;
                await Task.Delay(100);
            }
        }
        catch (SocketException)
        {
        }

        // Something must have arrived, or the request itself failed, but less than the whole file.
        Assert.InRange(read, 1, content.Length - 1);
    }
}
