using System.Diagnostics;
using System.Net;
using System.Net.Sockets;
using System.Text;
using System.Text.Json;
using Contract;
using Game.Testing;

using static Dev.ServerCalls;

namespace Dev.Faults;

/// <summary>
/// Strangers who hold connections with a transfer under way, each attack on a server of its own: slow readers of a
/// player's file and of the content, and slow bodies that connect again when cut, from more addresses than the
/// connections' total allows each, or from one address through a proxy that holds nothing back, while a player from
/// an address of its own goes on calling the same way. The server runs in this process, so its resident memory is
/// this process's; grown past a bound, the server is stopped, and that is the fault.
/// </summary>
internal sealed class SlowStrangers(FaultReport report)
{
    private const int PerAddress = 100;
    private const int FileBytes = 8 << 20;
    private const int ContentBytes = 3 << 20;
    private const long MemoryBound = 3L << 30;
    private const double Answered = 0.95;
    private static readonly TimeSpan Attack = TimeSpan.FromSeconds(40);
    private static readonly TimeSpan PlayerWait = TimeSpan.FromSeconds(2);
    private static readonly IPAddress ProxyAddress = IPAddress.Parse("127.0.4.1");

    public async Task Run()
    {
        await OnOwnServer(to => SlowReaders(to, "a player's 8 MB file", FileLink, 21 * PerAddress, addresses: 21));
        await OnOwnServer(to => SlowReaders(to, "the 3 MB content package", ContentLink, 21 * PerAddress, 21));
        await OnOwnServer(to => SlowBodies(to, 25 * PerAddress, addresses: 25));
        await OnOwnServer(to => SlowReaders(to, "a player's 8 MB file", FileLink, 21 * PerAddress, 1), proxied: true);
        await OnOwnServer(to => SlowBodies(to, 21 * PerAddress, addresses: 1), proxied: true);
    }

    /// <param name="proxied">Whether every caller but the server's own comes through a proxy in front of it.</param>
    private Task OnOwnServer(Func<Target, Task> check, bool proxied = false) => report.OnOwnServer(
        async server =>
        {
            using var proxy = proxied ? new StreamingProxy(server.Url, ProxyAddress) : null;
            await check(new Target(server, proxy?.Url ?? server.Url, proxied ? " through a streaming proxy" : ""));
        },
        proxied ? [ProxyAddress] : null);

    private static IPAddress Stranger(int n) => new([127, 0, 3, (byte)(10 + n)]);

    private static long Resident()
    {
        using var self = Process.GetCurrentProcess();
        return self.WorkingSet64;
    }

    private static async Task<string> FileLink(TestBackend server)
    {
        using var http = ClientFrom(server.Url, IPAddress.Parse("127.0.0.9"), TimeSpan.FromSeconds(60));
        var (_, body) = await Send(
            http, nameof(Operations.LoginWithCustomID), new LoginRequest(UserCode(), CreateAccount: true, Secret()));
        var login = JsonSerializer.Deserialize<LoginResult>(body, Wire.Json)!.AuthenticationContext!;
        var (ticket, entity) = (login.ClientSessionTicket, new EntityKey(login.EntityId, login.EntityType));
        var files = new FileUploadsRequest(entity, ["big"]);
        (_, body) = await Send(http, nameof(Operations.InitiateFileUploads), files, ticket);
        var upload = JsonSerializer.Deserialize<InitiateFileUploadsResult>(body, Wire.Json)!.UploadDetails[0];
        using var put = await http.PutAsync(upload.UploadUrl, new ByteArrayContent(new byte[FileBytes]));
        await Send(http, nameof(Operations.FinalizeFileUploads), files, ticket);
        (_, body) = await Send(http, nameof(Operations.GetFiles), new GetFilesRequest(entity), ticket);
        return "/" + JsonSerializer.Deserialize<GetFilesResult>(body, Wire.Json)!.Metadata["big"].DownloadUrl;
    }

    private static Task<string> ContentLink(TestBackend server) =>
        Task.FromResult(new Uri(server.Publish("package", new string('p', ContentBytes))).PathAndQuery);

    /// <summary>Readers that take 2 KB a second, above the slowest pace, and connect again once cut.</summary>
    private async Task SlowReaders(
        Target to, string what, Func<TestBackend, Task<string>> link, int count, int addresses)
    {
        var path = await link(to.Server);
        var request = Encoding.ASCII.GetBytes($"GET {path} HTTP/1.1\r\nHost: x\r\n\r\n");
        await Strangers(to, $"{count} slow readers of {what} from {Addresses(addresses)}{to.Way}", count, addresses,
            async (socket, stop) =>
            {
                await socket.SendAsync(request, stop);
                var piece = new byte[2048];
                while (await socket.ReceiveAsync(piece, stop) > 0)
                {
                    await Task.Delay(1000, stop);
                }
            });
    }

    /// <summary>Bodies that come a byte every 8 s after whole headers, connecting again once cut.</summary>
    private async Task SlowBodies(Target to, int count, int addresses)
    {
        var headers = Encoding.ASCII.GetBytes(
            "POST /api/GetTime HTTP/1.1\r\nHost: x\r\nContent-Type: application/json\r\nContent-Length: 60000\r\n\r\n");
        await Strangers(to, $"{count} slow bodies from {Addresses(addresses)}{to.Way}", count, addresses,
            async (socket, stop) =>
            {
                await socket.SendAsync(headers, stop);
                while (!(socket.Poll(0, SelectMode.SelectRead) && socket.Available == 0))
                {
                    await Task.Delay(8000, stop);
                    await socket.SendAsync(" "u8.ToArray(), stop);
                }
            });
    }

    private static string Addresses(int count) => count == 1 ? "one address" : $"{count} addresses";

    private async Task Strangers(
        Target to, string attack, int count, int addresses, Func<Socket, CancellationToken, Task> hold)
    {
        using var stop = new CancellationTokenSource(Attack);
        var before = Resident();
        var connected = 0;
        var strangers = Enumerable.Range(0, count).Select(async i =>
        {
            await Task.Delay(i / 10, stop.Token).ContinueWith(_ => { }, TaskScheduler.Default);
            while (!stop.IsCancellationRequested)
            {
                using var socket = new Socket(AddressFamily.InterNetwork, SocketType.Stream, ProtocolType.Tcp);
                socket.ReceiveBufferSize = 4096;
                try
                {
                    socket.Bind(new IPEndPoint(Stranger(i % addresses), 0));
                    await socket.ConnectAsync(IPAddress.Loopback, to.Url.Port, stop.Token);
                    Interlocked.Increment(ref connected);
                    await hold(socket, stop.Token);
                }
                catch (Exception exception) when (exception is SocketException or OperationCanceledException)
                {
                }

                await Task.Delay(500, stop.Token).ContinueWith(_ => { }, TaskScheduler.Default);
            }
        }).ToList();

        var (answered, calls, peak, stopped) = await Player(to, stop, before);
        await stop.CancelAsync();
        await Task.WhenAll(strangers);
        report.Count($"{attack}: {connected} connections made in {Attack.TotalSeconds:F0} s; a player was answered "
            + $"{answered} of {calls} times within {PlayerWait.TotalSeconds:F0} s; resident memory {before >> 20} MB "
            + $"before, {peak >> 20} MB at most");
        if (stopped)
        {
            report.Fault($"{attack}: resident memory grew by more than {MemoryBound >> 20} MB, and the server was "
                + "stopped");
        }
        else if (answered < calls * Answered)
        {
            report.Fault($"{attack}: a player was answered {answered} of {calls} times within "
                + $"{PlayerWait.TotalSeconds:F0} s");
        }
    }

    /// <summary>A player from an address of its own, on a new connection each call, while memory is watched.</summary>
    private static async Task<(int Answered, int Calls, long Peak, bool Stopped)> Player(
        Target to, CancellationTokenSource stop, long before)
    {
        var (answered, calls, peak) = (0, 0, 0L);
        var watch = Stopwatch.StartNew();
        while (!stop.IsCancellationRequested)
        {
            peak = Math.Max(peak, Resident());
            if (peak - before > MemoryBound)
            {
                to.Server.Stop();
                return (answered, calls, peak, true);
            }

            // Memory is watched from the first stranger on; the player calls once they have all come.
            if (watch.Elapsed < TimeSpan.FromSeconds(5))
            {
                await Task.Delay(100);
                continue;
            }

            calls++;
            try
            {
                using var player = ClientFrom(to.Url, IPAddress.Parse("127.0.0.2"), PlayerWait);
                answered += (await Send(player, nameof(Operations.GetTime), new { })).Status < 500 ? 1 : 0;
            }
            catch (Exception exception) when (exception is HttpRequestException or TaskCanceledException)
            {
            }

            await Task.Delay(300);
        }

        return (answered, calls, peak, false);
    }

    /// <summary>A server, and where its callers reach it: the server itself, or a proxy in front of it.</summary>
    private sealed record Target(TestBackend Server, Uri Url, string Way);
}
