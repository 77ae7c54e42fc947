using System.Diagnostics;
using System.Globalization;
using System.Net;
using System.Net.Sockets;
using System.Text;
using System.Text.Json;
using System.Text.RegularExpressions;
using Contract;

using static Dev.ServerCalls;

namespace Dev.Faults;

/// <summary>
/// Crowds that hold files open on the server beside their connections, each on a server of its own in a process of
/// its own, under the limit of open files that the server's own warning names (or a given one): addresses that each
/// keep 100 slow uploads of 64 KB under way, and addresses that read the content package slowly. A player from an
/// address of its own calls and downloads the package meanwhile; the server must live, the player be answered and its
/// downloads whole, and the machine's TCP memory stay far from its maximum.
/// </summary>
internal sealed partial class FileCrowds(FaultReport report)
{
    private const string Flag = "--crowded-server";
    private const int Uploads = 100;
    private const int UploadBytes = 64 << 10;
    private const int UploadPace = 1_200;
    private const int ReadPace = 1_500;
    private const int PackageBytes = 3_400_000;
    private const int FilesPerAccount = 8;
    private const double Answered = 0.95;

    /// <summary>Of the machine's most TCP memory, what the crowd may take before it is stopped as a fault.</summary>
    private const double TcpMemoryShare = 0.5;

    private static readonly TimeSpan Attack = TimeSpan.FromSeconds(60);
    private static readonly TimeSpan PlayerWait = TimeSpan.FromSeconds(2);
    private static readonly IPAddress PlayerAddress = IPAddress.Parse("127.0.0.2");

    public async Task Run()
    {
        await SlowUploads(addresses: 60, openFiles: null);
        await SlowReaders(addresses: 1_500, each: 1, openFiles: null);
        await SlowReaders(addresses: 1_500, each: 1, openFiles: 2_048);
    }

    /// <summary>Addresses that each make free accounts and upload links, then keep 100 slow uploads going.</summary>
    /// <param name="openFiles">The server's limit of open files; by default the one that its warning names.</param>
    public Task SlowUploads(int addresses, int? openFiles) => Crowd(
        $"{addresses} addresses each keeping {Uploads} uploads of {UploadBytes >> 10} KB under way at {UploadPace} B/s",
        openFiles,
        async (server, stop) =>
        {
            var links = await Task.WhenAll(Enumerable.Range(0, addresses).Select(n => Links(server.Url, n)));
            return links.SelectMany((mine, n) => mine.Select(link => Hold(server.Url, n, stop, async socket =>
            {
                var head = $"PUT {link} HTTP/1.1\r\nHost: x\r\nContent-Length: {UploadBytes}\r\n\r\n";
                await socket.SendAsync(Encoding.ASCII.GetBytes(head), stop);
                var piece = new byte[UploadPace];
                for (var sent = 0; sent < UploadBytes; sent += piece.Length)
                {
                    await socket.SendAsync(piece.AsMemory(0, Math.Min(piece.Length, UploadBytes - sent)), stop);
                    await Task.Delay(1000, stop);
                }

                await socket.ReceiveAsync(new byte[4096], stop);
            }))).ToList();
        });

    /// <summary>Addresses that each read the content package at 1,500 B/s, again once cut or done.</summary>
    public Task SlowReaders(int addresses, int each, int? openFiles) => Crowd(
        $"{addresses * each} readers of the content package at {ReadPace} B/s from {addresses} addresses",
        openFiles,
        (server, stop) =>
        {
            var request = Encoding.ASCII.GetBytes($"GET {server.Package} HTTP/1.1\r\nHost: x\r\n\r\n");
            return Task.FromResult(Enumerable.Range(0, addresses * each).Select(i => Hold(
                server.Url, i % addresses, stop, async socket =>
                {
                    await socket.SendAsync(request, stop);
                    var piece = new byte[ReadPace];
                    while (await socket.ReceiveAsync(piece, stop) > 0)
                    {
                        await Task.Delay(1000, stop);
                    }
                })).ToList());
        });

    private static IPAddress Stranger(int n) => new([127, (byte)(64 + (n / 250)), (byte)(1 + (n % 250)), 9]);

    private async Task Crowd(
        string attack, int? openFiles, Func<CrowdedServer, CancellationToken, Task<List<Task>>> strangers)
    {
        var limit = openFiles ?? NamedLimit();
        if (limit is null)
        {
            report.Fault($"{attack}: the server gave no warning that names a limit of open files");
            return;
        }

        using var server = CrowdedServer.Start(limit.Value);
        using var stop = new CancellationTokenSource();
        var tcpMost = TcpMemoryMost();
        var watch = Stopwatch.StartNew();
        var crowd = await strangers(server, stop.Token);
        var prepared = watch.Elapsed;
        using var attackOver = new CancellationTokenSource(Attack);
        var player = Player(server, attackOver.Token);
        var (tcpPeak, diedAt) = (0L, (TimeSpan?)null);
        while (!attackOver.IsCancellationRequested)
        {
            tcpPeak = Math.Max(tcpPeak, TcpMemoryNow());
            if (diedAt is null && server.Process.HasExited)
            {
                diedAt = watch.Elapsed;
            }

            if (tcpPeak > tcpMost * TcpMemoryShare)
            {
                // Beyond this every program on the machine is starved: stop here, and that is the fault.
                await attackOver.CancelAsync();
                break;
            }

            await Task.Delay(500, CancellationToken.None);
        }

        var (calls, answered, downloads, whole) = await player;
        await stop.CancelAsync();
        await Task.WhenAll(crowd);
        diedAt ??= server.Process.HasExited ? watch.Elapsed : null;
        var said = server.Stop();
        var shortOfFiles = Regex.Count(said, "Too many open files");
        var outOfMemory = Regex.Count(said, "Out of memory");
        var died = diedAt is { } at
            ? $"the server died {at.TotalSeconds:F0} s in ({server.Ended})"
            : "the server lived";
        report.Count($"{attack}, under ulimit -n {limit} (ready after {prepared.TotalSeconds:F0} s): {died}; "
            + $"\"Too many open files\" x {shortOfFiles}, \"Out of memory\" x {outOfMemory}; the player answered on "
            + $"{answered} of {calls} calls, {whole} of {downloads} downloads whole; TCP memory {tcpPeak} pages at "
            + $"most, of {tcpMost}");
        if (diedAt is not null)
        {
            report.Fault($"{attack}, under ulimit -n {limit}: {died}");
        }

        if (answered < calls * Answered || whole < downloads || whole == 0)
        {
            report.Fault($"{attack}, under ulimit -n {limit}: the player was answered on {answered} of {calls} calls "
                + $"within {PlayerWait.TotalSeconds:F0} s, and {whole} of {downloads} downloads were whole");
        }

        if (tcpPeak > tcpMost * TcpMemoryShare)
        {
            report.Fault($"{attack}, under ulimit -n {limit}: the machine's TCP memory reached {tcpPeak} pages of "
                + $"its most, {tcpMost}, and the crowd was stopped");
        }
    }

    /// <summary>
    /// The limit that the server's warning names for its whole total of connections, from a start under a low one.
    /// </summary>
    private static int? NamedLimit()
    {
        using var server = CrowdedServer.Start(1_024);
        server.Stop();
        var named = server.Warnings.Select(line => UlimitNamed().Match(line)).FirstOrDefault(match => match.Success);
        return named is null ? null : int.Parse(named.Groups[1].Value, CultureInfo.InvariantCulture);
    }

    /// <summary>Free accounts of one address, and a link for each upload that it keeps under way.</summary>
    private static async Task<List<string>> Links(Uri server, int n)
    {
        using var http = ClientFrom(server, Stranger(n), TimeSpan.FromSeconds(60));
        var links = new List<string>();
        while (links.Count < Uploads)
        {
            var (_, body) = await Send(http, nameof(Operations.LoginWithCustomID),
                new LoginRequest(UserCode(), CreateAccount: true, Secret()));
            var login = JsonSerializer.Deserialize<LoginResult>(body, Wire.Json)!.AuthenticationContext!;
            var names = Enumerable.Range(0, FilesPerAccount).Select(file => $"held{file}").ToList();
            var files = new FileUploadsRequest(new EntityKey(login.EntityId, login.EntityType), names);
            (_, body) = await Send(http, nameof(Operations.InitiateFileUploads), files, login.ClientSessionTicket);
            links.AddRange(JsonSerializer.Deserialize<InitiateFileUploadsResult>(body, Wire.Json)!.UploadDetails
                .Select(upload => new Uri(server, upload.UploadUrl).PathAndQuery));
        }

        return links[..Uploads];
    }

    /// <summary>One stranger's connection, made again each time it ends, until the crowd stops.</summary>
    private static async Task Hold(Uri server, int address, CancellationToken stop, Func<Socket, Task> hold)
    {
        await Task.Yield();
        while (!stop.IsCancellationRequested)
        {
            using var socket = new Socket(AddressFamily.InterNetwork, SocketType.Stream, ProtocolType.Tcp);
            socket.ReceiveBufferSize = 4096;
            try
            {
                socket.Bind(new IPEndPoint(Stranger(address), 0));
                await socket.ConnectAsync(IPAddress.Loopback, server.Port, stop);
                await hold(socket);
            }
            catch (Exception exception) when (exception is SocketException or OperationCanceledException)
            {
            }

            await Task.Delay(500, stop).ContinueWith(_ => { }, TaskScheduler.Default);
        }
    }

    /// <summary>A player that calls every half second, and downloads the package meanwhile.</summary>
    private static async Task<(int Calls, int Answered, int Downloads, int Whole)> Player(
        CrowdedServer server, CancellationToken over)
    {
        var (downloads, whole) = (0, 0);
        var downloading = Task.Run(async () =>
        {
            while (!over.IsCancellationRequested)
            {
                downloads++;
                try
                {
                    using var http = ClientFrom(server.Url, PlayerAddress, TimeSpan.FromSeconds(60));
                    whole += (await http.GetByteArrayAsync(server.Package, CancellationToken.None)).Length
                        == PackageBytes ? 1 : 0;
                }
                catch (Exception exception) when (exception is HttpRequestException or TaskCanceledException)
                {
                    await Task.Delay(500, CancellationToken.None);
                }
            }
        }, CancellationToken.None);

        var (calls, answered) = (0, 0);
        using var calling = ClientFrom(server.Url, PlayerAddress, PlayerWait);
        while (!over.IsCancellationRequested)
        {
            calls++;
            try
            {
                var (status, _) = await Send(calling, nameof(Operations.GetTime), new { });
                answered += status < 500 ? 1 : 0;
            }
            catch (Exception exception) when (exception is HttpRequestException or TaskCanceledException)
            {
            }

            await Task.Delay(500, CancellationToken.None);
        }

        await downloading;
        return (calls, answered, downloads, whole);
    }

    /// <summary>The machine's TCP memory now, in pages, from the kernel's count of its sockets.</summary>
    private static long TcpMemoryNow() =>
        File.ReadLines("/proc/net/sockstat").FirstOrDefault(line => line.StartsWith("TCP:", StringComparison.Ordinal))
            ?.Split(' ') is { } words && Array.IndexOf(words, "mem") is var at and >= 0
            ? long.Parse(words[at + 1], CultureInfo.InvariantCulture)
            : 0;

    /// <summary>The most TCP memory that the kernel gives all sockets, in pages.</summary>
    private static long TcpMemoryMost() => long.Parse(
        File.ReadAllText("/proc/sys/net/ipv4/tcp_mem").Split((char[])['\t', ' '],
            StringSplitOptions.RemoveEmptyEntries)[2],
        CultureInfo.InvariantCulture);

    /// <summary>The server's own process: serves until its input closes.</summary>
    public static int? RunIfAsked(string[] arguments) =>
        Array.IndexOf(arguments, Flag) is var at and >= 0 && at + 1 < arguments.Length
            ? CrowdedServer.Serve(arguments[at + 1], PackageBytes)
            : null;

    [GeneratedRegex(@"ulimit -n (\d+)")]
    private static partial Regex UlimitNamed();

    /// <summary>The flag that starts <see cref="RunIfAsked"/>.</summary>
    internal static string ServeFlag => Flag;
}
