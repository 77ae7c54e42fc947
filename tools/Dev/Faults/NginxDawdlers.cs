using System.Diagnostics;
using System.Net;
using System.Net.Security;
using System.Net.Sockets;

namespace Dev.Faults;

/// <summary>A caller of nginx who begins a handshake, or a request's head after one, and never ends it.</summary>
internal static class NginxDawdlers
{
    /// <summary>The longest that nginx is waited on to close such a connection.</summary>
    private static readonly TimeSpan Patience = TimeSpan.FromSeconds(90);

    /// <summary>How long nginx held the dawdler's connection before it closed it.</summary>
    /// <param name="handshaken">Whether the handshake is finished, and the head of a request begun.</param>
    public static async Task<TimeSpan> Held(NginxSetup proxy, IPAddress from, bool handshaken)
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
}
