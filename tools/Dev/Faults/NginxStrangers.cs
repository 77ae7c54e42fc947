using System.Net;
using System.Net.Security;
using System.Net.Sockets;
using System.Security.Authentication;
using System.Text;

namespace Dev.Faults;

/// <summary>Strangers of nginx, each holding a connection from its address its own way, and connecting again.</summary>
internal sealed class NginxStrangers(NginxSetup proxy, CancellationToken stop)
{
    private const int Declared = 8 << 20;
    private const int AtOnce = 1 << 20;
    private static readonly TimeSpan Trickle = TimeSpan.FromSeconds(5);
    private static readonly TimeSpan Again = TimeSpan.FromMilliseconds(500);

    private int connected;

    public int Connected => connected;

    /// <summary>The first five bytes of a ClientHello, and nothing more until the connection closes.</summary>
    public static async Task UnfinishedHandshake(Socket socket, CancellationToken stop)
    {
        await socket.SendAsync(new byte[] { 0x16, 0x03, 0x01, 0x02, 0x00 }, stop);
        var answer = new byte[1024];
        while (await socket.ReceiveAsync(answer, stop) > 0)
        {
        }
    }

    /// <summary>
    /// A body of 8 MB over TLS: an upload's with its length, or a call's in one chunk, a megabyte at once and then a
    /// byte every few seconds, whatever is answered, until the connection closes.
    /// </summary>
    public Func<Socket, CancellationToken, Task> SlowBody(bool upload) => async (socket, stop) =>
    {
        await using var tls = new SslStream(new NetworkStream(socket, ownsSocket: false));
        await tls.AuthenticateAsClientAsync(
            new SslClientAuthenticationOptions
            {
                TargetHost = "localhost",
                RemoteCertificateValidationCallback = (_, shown, _, _) => proxy.Shows(shown),
            },
            stop);
        var head = upload
            ? $"PUT /storage?stranger=1 HTTP/1.1\r\nHost: x\r\nContent-Length: {Declared}\r\n\r\n"
            : "POST /api/GetTime HTTP/1.1\r\nHost: x\r\nContent-Type: application/json\r\n"
                + $"Transfer-Encoding: chunked\r\n\r\n{Declared:x}\r\n";
        await tls.WriteAsync(Encoding.ASCII.GetBytes(head), stop);
        await tls.WriteAsync(new byte[AtOnce], stop);
        var closed = Drain(tls, stop);
        for (var sent = AtOnce; sent < Declared - 1 && !closed.IsCompleted; sent++)
        {
            await Task.WhenAny(closed, Task.Delay(Trickle, stop));
            await tls.WriteAsync(new byte[1], stop);
        }
    };

    /// <summary>A stranger who, after a pause, holds connections from the address one after another until stopped.</summary>
    public async Task Hold(IPAddress address, int pause, Func<Socket, CancellationToken, Task> hold)
    {
        await Task.Delay(pause, stop).ContinueWith(_ => { }, TaskScheduler.Default);
        while (!stop.IsCancellationRequested)
        {
            using var socket = new Socket(AddressFamily.InterNetwork, SocketType.Stream, ProtocolType.Tcp);
            socket.ReceiveBufferSize = 4096;
            try
            {
                socket.Bind(new IPEndPoint(address, 0));
                await socket.ConnectAsync(IPAddress.Loopback, proxy.Url.Port, stop);
                Interlocked.Increment(ref connected);
                await hold(socket, stop);
            }
            catch (Exception exception) when (exception is SocketException or IOException
                or OperationCanceledException or AuthenticationException)
            {
            }

            await Task.Delay(Again, stop).ContinueWith(_ => { }, TaskScheduler.Default);
        }
    }

    /// <summary>Reads whatever is answered, until the connection closes.</summary>
    private static async Task Drain(SslStream tls, CancellationToken stop)
    {
        var answer = new byte[4096];
        try
        {
            while (await tls.ReadAsync(answer, stop) > 0)
            {
            }
        }
        catch (Exception exception) when (exception is IOException or OperationCanceledException)
        {
        }
    }
}
