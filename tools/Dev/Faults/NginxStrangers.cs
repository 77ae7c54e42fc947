using System.Diagnostics;
using System.Globalization;
using System.Net;
using System.Net.Security;
using System.Net.Sockets;
using System.Security.Authentication;
using System.Text;

namespace Dev.Faults;

/// <summary>
/// Strangers of nginx from a few addresses, each holding a connection its own way and connecting again once it is
/// closed. They run in a process of their own, so that what they cost this machine's processors is not taken from the
/// player and the server of the run that starts them.
/// </summary>
internal sealed class NginxStrangers(int port, string certificate, CancellationToken stop)
{
    public const string Bodies = "bodies";
    public const string Handshakes = "handshakes";
    public const int Addresses = 4;
    private const string Flag = "--nginx-strangers";
    private const int Declared = 8 << 20;
    private const int AtOnce = 2 << 20;
    private static readonly TimeSpan Trickle = TimeSpan.FromSeconds(5);
    private static readonly TimeSpan Again = TimeSpan.FromMilliseconds(500);

    private int connected;

    /// <summary>How many of each address: more than nginx may let one address hold.</summary>
    public static int Each(string kind) => kind == Bodies ? 110 : 4_100;

    /// <summary>Starts the strangers of the kind against nginx, for the given time.</summary>
    public static Process Start(NginxSetup proxy, string kind, TimeSpan attack)
    {
        var tool = Path.Combine(AppContext.BaseDirectory, "Dev.dll");
        string[] arguments = [tool, "faults", Flag, kind, $"{proxy.Url.Port}",
            proxy.Certificate.GetCertHashString(), $"{attack.TotalSeconds}"];
        return Process.Start(new ProcessStartInfo("dotnet", arguments) { RedirectStandardOutput = true })!;
    }

    /// <summary>How many connections the strangers made, once they have stopped.</summary>
    public static int Connections(Process strangers)
    {
        var said = strangers.StandardOutput.ReadToEnd();
        strangers.WaitForExit();
        return int.TryParse(said.Trim(), CultureInfo.InvariantCulture, out var count) ? count : -1;
    }

    /// <summary>The strangers' own process: runs them for their time, then says how many connections came.</summary>
    public static int? RunIfAsked(string[] arguments)
    {
        if (Array.IndexOf(arguments, Flag) is not (var at and >= 0) || at + 4 >= arguments.Length)
        {
            return null;
        }

        var (kind, port, certificate) = (arguments[at + 1], int.Parse(arguments[at + 2], CultureInfo.InvariantCulture),
            arguments[at + 3]);
        using var stop = new CancellationTokenSource(
            TimeSpan.FromSeconds(double.Parse(arguments[at + 4], CultureInfo.InvariantCulture)));
        var strangers = new NginxStrangers(port, certificate, stop.Token);
        Func<int, Func<Socket, CancellationToken, Task>> hold = kind == Bodies
            ? n => strangers.SlowBody(upload: n % 2 == 0)
            : _ => UnfinishedHandshake;
        var block = kind == Bodies ? 0 : 1;
        Task.WhenAll(Enumerable.Range(0, Addresses * Each(kind))
            .Select(n => strangers.Hold(Stranger(block, n % Addresses), n / 10, hold(n)))).GetAwaiter().GetResult();
        Console.WriteLine(strangers.connected);
        return 0;
    }

    public static IPAddress Stranger(int block, int n) => new([127, 0, (byte)(20 + block), (byte)(10 + n)]);

    /// <summary>The first five bytes of a ClientHello, and nothing more until the connection closes.</summary>
    private static async Task UnfinishedHandshake(Socket socket, CancellationToken stop)
    {
        await socket.SendAsync(new byte[] { 0x16, 0x03, 0x01, 0x02, 0x00 }, stop);
        var answer = new byte[1024];
        while (await socket.ReceiveAsync(answer, stop) > 0)
        {
        }
    }

    /// <summary>
    /// A body of 8 MB over TLS: an upload's with its length, or a call's in one chunk, two megabytes at once and then a
    /// byte every few seconds, whatever is answered, until the connection closes.
    /// </summary>
    private Func<Socket, CancellationToken, Task> SlowBody(bool upload) => async (socket, stop) =>
    {
        await using var tls = new SslStream(new NetworkStream(socket, ownsSocket: false));
        await tls.AuthenticateAsClientAsync(
            new SslClientAuthenticationOptions
            {
                TargetHost = "localhost",
                RemoteCertificateValidationCallback = (_, shown, _, _) => shown?.GetCertHashString() == certificate,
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

    /// <summary>A stranger who, after a pause, holds connections from the address one by one until stopped.</summary>
    private async Task Hold(IPAddress address, int pause, Func<Socket, CancellationToken, Task> hold)
    {
        await Task.Delay(pause, stop).ContinueWith(_ => { }, TaskScheduler.Default);
        while (!stop.IsCancellationRequested)
        {
            using var socket = new Socket(AddressFamily.InterNetwork, SocketType.Stream, ProtocolType.Tcp);
            socket.ReceiveBufferSize = 4096;
            try
            {
                socket.Bind(new IPEndPoint(address, 0));
                await socket.ConnectAsync(IPAddress.Loopback, port, stop);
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
