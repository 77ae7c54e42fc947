using System.Diagnostics;
using System.Globalization;
using System.Net;
using System.Net.Security;
using System.Net.Sockets;
using System.Text;
using System.Text.RegularExpressions;

namespace Dev.Faults;

/// <summary>
/// A caller of nginx who begins a handshake, or a request's head after one, and never ends it; or who sends a whole
/// request, takes its answer, and keeps the connection without sending another.
/// </summary>
internal static class NginxDawdlers
{
    /// <summary>The longest that nginx is waited on to close such a connection.</summary>
    private static readonly TimeSpan Patience = TimeSpan.FromSeconds(90);

    /// <summary>How long nginx held the dawdler's connection before it closed it.</summary>
    /// <param name="handshaken">Whether the handshake is finished, and the head of a request begun.</param>
    /// <param name="answered">Whether the request is whole and answered, and the connection then kept idle.</param>
    public static async Task<TimeSpan> Held(NginxSetup proxy, IPAddress from, bool handshaken, bool answered = false)
    {
        using var socket = new Socket(AddressFamily.InterNetwork, SocketType.Stream, ProtocolType.Tcp);
        socket.Bind(new IPEndPoint(from, 0));
        await socket.ConnectAsync(IPAddress.Loopback, proxy.Url.Port);
        using var stop = new CancellationTokenSource(Patience);
        await using var stream = new NetworkStream(socket, ownsSocket: false);
        var watch = Stopwatch.StartNew();
        Stream open = stream;
        if (handshaken)
        {
            var tls = new SslStream(stream);
            await tls.AuthenticateAsClientAsync(
                new SslClientAuthenticationOptions
                {
                    TargetHost = "localhost",
                    RemoteCertificateValidationCallback = (_, shown, _, _) => proxy.Shows(shown),
                },
                stop.Token);
            watch.Restart();
            await tls.WriteAsync("GET /api/GetTime HTTP/1.1\r\nHost: x\r\n"u8.ToArray(), stop.Token);
            open = tls;
            if (answered)
            {
                await tls.WriteAsync("Content-Length: 2\r\n\r\n{}"u8.ToArray(), stop.Token);
                await AnswerRead(tls, stop.Token);
                watch.Restart();
            }
        }
        else
        {
            await stream.WriteAsync(new byte[] { 0x16, 0x03, 0x01, 0x02, 0x00 }, stop.Token);
        }

        var answer = new byte[1024];
        try
        {
            while (await open.ReadAsync(answer, stop.Token) > 0)
            {
            }
        }
        catch (IOException)
        {
        }
        catch (OperationCanceledException)
        {
            return Patience;
        }

        await open.DisposeAsync();
        return watch.Elapsed;
    }

    /// <summary>Reads one answer whole: its head, and a body of the length that it says, or its last chunk.</summary>
    private static async Task AnswerRead(Stream stream, CancellationToken stop)
    {
        var read = new List<byte>();
        var buffer = new byte[4096];
        while (true)
        {
            var count = await stream.ReadAsync(buffer, stop);
            if (count == 0)
            {
                throw new IOException("The connection closed before its answer came whole.");
            }

            read.AddRange(buffer.AsSpan(0, count));
            var text = Encoding.ASCII.GetString([.. read]);
            var end = text.IndexOf("\r\n\r\n", StringComparison.Ordinal);
            var length = Regex.Match(text[..Math.Max(0, end)], @"(?im)^content-length:\s*(\d+)");
            var whole = length.Success
                ? read.Count >= end + 4 + int.Parse(length.Groups[1].Value, CultureInfo.InvariantCulture)
                : text.EndsWith("\r\n0\r\n\r\n", StringComparison.Ordinal);
            if (end >= 0 && whole)
            {
                return;
            }
        }
    }
}
