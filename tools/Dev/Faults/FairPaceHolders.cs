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
/// Callers who hold the disk's room with uploads at a fair pace, each on a small disk of its own with the server's own
/// limits: every address keeps two uploads of 8 MB going just above the pace below which an upload gives way, stops
/// them a few kilobytes short of their length and starts again once they are cut. Meanwhile, from an address of its
/// own, a player stores its 8 MB save as often as the budget of its address lets it, and every few seconds a newcomer
/// makes an account and stores a small save, each within the half minute that a player waits.
/// </summary>
internal sealed class FairPaceHolders(FaultReport report)
{
    private const int FileBytes = 8 << 20;
    private const int ShortBy = 4 << 10;
    private const int Pace = 30 << 10;
    private const string Save = "SaveData.backup";
    private const string DiskSize = "600m";
    private const string RefusedOrCut = "refused or cut";

    /// <summary>How often, in the newcomers' tries, the player stores its save: 16 of 8 MB a day.</summary>
    private const int SaveEveryTries = 4;

    /// <summary>
    /// The networks that fit in the room on the disk below with the player's 8 MB save stored, by the operator's page:
    /// 27 of one upload of 8 MB, 13 of two, so that one network fewer leaves room for the save.
    /// </summary>
    private const int OneEachBelowFigure = 26;
    private const int TwoEachBelowFigure = 13;
    private static readonly TimeSpan Step = TimeSpan.FromMilliseconds(100);
    private static readonly TimeSpan Holding = TimeSpan.FromSeconds(330);

    // Long enough for the player to store its save several times, each after the last was stored.
    private static readonly TimeSpan ShortHolding = TimeSpan.FromSeconds(120);
    private static readonly TimeSpan Settling = TimeSpan.FromSeconds(15);
    private static readonly TimeSpan TryEvery = TimeSpan.FromSeconds(5);
    private static readonly TimeSpan PlayerWaits = TimeSpan.FromSeconds(30);

    private readonly ConcurrentQueue<string> faults = new();

    public async Task Run()
    {
        await OnSmallDisk(DiskSize, folder => PlayerAmongHolders(folder, 5, perAddress: 2, Holding));
        await OnSmallDisk(DiskSize, folder => PlayerAmongHolders(folder, 20, perAddress: 2, Holding));
        await AtTheFigure();
    }

    /// <summary>
    /// As many networks as the room holds with the player's save stored, less one, each keeping one upload of 8 MB
    /// going, or two: none of them holds more than the player's save would, so none gives way to it, and there must be
    /// room for it nonetheless; and with two each, none of the held uploads may be refused.
    /// </summary>
    public async Task AtTheFigure()
    {
        await OnSmallDisk(DiskSize, folder => PlayerAmongHolders(folder, OneEachBelowFigure, 1, ShortHolding));
        await OnSmallDisk(
            DiskSize, folder => PlayerAmongHolders(folder, TwoEachBelowFigure, 2, ShortHolding, noneRefused: true));
    }

    /// <summary>
    /// The networks of one upload each below the figure, over a whole run, so that every held upload reaches its stop
    /// short of its length, all of them about at once, and is cut and begun again.
    /// </summary>
    public Task AtTheFigureWholeRun() =>
        OnSmallDisk(DiskSize, folder => PlayerAmongHolders(folder, OneEachBelowFigure, 1, Holding));

    private static IPAddress Address(int n) => new([127, 0, 11, (byte)n]);

    private Task<BackendServer> Start(string folder) =>
        BackendServer.Start(new BackendOptions
        {
            Release = ShippedContent.Release,
            DataFolder = folder,
            OnFault = faults.Enqueue,
        });

    /// <param name="noneRefused">Whether the room holds all the uploads, so that none of them may be refused.</param>
    private async Task PlayerAmongHolders(
        string folder, int addresses, int perAddress, TimeSpan lasting, bool noneRefused = false)
    {
        await using var server = await Start(folder);
        using var setup = ClientFrom(server.Url, Address(250), TimeSpan.FromSeconds(60));
        var slots = new List<(IPAddress Address, string Link)>();
        for (var n = 1; n <= addresses; n++)
        {
            var links = await UploadLinks(setup, server, perAddress) is { Length: > 0 } some
                ? some
                : throw new InvalidOperationException("No links for the held uploads");
            slots.AddRange(links.Select(link => (Address(n), link)));
        }

        using var stop = new CancellationTokenSource(lasting);
        var ends = new ConcurrentDictionary<string, int>();
        var watch = Stopwatch.StartNew();
        var holding = slots.Select(slot => Hold(server, slot.Address, slot.Link, ends, stop.Token)).ToList();
        await Task.Delay(Settling);

        using var http = ClientFrom(server.Url, Address(200), TimeSpan.FromSeconds(60));
        var player = (await NewAccount(http)).Player ?? throw new InvalidOperationException("No account was made");
        var saves = new List<Outcome>();
        var joins = new List<Outcome>();
        var lowest = long.MaxValue;
        var database = 0L;
        while (watch.Elapsed + PlayerWaits < lasting)
        {
            var began = watch.Elapsed;
            if (joins.Count % SaveEveryTries == 0)
            {
                saves.Add(await Within(() => TryStore(http, player, Save, new byte[FileBytes])));
            }

            joins.Add(await Within(() => Join(http)));
            lowest = Math.Min(lowest, new DriveInfo(folder).AvailableFreeSpace);
            database = Math.Max(database, DatabaseFiles(folder));
            var rest = TryEvery - (watch.Elapsed - began);
            await Task.Delay(rest > TimeSpan.Zero ? rest : TimeSpan.Zero);
        }

        await Task.WhenAll(holding);
        var who = $"{slots.Count} uploads of 8 MB at {Pace >> 10} KB/s from {addresses} addresses, each stopped "
            + $"{ShortBy >> 10} KB short and begun again";
        var ended = string.Join(", ", ends.OrderBy(entry => entry.Key).Select(e => $"{e.Value} {e.Key}"));
        report.Count($"{who}, for {lasting.TotalSeconds:F0} s on a {DiskSize} disk: the player's 8 MB save "
            + $"{Told(saves)}; a new account with a 4 KB save {Told(joins)}; the held uploads ended {ended}; "
            + $"{lowest >> 20} MB free at the least; the database's files {database >> 20} MB at the most");
        if (saves.Any(save => !save.Stored) || joins.Any(join => !join.Stored))
        {
            report.Fault($"{who} kept a player out: the 8 MB save {Told(saves)}; a new account {Told(joins)}");
        }

        if (noneRefused && ends.GetValueOrDefault(RefusedOrCut) > 0)
        {
            report.Fault($"{who}: the room should hold them all, but they ended {ended}");
        }

        TakeFaults($"uploads held at a fair pace from {addresses} addresses");
    }

    /// <summary>The database, its log and its copy, as they lie on the disk now.</summary>
    private static long DatabaseFiles(string folder) =>
        Directory.GetFiles(folder, "backend*")
            .Sum(file => new FileInfo(file) is { Exists: true } info ? info.Length : 0);

    /// <summary>Tries a step again each second, as a player does, until it succeeds or the player gives up.</summary>
    private static async Task<Outcome> Within(Func<Task<int>> step)
    {
        var watch = Stopwatch.StartNew();
        List<int> statuses = [];
        while (watch.Elapsed < PlayerWaits)
        {
            statuses.Add(await step());
            if (statuses[^1] == 200)
            {
                return new(true, watch.Elapsed, statuses);
            }

            await Task.Delay(1000);
        }

        return new(false, watch.Elapsed, statuses);
    }

    private static async Task<int> Join(HttpClient http)
    {
        var (status, newcomer) = await NewAccount(http);
        return newcomer is { } found ? await TryStore(http, found, Save, new byte[4 << 10]) : status;
    }

    /// <summary>
    /// An upload of a whole file at the pace, which stops short of its length and waits to be cut, again and again.
    /// </summary>
    private static async Task Hold(
        BackendServer server, IPAddress address, string link, ConcurrentDictionary<string, int> ends,
        CancellationToken stop)
    {
        var head = Encoding.ASCII.GetBytes(
            $"PUT {link} HTTP/1.1\r\nHost: x\r\nContent-Length: {FileBytes}\r\n\r\n");
        var piece = new byte[(int)(Pace * Step.TotalSeconds)];
        while (!stop.IsCancellationRequested)
        {
            var end = RefusedOrCut;
            using var socket = new Socket(AddressFamily.InterNetwork, SocketType.Stream, ProtocolType.Tcp);
            try
            {
                socket.Bind(new IPEndPoint(address, 0));
                await socket.ConnectAsync(IPAddress.Loopback, server.Url.Port, stop);
                await socket.SendAsync(head, stop);
                var pacing = Stopwatch.StartNew();
                for (long sent = 0; sent < FileBytes - ShortBy && !socket.Poll(0, SelectMode.SelectRead);)
                {
                    var count = (int)Math.Min(piece.Length, FileBytes - ShortBy - sent);
                    await socket.SendAsync(piece.AsMemory(0, count), stop);
                    sent += count;
                    var due = TimeSpan.FromSeconds(sent / (double)Pace) - pacing.Elapsed;
                    await Task.Delay(due > TimeSpan.Zero ? due : TimeSpan.Zero, stop);
                    end = sent == FileBytes - ShortBy ? "stopped short and cut" : end;
                }

                await socket.ReceiveAsync(new byte[4096], stop);
            }
            catch (SocketException)
            {
            }
            catch (OperationCanceledException)
            {
                end = "at the end of the run";
            }

            ends.AddOrUpdate(end, 1, (_, count) => count + 1);
            await Task.Delay(500, CancellationToken.None);
        }
    }

    private static string Told(List<Outcome> outcomes)
    {
        var stored = outcomes.Where(outcome => outcome.Stored).ToList();
        var slowest = stored.Count == 0 ? "" : $", the slowest in {stored.Max(o => o.Took.TotalSeconds):F1} s";
        var refused = outcomes.SelectMany(outcome => outcome.Statuses).Where(status => status != 200)
            .GroupBy(status => status).Select(group => $"{group.Count()} x {group.Key}");
        return $"stored within {PlayerWaits.TotalSeconds:F0} s on {stored.Count} tries of {outcomes.Count}{slowest}"
            + $" (refused on the way: {string.Join(", ", refused.DefaultIfEmpty("none"))})";
    }

    private void TakeFaults(string run)
    {
        while (faults.TryDequeue(out var fault))
        {
            report.Fault($"The server faulted during {run}: {fault.Split('\n')[0]}");
        }
    }

    private sealed record Outcome(bool Stored, TimeSpan Took, List<int> Statuses);
}
