using System.Collections.Concurrent;
using System.Diagnostics;
using System.Net;
using System.Net.Sockets;
using System.Text;
using System.Text.Json;
using Backend;
using Contract;
using Game.Testing;
using Microsoft.Data.Sqlite;

using static Dev.Faults.FullDisks;
using static Dev.ServerCalls;

namespace Dev.Faults;

/// <summary>
/// Many uploads against the floor of free space on a small disk, with the server's own limits: many addresses each
/// sending a whole file at the same moment, and uploads that send most of their file and then nothing more. The floor
/// must hold, each refusal for room must say that the server is full, the copy of the database must still be taken,
/// and the room that a stalled upload holds must come back within seconds, while a player goes on.
/// </summary>
internal sealed class UploadCrowds(FaultReport report)
{
    private const int FileBytes = 8 << 20;
    private const int Crowd = 200;
    private const int Stalled = 48;
    private const int StalledSent = FileBytes - (512 << 10);
    private const string Save = "SaveData.backup";
    private const string DiskSize = "600m";
    private static readonly TimeSpan GiveBack = TimeSpan.FromSeconds(30);
    private static readonly long KeepFree = new RequestLimits().KeepFree;

    private readonly ConcurrentQueue<string> faults = new();

    public async Task Run()
    {
        await OnSmallDisk(DiskSize, AllAtOnce);
        await OnSmallDisk(DiskSize, StalledUploads);
    }

    private static IPAddress Address(int block, int n) => new([127, 93, (byte)block, (byte)n]);

    private Task<BackendServer> Start(string folder) =>
        BackendServer.Start(new BackendOptions
        {
            Release = ShippedContent.Release,
            DataFolder = folder,
            OnFault = faults.Enqueue,
        });

    /// <summary>
    /// Each of many addresses, well within its budget, sends a whole file at the same moment, while a player writes
    /// its progress; then the server closes, taking its copy, and starts again.
    /// </summary>
    private async Task AllAtOnce(string folder)
    {
        var server = await Start(folder);
        var (player, playerHttp) = await Player(server);
        var uploads = await Task.WhenAll(Enumerable.Range(0, Crowd).Select(n => Prepare(server, Address(1, 1 + n))));
        var payload = new byte[FileBytes];
        var lowest = long.MaxValue;
        using var done = new CancellationTokenSource();
        var watching = Watch(folder, done.Token, free => lowest = Math.Min(lowest, free));
        var writing = WriteProgress(playerHttp, player, done.Token);
        var statuses = new ConcurrentDictionary<string, int>();
        var stored = 0;
        await Task.WhenAll(uploads.Select(async upload =>
        {
            var status = await Put(upload, payload);
            var put = status;
            if (status == 200)
            {
                var request = new FileUploadsRequest(upload.Player.Entity, [Save]);
                var (finished, _) = await Send(
                    upload.Http, nameof(Operations.FinalizeFileUploads), request, upload.Player.Ticket);
                status = finished;
                Interlocked.Add(ref stored, finished == 200 ? 1 : 0);
            }

            var outcome = status == 200 ? "stored" : $"{status}{(put == 200 ? " on finishing" : "")}";
            statuses.AddOrUpdate(outcome, 1, (_, count) => count + 1);
        }));
        await done.CancelAsync();
        await watching;
        var writes = await writing;
        Array.ForEach(uploads, upload => upload.Http.Dispose());

        var seen = string.Join(", ", statuses.OrderBy(entry => entry.Key).Select(e => $"{e.Value} {e.Key}"));
        var written = string.Join(", ", writes.GroupBy(s => s).Select(group => $"{group.Count()} x {group.Key}"));
        await server.DisposeAsync();
        var copy = CopyHolds(folder);
        server = await Start(folder);
        var after = await Afterwards(server, player);
        await server.DisposeAsync();
        playerHttp.Dispose();

        report.Count($"{Crowd} uploads of 8 MB at once on a {DiskSize} disk with a floor of {KeepFree >> 20} MB: "
            + $"{seen}; free space at least {lowest >> 20} MB; the player's writes: {written}; the copy at closing "
            + $"holds {copy} of {stored + 1} files; started again, {after}");
        if (lowest < KeepFree)
        {
            report.Fault($"Uploads at once took the disk to {lowest >> 20} MB free, below the floor");
        }

        if (statuses.Keys.Any(status => status is not ("stored" or "507" or "507 on finishing")))
        {
            report.Fault($"Uploads at once on a small disk were answered {seen}, not stored or the server's being "
                + "full");
        }

        if (writes.Any(status => status != 200) || copy != stored + 1 || !after.EndsWith("200, 200, 200"))
        {
            report.Fault($"After uploads at once on a small disk the player's writes got {written}, the copy at "
                + $"closing holds {copy} of {stored + 1} files and, started again, {after}");
        }

        TakeFaults("uploads at once on a small disk");
    }

    /// <summary>
    /// Uploads from a few addresses that send most of their file and then nothing more, while a player tries to store
    /// its save once a second.
    /// </summary>
    private async Task StalledUploads(string folder)
    {
        await using var server = await Start(folder);
        var (player, playerHttp) = await Player(server);
        var uploads = await Task.WhenAll(
            Enumerable.Range(0, Stalled).Select(n => Prepare(server, Address(2, 1 + (n % 3)))));
        using var stop = new CancellationTokenSource(TimeSpan.FromMinutes(6));
        var cut = new ConcurrentBag<double>();
        var sent = 0;
        var watch = Stopwatch.StartNew();
        void Sent() => Interlocked.Increment(ref sent);
        void Cut() => cut.Add(watch.Elapsed.TotalSeconds);
        var stalls = uploads.Select(upload => Stall(server, upload, stop.Token, Sent, Cut)).ToList();

        // The player's tries begin once every stalled upload has sent what it sends.
        while (sent < Stalled && watch.Elapsed < TimeSpan.FromSeconds(30))
        {
            await Task.Delay(50);
        }

        var stalled = watch.Elapsed;
        var (tries, storedAfter) = (0, (TimeSpan?)null);
        var save = new byte[64 << 10];
        while (storedAfter is null && watch.Elapsed - stalled < GiveBack * 2)
        {
            tries++;
            if (await Store(playerHttp, player, [Save], save) == 200)
            {
                storedAfter = watch.Elapsed - stalled;
            }
            else
            {
                await Task.Delay(1000);
            }
        }

        await stop.CancelAsync();
        await Task.WhenAll(stalls);
        Array.ForEach(uploads, upload => upload.Http.Dispose());
        playerHttp.Dispose();
        var ends = cut.Order().ToList();
        var cutWhen = ends.Count == 0
            ? "none"
            : $"{ends[0] - stalled.TotalSeconds:F0} to {ends[^1] - stalled.TotalSeconds:F0} s";
        report.Count($"{Stalled} uploads from 3 addresses stalled after {StalledSent >> 10} KB of 8 MB ({sent} sent "
            + $"it in {stalled.TotalSeconds:F0} s): the server "
            + $"cut {ends.Count} of them, {cutWhen} after the stall; the player's save was stored "
            + (storedAfter is { } when
                ? $"after {when.TotalSeconds:F0} s, at try {tries}"
                : $"never in {tries} tries"));
        if (storedAfter is null || storedAfter > GiveBack)
        {
            report.Fault($"Stalled uploads held the disk: a player's save was not stored within "
                + $"{GiveBack.TotalSeconds:F0} s ({tries} tries)");
        }

        TakeFaults("stalled uploads");
    }

    private static async Task<(FullDisks.Player Player, HttpClient Http)> Player(BackendServer server)
    {
        var http = ClientFrom(server.Url, Address(0, 2), TimeSpan.FromSeconds(60));
        var (_, player) = await NewAccount(http);
        var found = player ?? throw new InvalidOperationException("The player's account could not be made");
        if (await Store(http, found, [Save], new byte[64 << 10]) != 200)
        {
            throw new InvalidOperationException("The player's save could not be stored");
        }

        return (found, http);
    }

    /// <summary>An account of its own for an address, with the link of an upload begun.</summary>
    private static async Task<Upload> Prepare(BackendServer server, IPAddress address)
    {
        var http = ClientFrom(server.Url, address, TimeSpan.FromMinutes(3));
        var (status, player) = await NewAccount(http);
        var found = player ?? throw new InvalidOperationException($"An account could not be made: {status}");
        var request = new FileUploadsRequest(found.Entity, [Save]);
        var (_, body) = await Send(http, nameof(Operations.InitiateFileUploads), request, found.Ticket);
        var link = JsonSerializer.Deserialize<InitiateFileUploadsResult>(body, Wire.Json)!.UploadDetails[0].UploadUrl;
        return new Upload(address, http, found, new Uri(server.Url, link).PathAndQuery);
    }

    private static async Task<int> Put(Upload upload, byte[] content)
    {
        try
        {
            using var put = await upload.Http.PutAsync(upload.Link, new ByteArrayContent(content));
            return (int)put.StatusCode;
        }
        catch (HttpRequestException)
        {
            return 0;
        }
    }

    /// <summary>Sends the headers of a whole file and most of its body, then holds until cut or stopped.</summary>
    private static async Task Stall(
        BackendServer server, Upload upload, CancellationToken stop, Action onSent, Action onCut)
    {
        using var socket = new Socket(AddressFamily.InterNetwork, SocketType.Stream, ProtocolType.Tcp);
        socket.Bind(new IPEndPoint(upload.Address, 0));
        try
        {
            await socket.ConnectAsync(IPAddress.Loopback, server.Url.Port, stop);
            var headers = $"PUT {upload.Link} HTTP/1.1\r\nHost: x\r\nContent-Length: {FileBytes}\r\n\r\n";
            await socket.SendAsync(Encoding.ASCII.GetBytes(headers), stop);
            await socket.SendAsync(new byte[StalledSent], stop);
            onSent();
            var answer = new byte[4096];
            while (await socket.ReceiveAsync(answer, stop) > 0)
            {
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

    private static async Task<List<int>> WriteProgress(HttpClient http, FullDisks.Player player, CancellationToken stop)
    {
        List<int> statuses = [];
        for (var step = 0; !stop.IsCancellationRequested; step++)
        {
            var data = new UpdateUserDataRequest(
                new Dictionary<string, string?> { ["progress"] = $"{step}:{new string('p', 4000)}" },
                UserDataPermission.Private);
            statuses.Add((await Send(http, nameof(Operations.UpdateUserData), data, player.Ticket)).Status);
            await Task.Delay(200, CancellationToken.None);
        }

        return statuses;
    }

    /// <summary>How many files the copy beside the closed database holds, or -1 if it is not whole.</summary>
    private static int CopyHolds(string folder)
    {
        var copy = Path.Combine(folder, "backend.copy.db");
        if (!File.Exists(copy))
        {
            return -1;
        }

        using var connection = new SqliteConnection($"Data Source={copy};Mode=ReadOnly;Pooling=False");
        connection.Open();
        using var check = new SqliteCommand("PRAGMA quick_check", connection);
        if (check.ExecuteScalar() is not "ok")
        {
            return -1;
        }

        using var count = new SqliteCommand("SELECT count(*) FROM files", connection);
        return Convert.ToInt32(count.ExecuteScalar(), System.Globalization.CultureInfo.InvariantCulture);
    }

    /// <summary>A newcomer joins and stores a save, and the player reads its own back.</summary>
    private static async Task<string> Afterwards(BackendServer server, FullDisks.Player player)
    {
        using var http = ClientFrom(server.Url, Address(0, 3), TimeSpan.FromSeconds(60));
        var (joined, newcomer) = await NewAccount(http);
        var stored = newcomer is { } found ? await Store(http, found, [Save], new byte[64 << 10]) : 0;
        var (login, body) = await Send(http, nameof(Operations.LoginWithCustomID), player.Login);
        var ticket = login == 200
            ? JsonSerializer.Deserialize<LoginResult>(body, Wire.Json)!.AuthenticationContext!.ClientSessionTicket
            : "";
        var read = await Download(http, player with { Ticket = ticket });
        return $"a newcomer joined, stored a save and the player read its own: {joined}, {stored}, "
            + $"{(read is { Length: 64 << 10 } ? 200 : 404)}";
    }

    private void TakeFaults(string run)
    {
        while (faults.TryDequeue(out var fault))
        {
            report.Fault($"The server faulted during {run}: {fault.Split('\n')[0]}");
        }
    }

    private sealed record Upload(IPAddress Address, HttpClient Http, FullDisks.Player Player, string Link);
}
