using System.Collections.Concurrent;
using System.Net;
using Backend;
using Contract;
using Game.Testing;

using static Dev.Faults.FullDisks;
using static Dev.ServerCalls;

namespace Dev.Faults;

/// <summary>
/// The server behind nginx as docs/server.md sets it up, with two worker processes and TLS, each attack on a server of
/// its own: strangers with no account who send bodies a byte at a time, on a disk that nginx's temporary files share
/// with the server's data, and strangers who open connections and send a few bytes of a handshake, while a player from
/// an address of its own goes on calling; and how long nginx holds a handshake or a request's head that never ends.
/// Where this machine has no nginx, the run says so, tries nothing and fails.
/// </summary>
internal sealed class BehindNginx(FaultReport report, string nginx)
{
    private const int Addresses = NginxStrangers.Addresses;
    private const double Answered = 0.95;
    private const string DiskSize = "512m";
    private const string Save = "SaveData.backup";
    private const string Exhausted = "worker_connections are not enough";
    private static readonly TimeSpan Attack = TimeSpan.FromSeconds(40);
    private static readonly TimeSpan PlayerWait = TimeSpan.FromSeconds(2);
    private static readonly long KeepFree = new RequestLimits().KeepFree;

    private readonly ConcurrentQueue<string> faults = new();

    /// <param name="only">The case to try alone, "bodies", "handshakes" or "dawdlers"; all when none is named.</param>
    public static FaultReport Run(string? only)
    {
        var report = new FaultReport("behind nginx");
        if (only is not (null or "bodies" or "handshakes" or "dawdlers"))
        {
            report.Fault($"No such case: {only}. Cases: bodies, handshakes, dawdlers");
            return report;
        }

        if (NginxSetup.Installed() is not { } nginx)
        {
            // ./dev installs it; a run that tried nothing has shown nothing.
            report.Fault("nginx is not installed here (apt-get install nginx libnginx-mod-stream): nothing was tried");
            return report;
        }

        var cases = new BehindNginx(report, nginx);
        if (only is null or "bodies")
        {
            cases.Try(() => OnSmallDisk(DiskSize, cases.SlowBodies)).GetAwaiter().GetResult();
        }

        if (only is null or "handshakes")
        {
            cases.Try(cases.UnfinishedHandshakes).GetAwaiter().GetResult();
        }

        if (only is null or "dawdlers")
        {
            cases.Try(cases.Dawdlers).GetAwaiter().GetResult();
        }

        return report;
    }

    private static IPAddress Player(int block) => new([127, 0, (byte)(20 + block), 200]);

    private async Task Try(Func<Task> check)
    {
        try
        {
            await check();
        }
        catch (InvalidOperationException failure)
        {
            report.Fault(failure.Message);
        }

        while (faults.TryDequeue(out var fault))
        {
            report.Fault($"The server faulted behind nginx: {fault.Split('\n')[0]}");
        }
    }

    private Task<BackendServer> Server(string? folder) =>
        BackendServer.Start(new BackendOptions
        {
            Release = ShippedContent.Release,
            DataFolder = folder,
            Listen = new Uri($"http://{NginxSetup.ServerAddress}:0"),
            Proxies = [NginxSetup.ServerAddress],
            OnFault = faults.Enqueue,
        });

    /// <summary>
    /// Bodies of 8 MB, as an upload's or as a call's in chunks, that come a megabyte at once and then a byte every
    /// few seconds, from a few addresses, each more of them than it may hold, while a player stores its save.
    /// </summary>
    private async Task SlowBodies(string folder)
    {
        await using var server = await Server(folder);
        var temporary = Path.Combine(Path.GetDirectoryName(folder)!, "nginx");
        Directory.CreateDirectory(temporary);
        using var proxy = NginxSetup.Start(nginx, server.Url.Port, temporary);
        using var http = proxy.Client(Player(0), TimeSpan.FromSeconds(20));
        var (status, player) = await NewAccount(http);
        var found = player ?? throw new InvalidOperationException($"The player's account was refused: {status}");
        using var stop = new CancellationTokenSource(Attack);
        var lowest = long.MaxValue;
        var watching = Watch(folder, stop.Token, free => lowest = Math.Min(lowest, free));
        using var strangers = NginxStrangers.Start(proxy, NginxStrangers.Bodies, Attack);
        var (stored, tries) = await StoreSaves(http, found, stop.Token);
        await watching;
        var what = $"{Addresses * NginxStrangers.Each(NginxStrangers.Bodies)} bodies a byte at a time from "
            + $"{Addresses} addresses through nginx";
        report.Count($"{what}: {NginxStrangers.Connections(strangers)} connections made in {Attack.TotalSeconds:F0} "
            + $"s; the disk kept {lowest >> 20} MB free at least (the floor is {KeepFree >> 20} MB); the player's "
            + $"save was stored {stored} of {tries} times");
        if (lowest < KeepFree)
        {
            report.Fault($"{what}: the disk that nginx shares with the server fell to {lowest >> 20} MB free");
        }

        if (stored < tries)
        {
            report.Fault($"{what}: the player's save was stored {stored} of {tries} times");
        }
    }

    /// <summary>Connections that send the first bytes of a handshake and no more, reopened when closed.</summary>
    private async Task UnfinishedHandshakes()
    {
        await using var server = await Server(null);
        using var proxy = NginxSetup.Start(nginx, server.Url.Port);
        using var stop = new CancellationTokenSource(Attack);
        using var strangers = NginxStrangers.Start(proxy, NginxStrangers.Handshakes, Attack);
        using var kept = proxy.Client(Player(1), PlayerWait);
        var (answered, keptAnswered, calls) = await Call(proxy, kept, stop.Token);
        var what = $"{Addresses * NginxStrangers.Each(NginxStrangers.Handshakes)} unfinished handshakes from "
            + $"{Addresses} addresses through nginx on two workers";
        report.Count($"{what}: {NginxStrangers.Connections(strangers)} connections made in {Attack.TotalSeconds:F0} "
            + $"s; a player was answered within {PlayerWait.TotalSeconds:F0} s {answered} of {calls} times on a new "
            + $"connection each call, {keptAnswered} of {calls} kept alive; nginx logged \"{Exhausted}\" "
            + $"{proxy.Logged(Exhausted)} times");
        if (Math.Min(answered, keptAnswered) < calls * Answered)
        {
            report.Fault($"{what}: a player was answered {answered} and {keptAnswered} of {calls} times");
        }
    }

    /// <summary>
    /// A handshake begun, and a request's head begun after a whole handshake, each never finished: nginx must close
    /// them as the server closes a head that does not come whole, so that each such connection is held for as short.
    /// </summary>
    private async Task Dawdlers()
    {
        await using var server = await Server(null);
        using var proxy = NginxSetup.Start(nginx, server.Url.Port);
        var waits = new RequestLimits().RequestHeaders;
        var idle = new RequestLimits().IdleConnection;
        var held = await Task.WhenAll(
            NginxDawdlers.Held(proxy, NginxStrangers.Stranger(2, 1), handshaken: false),
            NginxDawdlers.Held(proxy, NginxStrangers.Stranger(2, 2), handshaken: true),
            NginxDawdlers.Held(proxy, NginxStrangers.Stranger(2, 3), handshaken: true, answered: true));
        report.Count($"behind nginx, a handshake begun was held {held[0].TotalSeconds:F1} s, a request's head begun "
            + $"{held[1].TotalSeconds:F1} s, a connection kept alive idle after its answer "
            + $"{held[2].TotalSeconds:F1} s");
        foreach (var (what, time, bound, by) in new[]
        {
            ("a handshake begun", held[0], waits, "waits for a head"),
            ("a head begun", held[1], waits, "waits for a head"),
            ("an idle connection kept alive", held[2], idle, "keeps an idle connection"),
        })
        {
            if (time > bound + TimeSpan.FromSeconds(2))
            {
                report.Fault($"behind nginx, {what} was held {time.TotalSeconds:F0} s, longer than the server "
                    + $"{by}, {bound.TotalSeconds:F0} s");
            }
        }
    }

    /// <summary>A player's save, stored every second once the strangers have come.</summary>
    private static async Task<(int Stored, int Tries)> StoreSaves(
        HttpClient http, FullDisks.Player player, CancellationToken stop)
    {
        await Task.Delay(TimeSpan.FromSeconds(10), CancellationToken.None);
        var (stored, tries) = (0, 0);
        while (!stop.IsCancellationRequested)
        {
            tries++;
            try
            {
                stored += await Store(http, player, [Save], new byte[4096]) == 200 ? 1 : 0;
            }
            catch (Exception exception) when (exception is HttpRequestException or TaskCanceledException)
            {
            }

            await Task.Delay(1000, CancellationToken.None);
        }

        return (stored, tries);
    }

    /// <summary>A player who calls every 300 ms, on a connection kept alive and on a new one each call.</summary>
    private static async Task<(int Answered, int KeptAnswered, int Calls)> Call(
        NginxSetup proxy, HttpClient kept, CancellationToken stop)
    {
        await Task.Delay(TimeSpan.FromSeconds(5), CancellationToken.None);
        var (answered, keptAnswered, calls) = (0, 0, 0);
        while (!stop.IsCancellationRequested)
        {
            calls++;
            using var fresh = proxy.Client(Player(1), PlayerWait);
            answered += await Answers(fresh) ? 1 : 0;
            keptAnswered += await Answers(kept) ? 1 : 0;
            await Task.Delay(300, CancellationToken.None);
        }

        return (answered, keptAnswered, calls);
    }

    private static async Task<bool> Answers(HttpClient http)
    {
        try
        {
            return (await Send(http, nameof(Operations.GetTime), new { })).Status < 500;
        }
        catch (Exception exception) when (exception is HttpRequestException or TaskCanceledException)
        {
            return false;
        }
    }

    /// <summary>Reports the free space of the folder's disk every few milliseconds until stopped.</summary>
    private static async Task Watch(string folder, CancellationToken stop, Action<long> free)
    {
        while (!stop.IsCancellationRequested)
        {
            free(new DriveInfo(folder).AvailableFreeSpace);
            await Task.Delay(10, CancellationToken.None);
        }
    }
}
