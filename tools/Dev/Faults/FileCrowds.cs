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
/// address of its own makes its account, calls and downloads the package meanwhile; the server must live, the player
/// be answered and its downloads whole, its open files stay clear of their limit, and the machine's TCP memory stay
/// far from its maximum.
/// </summary>
internal sealed partial class FileCrowds(FaultReport report)
{
    private const string Flag = "--crowded-server";
    private const string PlayerFlag = "--crowd-player";
    private const string PartFlag = "--crowd-part";
    private const string Ready = "ready";
    private const string UploadsKind = "uploads";
    private const string ReadersKind = "readers";

    /// <summary>The strangers' sockets in one process, well within the 20,000 files that a process may open here.
    /// </summary>
    private const int SocketsPerProcess = 5_000;
    private const int Uploads = 100;
    private const int UploadBytes = 64 << 10;
    private const int UploadPace = 1_200;
    private const int ReadPace = 1_500;
    private const int PackageBytes = 3_400_000;
    private const int FilesPerAccount = 8;
    private const double Answered = 0.95;

    /// <summary>
    /// How near its limit the server's open files may come: the runtime opens files of its own as it goes (an
    /// assembly for the first answer of a kind, say), and one that finds none fails every call after.
    /// </summary>
    private const int FilesLeft = 64;

    /// <summary>Of the machine's most TCP memory, what the crowd may take before it is stopped as a fault.</summary>
    private const double TcpMemoryShare = 0.5;

    private static readonly TimeSpan Attack = TimeSpan.FromSeconds(60);
    private static readonly TimeSpan PlayerWait = TimeSpan.FromSeconds(2);

    /// <summary>
    /// How long the player waits for a call that is not answered within <see cref="PlayerWait"/>, so that a call
    /// answered late is told from one never answered; the game's own calls wait longer still.
    /// </summary>
    private static readonly TimeSpan LateWait = TimeSpan.FromSeconds(10);
    private static readonly IPAddress PlayerAddress = IPAddress.Parse("127.0.0.2");

    /// <summary>
    /// Each crowd at the limit that the warning names, at the one that it named before transfers were counted
    /// (11,358) and at 2,048.
    /// </summary>
    public async Task Run()
    {
        foreach (var limit in new int?[] { null, 11_358, 2_048 })
        {
            await SlowUploads(addresses: 60, openFiles: limit);
            await SlowUploads(addresses: 200, openFiles: limit);
            await SlowReaders(addresses: 1_500, each: 1, openFiles: limit);
            await SlowReaders(addresses: 5_000, each: 1, openFiles: limit);
        }
    }

    /// <summary>Addresses that each make free accounts and upload links, then keep 100 slow uploads going.</summary>
    /// <param name="openFiles">The server's limit of open files; by default the one that its warning names.</param>
    public Task SlowUploads(int addresses, int? openFiles) => Crowd(
        $"{addresses} addresses each keeping {Uploads} uploads of {UploadBytes >> 10} KB under way at {UploadPace} B/s",
        openFiles, UploadsKind, addresses, Uploads);

    /// <summary>Addresses that each read the content package at 1,500 B/s, again once cut or done.</summary>
    public Task SlowReaders(int addresses, int each, int? openFiles) => Crowd(
        $"{addresses * each} readers of the content package at {ReadPace} B/s from {addresses} addresses",
        openFiles, ReadersKind, addresses, each);

    /// <summary>Strangers of the given addresses that keep slow uploads under way, each on a link of its own.</summary>
    private static async Task<List<Task>> UploadHolders(Uri server, int from, int to, CancellationToken stop)
    {
        var links = await Task.WhenAll(Enumerable.Range(from, to - from).Select(n => Links(server, n)));
        return links.SelectMany((mine, n) => mine.Select(link => Hold(server, from + n, stop, async socket =>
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
    }

    /// <summary>Strangers of the given addresses, each reading the package slowly as many times at once.</summary>
    private static List<Task> ReaderHolders(Uri server, int from, int to, int each, CancellationToken stop)
    {
        var request = Encoding.ASCII.GetBytes($"GET {CrowdedServer.PackagePath} HTTP/1.1\r\nHost: x\r\n\r\n");
        return Enumerable.Range(0, (to - from) * each).Select(i => Hold(
            server, from + (i % (to - from)), stop, async socket =>
            {
                await socket.SendAsync(request, stop);
                var piece = new byte[ReadPace];
                while (await socket.ReceiveAsync(piece, stop) > 0)
                {
                    await Task.Delay(1000, stop);
                }
            })).ToList();
    }

    /// <summary>
    /// The crowd in processes of their own, each with no more sockets than a process may open here, and a part of
    /// the addresses; each says when it is ready, and holds on until its input closes.
    /// </summary>
    private static async Task<List<Process>> CrowdApart(Uri server, string kind, int addresses, int each)
    {
        var parts = Math.Max(1, ((addresses * each) + SocketsPerProcess - 1) / SocketsPerProcess);
        var tool = Path.Combine(AppContext.BaseDirectory, "Dev.dll");
        var processes = Enumerable.Range(0, parts).Select(part => Process.Start(new ProcessStartInfo(
            "dotnet",
            [tool, "faults", PartFlag, kind, server.ToString(), $"{addresses * part / parts}",
                $"{addresses * (part + 1) / parts}", $"{each}"])
        {
            RedirectStandardInput = true,
            RedirectStandardOutput = true,
        })!).ToList();
        foreach (var process in processes)
        {
            if (await process.StandardOutput.ReadLineAsync() != Ready)
            {
                throw new InvalidOperationException("A part of the crowd ended before it was ready");
            }
        }

        return processes;
    }

    /// <summary>A part of the crowd in its own process: holds on until its input closes.</summary>
    private static int HoldPart(string[] words)
    {
        var (kind, server) = (words[0], new Uri(words[1]));
        var (from, to, each) = (int.Parse(words[2], CultureInfo.InvariantCulture),
            int.Parse(words[3], CultureInfo.InvariantCulture), int.Parse(words[4], CultureInfo.InvariantCulture));
        using var stop = new CancellationTokenSource();
        var crowd = kind == UploadsKind
            ? UploadHolders(server, from, to, stop.Token).GetAwaiter().GetResult()
            : ReaderHolders(server, from, to, each, stop.Token);
        Console.WriteLine(Ready);
        Console.In.ReadToEnd();
        stop.Cancel();
        Task.WhenAll(crowd).GetAwaiter().GetResult();
        return 0;
    }

    private static IPAddress Stranger(int n) => new([127, (byte)(64 + (n / 250)), (byte)(1 + (n % 250)), 9]);

    private async Task Crowd(string attack, int? openFiles, string kind, int addresses, int each)
    {
        var limit = openFiles ?? NamedLimit();
        if (limit is null)
        {
            report.Fault($"{attack}: the server gave no warning that names a limit of open files");
            return;
        }

        if (HardLimit() is { } hard && limit > hard)
        {
            // Only a privileged process may raise its hard limit; the server then takes what this one holds.
            report.Count($"{attack}: the warning names ulimit -n {limit}, above this machine's hard limit, {hard}");
            limit = hard;
        }

        using var server = CrowdedServer.Start(limit.Value);
        var tcpMost = TcpMemoryMost();
        var watch = Stopwatch.StartNew();
        var crowd = await CrowdApart(server.Url, kind, addresses, each);
        var prepared = watch.Elapsed;
        using var attackOver = new CancellationTokenSource(Attack);
        var player = PlayerApart(server.Url, attackOver.Token);
        var (tcpPeak, filesPeak, diedAt) = (0L, 0, (TimeSpan?)null);
        while (!attackOver.IsCancellationRequested)
        {
            tcpPeak = Math.Max(tcpPeak, TcpMemoryNow());
            filesPeak = Math.Max(filesPeak, OpenFilesOf(server.Process));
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

        var (calls, answered, downloads, whole, missed) = await player;
        foreach (var part in crowd)
        {
            part.StandardInput.Close();
            await part.WaitForExitAsync(CancellationToken.None);
            part.Dispose();
        }

        diedAt ??= server.Process.HasExited ? watch.Elapsed : null;
        var said = server.Stop();
        var shortOfFiles = Regex.Count(said, "Too many open files");
        var outOfMemory = Regex.Count(said, "Out of memory");
        var failed = said.Split('\n').Where(line => line.Contains(" failed: ", StringComparison.Ordinal)).ToList();
        var died = diedAt is { } at
            ? $"the server died {at.TotalSeconds:F0} s in ({server.Ended})"
            : "the server lived";
        report.Count($"{attack}, under ulimit -n {limit} (ready after {prepared.TotalSeconds:F0} s): {died}; "
            + $"\"Too many open files\" x {shortOfFiles}, \"Out of memory\" x {outOfMemory}, {failed.Count} requests "
            + "failed on the server; the player answered on "
            + $"{answered} of {calls} calls (missed: {missed}), {whole} of {downloads} downloads whole; {filesPeak} "
            + $"files open at most; TCP memory {tcpPeak} pages at most, of {tcpMost}");
        if (diedAt is not null)
        {
            report.Fault($"{attack}, under ulimit -n {limit}: {died}");
        }

        if (failed is [var first, ..])
        {
            report.Fault($"{attack}, under ulimit -n {limit}: {failed.Count} requests failed on the server, the "
                + $"first: {first}");
        }

        if (answered < calls * Answered || whole < downloads || whole == 0)
        {
            report.Fault($"{attack}, under ulimit -n {limit}: the player was answered on {answered} of {calls} calls "
                + $"within {PlayerWait.TotalSeconds:F0} s, and {whole} of {downloads} downloads were whole");
        }

        if (filesPeak > limit - FilesLeft)
        {
            report.Fault($"{attack}, under ulimit -n {limit}: the server had {filesPeak} files open, within "
                + $"{FilesLeft} of its limit");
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

    /// <summary>The hard limit of open files that this process, and so the server that it starts, may not pass.
    /// </summary>
    private static int? HardLimit() =>
        File.ReadLines("/proc/self/limits")
            .FirstOrDefault(line => line.StartsWith("Max open files", StringComparison.Ordinal))
            ?.Split(' ', StringSplitOptions.RemoveEmptyEntries) is [.., var hard, _]
        && int.TryParse(hard, CultureInfo.InvariantCulture, out var most)
            ? most
            : null;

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
            try
            {
                // Created within, since this process too may run out of files for the crowd.
                using var socket = new Socket(AddressFamily.InterNetwork, SocketType.Stream, ProtocolType.Tcp);
                socket.ReceiveBufferSize = 4096;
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

    /// <summary>
    /// The player in a process of its own until the attack is over, so that the crowd's own sockets, as many as this
    /// process may open, leave it its files.
    /// </summary>
    private static async Task<(int Calls, int Answered, int Downloads, int Whole, string Missed)> PlayerApart(
        Uri server, CancellationToken over)
    {
        var tool = Path.Combine(AppContext.BaseDirectory, "Dev.dll");
        var start = new ProcessStartInfo("dotnet", [tool, "faults", PlayerFlag, server.ToString()])
        {
            RedirectStandardInput = true,
            RedirectStandardOutput = true,
        };
        using var process = Process.Start(start)!;
        var said = process.StandardOutput.ReadToEndAsync(CancellationToken.None);
        await Task.Delay(Timeout.Infinite, over).ContinueWith(_ => { }, TaskScheduler.Default);
        process.StandardInput.Close();
        var lines = (await said).Trim().Split('\n');
        var counts = lines[0].Split(' ').Select(word => int.Parse(word, CultureInfo.InvariantCulture)).ToArray();
        await process.WaitForExitAsync(CancellationToken.None);
        return counts is [var calls, var answered, var downloads, var whole] && lines.Length == 2
            ? (calls, answered, downloads, whole, lines[1])
            : throw new InvalidOperationException("The player said no counts");
    }

    /// <summary>The player's own process: plays until its input closes, then says its counts.</summary>
    private static int PlayUntilTold(Uri server)
    {
        using var over = new CancellationTokenSource();
        var player = Player(server, over.Token);
        Console.In.ReadToEnd();
        over.Cancel();
        var (calls, answered, downloads, whole, missed) = player.GetAwaiter().GetResult();
        Console.WriteLine($"{calls} {answered} {downloads} {whole}");
        Console.WriteLine(missed);
        return 0;
    }

    /// <summary>
    /// A player that makes its account, then calls with its ticket every half second, and downloads the package
    /// meanwhile, from its login on, as the game asks for its contents only once it has logged in. Only an answer of
    /// 200 within <see cref="PlayerWait"/> counts: a call without a ticket would be refused at once, and so would tell
    /// nothing of whether the player's own connection kept its place long enough for a call that does work. A call
    /// answered later is a miss all the same, told as answered after the wait.
    /// </summary>
    private static async Task<(int Calls, int Answered, int Downloads, int Whole, string Missed)> Player(
        Uri server, CancellationToken over)
    {
        var (downloads, whole) = (0, 0);
        // Each kind of miss with how often it came, and the first and last second of the attack that it came in.
        var missed = new SortedDictionary<string, (int Count, int First, int Last)>(StringComparer.Ordinal);
        var playing = Stopwatch.StartNew();
        var loggedIn = new TaskCompletionSource(TaskCreationOptions.RunContinuationsAsynchronously);
        var downloading = Task.Run(async () =>
        {
            await Task.WhenAny(loggedIn.Task, Task.Delay(Timeout.Infinite, over));
            while (!over.IsCancellationRequested)
            {
                downloads++;
                try
                {
                    using var http = ClientFrom(server, PlayerAddress, TimeSpan.FromSeconds(60));
                    var got = (await http.GetByteArrayAsync(CrowdedServer.PackagePath, CancellationToken.None)).Length;
                    whole += got == PackageBytes ? 1 : 0;
                    Miss(got == PackageBytes ? null : "download short");
                }
                catch (Exception exception)
                    when (exception is HttpRequestException or TaskCanceledException or SocketException)
                {
                    // Refused with a status, cut off under way, reset as it was made, or not finished within the wait.
                    Miss(exception switch
                    {
                        HttpRequestException { StatusCode: { } status } => $"download {(int)status}",
                        HttpRequestException { HttpRequestError: HttpRequestError.Unknown } failed =>
                            $"download {failed.HttpRequestError} ({Innermost(failed).Message})",
                        HttpRequestException failed => $"download {failed.HttpRequestError}",
                        SocketException reset => $"download {reset.SocketErrorCode}",
                        _ => "download not whole within 60 s",
                    });
                    await Task.Delay(500, CancellationToken.None);
                }
            }
        }, CancellationToken.None);

        var (calls, answered) = (0, 0);
        var (loginTook, slowest) = ((TimeSpan?)null, TimeSpan.Zero);
        using var calling = ClientFrom(server, PlayerAddress, LateWait);
        var login = new LoginRequest(UserCode(), CreateAccount: true, Secret());
        string? ticket = null;
        while (!over.IsCancellationRequested)
        {
            calls++;
            var took = Stopwatch.StartNew();
            try
            {
                // The game's first call makes its account; every call after carries the ticket that it gave.
                var first = ticket is null;
                var (status, _) = first
                    ? await LoggingIn()
                    : await Send(calling, nameof(Operations.GetTime), new { }, ticket);
                var inTime = took.Elapsed <= PlayerWait;
                answered += status == 200 && inTime ? 1 : 0;
                if (status == 200)
                {
                    loginTook = first && ticket is not null ? took.Elapsed : loginTook;
                    slowest = took.Elapsed > slowest ? took.Elapsed : slowest;
                }

                Miss(status != 200 ? $"{status}"
                    : inTime ? null
                    : $"answered after the wait, within {LateWait.TotalSeconds:F0} s");
            }
            catch (TaskCanceledException)
            {
                Miss($"no answer within {LateWait.TotalSeconds:F0} s");
            }
            catch (HttpRequestException exception)
            {
                Miss(exception.HttpRequestError.ToString());
            }
            catch (SocketException exception)
            {
                // The client lets this through when the connection is reset as it is made.
                Miss(exception.SocketErrorCode.ToString());
            }

            await Task.Delay(500, CancellationToken.None);
        }

        await downloading;
        return (calls, answered, downloads, whole,
            string.Join(", ", missed.Select(miss => $"{miss.Key} x {miss.Value.Count} ({miss.Value.First} to "
                + $"{miss.Value.Last} s)").DefaultIfEmpty("none"))
            + (loginTook is { } loginTime
                ? $"; the login answered in {loginTime.TotalSeconds:F2} s"
                : "; never logged in")
            + $", the slowest answer in {slowest.TotalSeconds:F2} s");

        async Task<(int Status, string Body)> LoggingIn()
        {
            (ticket, var status) = await LogIn(calling, login);
            if (ticket is not null)
            {
                loggedIn.TrySetResult();
            }
            else if (status == 200)
            {
                // The code is somebody's already, most likely its own from a first try that was not answered in
                // time: as the game does, it draws another.
                login = login with { CustomId = UserCode() };
            }

            return (status, "");
        }

        void Miss(string? why)
        {
            if (why is not null)
            {
                lock (missed)
                {
                    var at = (int)playing.Elapsed.TotalSeconds;
                    missed[why] = missed.TryGetValue(why, out var seen)
                        ? (seen.Count + 1, seen.First, at)
                        : (1, at, at);
                }
            }
        }
    }

    private static Exception Innermost(Exception exception) =>
        exception.InnerException is { } inner ? Innermost(inner) : exception;

    /// <summary>The files that the server's process has open now.</summary>
    private static int OpenFilesOf(Process process)
    {
        try
        {
            return Directory.GetFileSystemEntries($"/proc/{process.Id}/fd").Length;
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException
            or InvalidOperationException)
        {
            return 0;
        }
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
            : Array.IndexOf(arguments, PlayerFlag) is var player and >= 0 && player + 1 < arguments.Length
                ? PlayUntilTold(new Uri(arguments[player + 1]))
                : Array.IndexOf(arguments, PartFlag) is var part and >= 0 && part + 5 < arguments.Length
                    ? HoldPart(arguments[(part + 1)..])
                    : null;

    [GeneratedRegex(@"ulimit -n (\d+)")]
    private static partial Regex UlimitNamed();

    /// <summary>The flag that starts <see cref="RunIfAsked"/>.</summary>
    internal static string ServeFlag => Flag;
}
