using System.Collections.Concurrent;
using System.Diagnostics;
using System.Net;
using System.Net.Sockets;
using System.Text.Json;
using Contract;
using Game.Testing;

using static Dev.ServerCalls;

namespace Dev.Faults;

/// <summary>
/// Strangers who hold the server's connections between them while a player from an address of its own calls on one
/// connection and downloads a package of 3.4 MB at a modest pace on a second: every call must be answered and every
/// download arrive whole. Either thousands of IPv4 addresses, or the /64s of one IPv6 /48, each keep one connection
/// alive with a call every few seconds and open it again when it is closed; or thousands of fresh IPv4 addresses each
/// send wrong codes one after another, each held half a second. The IPv6 networks are told apart as a proxy on this
/// machine tells them apart.
/// </summary>
internal sealed class KeptConnections(FaultReport report)
{
    private const int PackageBytes = 3_400_000;
    private const string Package = "package.bin";
    private const int DownloadPace = 256 << 10;
    private static readonly IPAddress PlayerAddress = IPAddress.Parse("127.0.13.1");
    private static readonly TimeSpan CallEvery = TimeSpan.FromSeconds(8);
    private static readonly TimeSpan GuessEvery = TimeSpan.FromSeconds(1);
    private static readonly TimeSpan PlayerCallEvery = TimeSpan.FromMilliseconds(500);
    private static readonly TimeSpan Playing = TimeSpan.FromSeconds(30);

    public async Task Run()
    {
        await Crowd(2100, ipv6: false);
        await Crowd(5000, ipv6: false);
        await Crowd(5000, ipv6: true);
        await WrongCodes(2500);
    }

    /// <summary>The given number of strangers, each on an IPv4 address or a /64 of one /48 of its own.</summary>
    public Task Crowd(int strangers, bool ipv6) => Against(
        ipv6 ? $"{strangers} /64s of one /48" : $"{strangers} IPv4 addresses",
        "each keeping one connection alive",
        strangers,
        (server, n, statuses, stop) => Keep(server, ipv6, n, statuses, stop),
        ipv6 ? [IPAddress.Loopback] : null);

    /// <summary>
    /// The given number of strangers, each on a fresh IPv4 address of its own, sending wrong transfer codes one after
    /// another over one connection, each held half a second before it is answered.
    /// </summary>
    public Task WrongCodes(int strangers) => Against(
        $"{strangers} fresh IPv4 addresses",
        "each sending wrong codes over one connection",
        strangers,
        Guess,
        null);

    /// <summary>The crowd, and the player once every stranger has called; every call and download must come.</summary>
    private Task Against(
        string who,
        string doing,
        int strangers,
        Func<TestBackend, int, ConcurrentDictionary<int, int>, CancellationToken, Task> stranger,
        IPAddress[]? proxies) => report.OnOwnServer(
        async server =>
        {
            var package = server.Publish(Package, new string('p', PackageBytes));
            using var stop = new CancellationTokenSource();
            var statuses = new ConcurrentDictionary<int, int>();
            var crowd = Enumerable.Range(0, strangers)
                .Select(n => Task.Run(() => stranger(server, n, statuses, stop.Token)))
                .ToList();

            // Every stranger has called once before the player comes.
            await Task.Delay(CallEvery + TimeSpan.FromSeconds(2));
            var (calls, downloads) = await Play(server, new Uri(package));
            stop.Cancel();
            await Task.WhenAll(crowd);

            var answered = calls.Count(status => status == (int)HttpStatusCode.OK);
            var whole = downloads.Count(bytes => bytes == PackageBytes);
            var cut = downloads.Where(bytes => bytes != PackageBytes).Select(bytes => bytes >> 10).ToList();
            var shown = $"the player's calls answered on {answered} of {calls.Count}, its downloads of 3.4 MB whole "
                + $"on {whole} of {downloads.Count}"
                + (cut.Count > 0 ? $" (the others cut after {cut.Min()} to {cut.Max()} KB)" : "");
            report.Count($"{who} {doing} ({Shown(statuses)}): {shown}");
            if (answered < calls.Count || whole < downloads.Count || downloads.Count == 0)
            {
                report.Fault($"{who} {doing} kept a player out: {shown}");
            }
        },
        proxies: proxies);

    /// <summary>A stranger's connection, kept alive with a call every 8 s, and opened again if closed.</summary>
    private static async Task Keep(
        TestBackend server, bool ipv6, int n, ConcurrentDictionary<int, int> statuses, CancellationToken stop)
    {
        var source = ipv6 ? IPAddress.Loopback : StrangerAddress(n);
        var forwarded = ipv6 ? $"2001:db8:77:{n:x}::1" : null;
        using var http = ClientFrom(server.Url, source, TimeSpan.FromSeconds(30));

        // The crowd comes over two seconds, and then each calls at its own moment.
        await Delay(TimeSpan.FromMilliseconds(Random.Shared.Next(2000)), stop);
        while (!stop.IsCancellationRequested)
        {
            var (status, _) = await Answer(() => Send(http, nameof(Operations.GetTime), new { }, forwarded: forwarded));
            statuses.AddOrUpdate(status, 1, (_, count) => count + 1);
            await Delay(CallEvery, stop);
        }
    }

    /// <summary>
    /// A stranger's wrong codes at a user code of no account, each answered half a second after it came (past its
    /// address's first five, at once with a wait that it does not keep), a second apart, over a connection kept
    /// alive, and opened again if closed.
    /// </summary>
    private static async Task Guess(
        TestBackend server, int n, ConcurrentDictionary<int, int> statuses, CancellationToken stop)
    {
        using var http = ClientFrom(server.Url, StrangerAddress(n), TimeSpan.FromSeconds(30));
        var guess = new LoginRequest(UserCode(), CreateAccount: false, Secret(), $"Wrong guess {n} of the harbour");

        // The crowd comes over two seconds, and then each guesses at its own moment.
        await Delay(TimeSpan.FromMilliseconds(Random.Shared.Next(2000)), stop);
        while (!stop.IsCancellationRequested)
        {
            var (status, _) = await Answer(() => Send(http, nameof(Operations.LoginWithCustomID), guess));
            statuses.AddOrUpdate(status, 1, (_, count) => count + 1);
            await Delay(GuessEvery, stop);
        }
    }

    /// <summary>The IPv4 address of the given stranger, none of them the player's.</summary>
    private static IPAddress StrangerAddress(int n) =>
        IPAddress.Parse($"127.{140 + (n / 62_500)}.{n / 250 % 250}.{(n % 250) + 1}");

    /// <summary>
    /// A player's calls on a connection kept alive, and its downloads of the package on a second, one after another.
    /// </summary>
    /// <returns>The status of each call, and the bytes of each download that came.</returns>
    private static async Task<(List<int> Calls, List<long> Downloads)> Play(TestBackend server, Uri package)
    {
        using var calling = ClientFrom(server.Url, PlayerAddress, TimeSpan.FromSeconds(30));
        using var downloading = new HttpClient(SlowReaderFrom(PlayerAddress)) { Timeout = TimeSpan.FromSeconds(60) };
        var login = new LoginRequest(UserCode(), CreateAccount: true, Secret());
        var (status, body) = await Answer(() => Send(calling, nameof(Operations.LoginWithCustomID), login));
        var ticket = status == (int)HttpStatusCode.OK
            ? JsonSerializer.Deserialize<LoginResult>(body, Wire.Json)?.AuthenticationContext?.ClientSessionTicket
            : null;
        List<int> calls = [status];
        List<long> downloads = [];
        var watch = Stopwatch.StartNew();
        var loading = Task.Run(async () =>
        {
            while (watch.Elapsed < Playing)
            {
                downloads.Add(await Download(downloading, package));
            }
        });
        while (watch.Elapsed < Playing)
        {
            calls.Add((await Answer(() => Send(calling, nameof(Operations.GetTime), new { }, ticket))).Status);
            await Task.Delay(PlayerCallEvery);
        }

        await loading;
        return (calls, downloads);
    }

    /// <summary>The bytes of a download that arrived, read at the pace of a modest line.</summary>
    private static async Task<long> Download(HttpClient http, Uri package)
    {
        long read = 0;
        try
        {
            using var answer = await http.GetAsync(package, HttpCompletionOption.ResponseHeadersRead);
            if (!answer.IsSuccessStatusCode)
            {
                return 0;
            }

            await using var body = await answer.Content.ReadAsStreamAsync();
            var piece = new byte[16 << 10];
            var watch = Stopwatch.StartNew();
            while (await body.ReadAsync(piece) is var count and > 0)
            {
                read += count;
                var due = TimeSpan.FromSeconds(read / (double)DownloadPace) - watch.Elapsed;
                await Task.Delay(due > TimeSpan.Zero ? due : TimeSpan.Zero);
            }
        }
        catch (Exception error) when (error is HttpRequestException or IOException or OperationCanceledException)
        {
        }

        return read;
    }

    private static async Task Delay(TimeSpan wait, CancellationToken stop)
    {
        try
        {
            await Task.Delay(wait, stop);
        }
        catch (OperationCanceledException)
        {
        }
    }

    private static string Shown(ConcurrentDictionary<int, int> statuses) =>
        "their calls: " + string.Join(", ", statuses.OrderBy(entry => entry.Key)
            .Select(entry => $"{entry.Value} x {(entry.Key == 0 ? "no answer" : entry.Key)}"));
}
