using System.Net;
using System.Net.Sockets;
using System.Text;

namespace Dev.Faults;

/// <summary>
/// A reverse proxy that holds nothing back: each connection to it has one of its own to the server, from the
/// proxy's address, and a request passes on as it comes, with its caller's address added to X-Forwarded-For, as the
/// answer comes back.
/// </summary>
internal sealed class StreamingProxy : IDisposable
{
    private const int Piece = 16 << 10;
    private readonly Socket listener = new(AddressFamily.InterNetwork, SocketType.Stream, ProtocolType.Tcp);
    private readonly IPEndPoint server;
    private readonly IPAddress from;
    private readonly CancellationTokenSource stop = new();

    public StreamingProxy(Uri server, IPAddress from)
    {
        this.server = new IPEndPoint(IPAddress.Loopback, server.Port);
        this.from = from;
        listener.Bind(new IPEndPoint(IPAddress.Loopback, 0));
        listener.Listen(4096);
        _ = Accept();
    }

    public Uri Url => new($"http://127.0.0.1:{((IPEndPoint)listener.LocalEndPoint!).Port}/");

    public void Dispose()
    {
        stop.Cancel();
        listener.Dispose();
        stop.Dispose();
    }

    private async Task Accept()
    {
        while (!stop.IsCancellationRequested)
        {
            try
            {
                _ = Serve(await listener.AcceptAsync(stop.Token));
            }
            catch (Exception exception) when (exception is SocketException or OperationCanceledException)
            {
            }
        }
    }

    private async Task Serve(Socket client)
    {
        var caller = ((IPEndPoint)client.RemoteEndPoint!).Address;
        using var upstream = new Socket(AddressFamily.InterNetwork, SocketType.Stream, ProtocolType.Tcp)
        {
            ReceiveBufferSize = 4 * Piece,
        };
        await using var toCaller = new NetworkStream(client, ownsSocket: true);
        try
        {
            upstream.Bind(new IPEndPoint(from, 0));
            await upstream.ConnectAsync(server, stop.Token);
            await using var toServer = new NetworkStream(upstream, ownsSocket: false);
            await Task.WhenAny(Requests(toCaller, toServer, caller), toServer.CopyToAsync(toCaller, Piece, stop.Token));
        }
        catch (Exception exception) when (exception is SocketException or IOException or OperationCanceledException)
        {
        }
    }

    /// <summary>Each request's head with the caller added, then its body as it comes, until the caller stops.</summary>
    private async Task Requests(NetworkStream caller, NetworkStream toServer, IPAddress address)
    {
        var buffer = new byte[Piece];
        var filled = 0;
        while (true)
        {
            int end;
            while ((end = buffer.AsSpan(0, filled).IndexOf("\r\n\r\n"u8)) < 0)
            {
                var read = filled < buffer.Length ? await caller.ReadAsync(buffer.AsMemory(filled), stop.Token) : 0;
                if (read == 0)
                {
                    return;
                }

                filled += read;
            }

            var (head, length) = Forwarded(Encoding.ASCII.GetString(buffer, 0, end), address);
            await toServer.WriteAsync(Encoding.ASCII.GetBytes(head), stop.Token);
            filled -= end + 4;
            Buffer.BlockCopy(buffer, end + 4, buffer, 0, filled);
            while (length > 0)
            {
                if (filled == 0 && (filled = await caller.ReadAsync(buffer, stop.Token)) == 0)
                {
                    return;
                }

                var body = (int)Math.Min(length, filled);
                await toServer.WriteAsync(buffer.AsMemory(0, body), stop.Token);
                length -= body;
                filled -= body;
                Buffer.BlockCopy(buffer, body, buffer, 0, filled);
            }
        }
    }

    /// <summary>The head as the server gets it, with the caller's address last, and the length of its body.</summary>
    private static (string Head, long Length) Forwarded(string head, IPAddress caller)
    {
        var lines = head.Split("\r\n");
        var claimed = lines.Where(line => Named(line, "X-Forwarded-For")).Select(Value);
        var length = lines.Where(line => Named(line, "Content-Length")).Select(line => long.Parse(Value(line)));
        var forwarded = string.Join(", ", [.. claimed, caller.ToString()]);
        var kept = lines.Where(line => !Named(line, "X-Forwarded-For"));
        return (string.Join("\r\n", [.. kept, $"X-Forwarded-For: {forwarded}", "", ""]), length.FirstOrDefault());
    }

    private static bool Named(string line, string header) =>
        line.StartsWith(header + ":", StringComparison.OrdinalIgnoreCase);

    private static string Value(string line) => line[(line.IndexOf(':') + 1)..].Trim();
}
