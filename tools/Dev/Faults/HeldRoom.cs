using System.Collections.Concurrent;
using System.Diagnostics;
using System.Net;
using System.Net.Sockets;
using System.Text;
using System.Text.Json;
using Backend;
using Contract;
using Game.Testing;

using static Dev.Faults.FullDisks;
using static Dev.ServerCalls;

namespace Dev.Faults;

/// <summary>
/// The disk's room and the budget of files against callers who hold them, each on a small disk of its own: an upload
/// refused for want of room must charge nothing, uploads held open at a dawdling pace from one address with two
/// accounts, from many addresses or from many /64s of one /48 must leave room for a player's whole file within a few
/// tries, and the /64s of one /48 must share one budget. The IPv6 networks are told apart as a proxy on this machine
/// tells them apart.
/// </summary>
internal sealed class HeldRoom(FaultReport report)
{
    private const int FileBytes = 8 << 20;
    private const string Save = "SaveData.backup";
    private const int Pace = 1200;
    private const int HeldPerAddress = 8;
    private const int FilesPerAccount = 4;
    private const int RefusedTries = 20;
    private const int PlayerTriesAtMost = 3;
    private static readonly TimeSpan Holding = TimeSpan.FromSeconds(15);
    private static readonly TimeSpan PlayerTries = TimeSpan.FromSeconds(30);
    private static readonly IPAddress Proxy = IPAddress.Parse("127.0.9.250");
    private static readonly IPAddress PlayerAddress = IPAddress.Parse("127.0.9.200");
    private static readonly Rate Budget = new RequestLimits().StoragePer48;

    private readonly ConcurrentQueue<string> faults = new();

    public async Task Run()
    {
        await OnSmallDisk("290m", RefusedForRoom);
        string[] one = ["127.0.9.1"];
        await OnSmallDisk("600m", folder => PlayerAmongHolders(folder, "one address with two accounts", one));
        await OnSmallDisk("600m", folder => PlayerAmongHolders(folder, "5 addresses", Addresses(5)));
        await OnSmallDisk("600m", folder => PlayerAmongHolders(folder, "20 addresses", Addresses(20)));
        var twelve = Enumerable.Range(1, 12).Select(n => $"2001:db8:90:{n:x}::1").ToArray();
        await OnSmallDisk("600m", folder => PlayerAmongHolders(folder, "twelve /64s of one /48", twelve));
        await OnSmallDisk("1g", folder => OneBudget(folder, twelve));
    }

    private static string[] Addresses(int count) => [.. Enumerable.Range(1, count).Select(n => $"127.0.9.{n}")];

    private Task<BackendServer> Start(string folder) =>
        BackendServer.Start(new BackendOptions
        {
            Release = ShippedContent.Release,
            DataFolder = folder,
            Proxies = [Proxy],
            OnFault = faults.Enqueue,
        });

    /// <summary>With room for less than a whole file, an address tries one many times, then sends a save.</summary>
    private async Task RefusedForRoom(string folder)
    {
        await using var server = await Start(folder);
        using var http = ClientFrom(server.Url, IPAddress.Parse("127.0.9.150"), TimeSpan.FromSeconds(60));
        var player = (await NewAccount(http)).Player ?? throw new InvalidOperationException("No account was made");
        var room = new DriveInfo(folder).AvailableFreeSpace - new RequestLimits().KeepFree;
        var statuses = new List<int>();
        for (var tries = 0; tries < RefusedTries; tries++)
        {
            statuses.Add(await TryStore(http, player, Save, new byte[FileBytes]));
        }

        var save = await TryStore(http, player, Save, new byte[4 << 10]);
        var seen = Seen(statuses);
        report.Count($"An 8 MB save tried {RefusedTries} times with {room >> 20} MB of room above the floor: {seen}; "
            + $"a 4 KB save after it: {save}");
        if (statuses.Any(status => status != 507) || save != 200)
        {
            report.Fault($"Uploads refused for want of room were charged: {seen}, then a 4 KB save got {save}");
        }

        TakeFaults("uploads refused for want of room");
    }

    /// <summary>
    /// Callers hold uploads of whole files open at a dawdling pace, eight from each, starting again when cut, while a
    /// player from an address of its own tries to store a whole file once a second.
    /// </summary>
    private async Task PlayerAmongHolders(string folder, string who, string[] addresses)
    {
        await using var server = await Start(folder);
        using var setup = ClientFrom(server.Url, IPAddress.Parse("127.0.9.151"), TimeSpan.FromSeconds(60));
        var links = new List<(string Address, string Link)>();
        foreach (var address in addresses)
        {
            for (var account = 0; account < HeldPerAddress / FilesPerAccount; account++)
            {
                var links4 = await UploadLinks(setup, server, FilesPerAccount);
                links.AddRange(links4.Select(link => (address, link)));
            }
        }

        using var stop = new CancellationTokenSource();
        var cut = 0;
        var holding = links.Select(held => Dawdle(server, held.Address, held.Link, stop.Token, () =>
            Interlocked.Increment(ref cut))).ToList();
        await Task.Delay(Holding);

        using var http = ClientFrom(server.Url, PlayerAddress, TimeSpan.FromSeconds(60));
        var player = (await NewAccount(http)).Player ?? throw new InvalidOperationException("No account was made");
        var statuses = new List<int>();
        var watch = Stopwatch.StartNew();
        while (statuses.LastOrDefault() != 200 && watch.Elapsed < PlayerTries)
        {
            statuses.Add(await TryStore(http, player, Save, new byte[FileBytes]));
            await Task.Delay(statuses[^1] == 200 ? 0 : 1000);
        }

        var free = new DriveInfo(folder).AvailableFreeSpace;
        await stop.CancelAsync();
        await Task.WhenAll(holding);
        var seen = Seen(statuses);
        report.Count($"{links.Count} uploads of 8 MB held open at {Pace} B/s from {who}: the player's 8 MB save "
            + (statuses[^1] == 200 ? $"stored at try {statuses.Count}" : "never stored") + $" ({seen}); "
            + $"the held uploads were refused or cut off and begun again {cut} times; {free >> 20} MB free at the end");
        if (statuses[^1] != 200 || statuses.Count > PlayerTriesAtMost)
        {
            report.Fault($"Uploads held open at {Pace} B/s from {who} kept a player's 8 MB save out: {seen}");
        }

        TakeFaults($"uploads held open from {who}");
    }

    /// <summary>Each /64 of one /48 sends whole files as fast as they are stored, until it is refused.</summary>
    private async Task OneBudget(string folder, string[] networks)
    {
        await using var server = await Start(folder);
        using var setup = ClientFrom(server.Url, IPAddress.Parse("127.0.9.152"), TimeSpan.FromSeconds(60));
        var watch = Stopwatch.StartNew();
        var stored = 0L;
        var refusals = new ConcurrentDictionary<int, int>();
        await Task.WhenAll(networks.Select(async network =>
        {
            using var http = ClientFrom(server.Url, Proxy, TimeSpan.FromSeconds(60));
            for (var status = 200; status == 200;)
            {
                if (await UploadLinks(setup, server, FilesPerAccount) is not [var link, ..])
                {
                    refusals.AddOrUpdate(0, 1, (_, count) => count + 1);
                    break;
                }

                using var put = new HttpRequestMessage(HttpMethod.Put, link)
                {
                    Content = new ByteArrayContent(new byte[FileBytes]),
                };
                put.Headers.TryAddWithoutValidation("X-Forwarded-For", network);
                using var answer = await http.SendAsync(put);
                status = (int)answer.StatusCode;
                if (status == 200)
                {
                    Interlocked.Add(ref stored, FileBytes);
                }
                else
                {
                    refusals.AddOrUpdate(status, 1, (_, count) => count + 1);
                }
            }
        }));

        var seen = string.Join(
            ", ", refusals.Select(entry => $"{entry.Value} x {(entry.Key == 0 ? "no link" : entry.Key)}"));
        report.Count($"{networks.Length} /64s of one /48 sending 8 MB files as fast as stored: {stored >> 20} MB "
            + $"stored in {watch.Elapsed.TotalSeconds:F0} s, then refused ({seen}); a /48 may send {Budget.Burst} MB");
        if (stored > Budget.Burst << 20)
        {
            report.Fault($"{networks.Length} /64s of one /48 stored {stored >> 20} MB, over the {Budget.Burst} MB "
                + "that the /48 may send in a day");
        }

        TakeFaults("the /64s of one /48 sending files");
    }

    /// <summary>An upload of a whole file that brings its body at a dawdling pace, again each time it is cut.</summary>
    private static async Task Dawdle(
        BackendServer server, string address, string link, CancellationToken stop, Action onCut)
    {
        var forwarded = IPAddress.Parse(address).AddressFamily == AddressFamily.InterNetworkV6;
        var head = $"PUT {link} HTTP/1.1\r\nHost: x\r\nContent-Length: {FileBytes}\r\n"
            + (forwarded ? $"X-Forwarded-For: {address}\r\n" : "") + "\r\n";
        while (!stop.IsCancellationRequested)
        {
            using var socket = new Socket(AddressFamily.InterNetwork, SocketType.Stream, ProtocolType.Tcp);
            try
            {
                socket.Bind(new IPEndPoint(forwarded ? Proxy : IPAddress.Parse(address), 0));
                await socket.ConnectAsync(IPAddress.Loopback, server.Url.Port, stop);
                await socket.SendAsync(Encoding.ASCII.GetBytes(head), stop);
                var piece = new byte[Pace];
                while (!socket.Poll(0, SelectMode.SelectRead))
                {
                    await socket.SendAsync(piece, stop);
                    await Task.Delay(1000, stop);
                }

                onCut();
            }
            catch (SocketException)
            {
                onCut();
            }
            catch (OperationCanceledException)
            {
            }

            await Task.Delay(500, CancellationToken.None);
        }
    }

    private static string Seen(List<int> statuses) =>
        string.Join(", ", statuses.GroupBy(status => status).Select(group => $"{group.Count()} x {group.Key}"));

    private void TakeFaults(string run)
    {
        while (faults.TryDequeue(out var fault))
        {
            report.Fault($"The server faulted during {run}: {fault.Split('\n')[0]}");
        }
    }
}
