using System.Collections.Concurrent;
using System.Diagnostics;
using System.Net;
using System.Text.Json;
using Backend;
using Contract;
using Game.Testing;

using static Dev.ServerCalls;

namespace Dev.Faults;

/// <summary>
/// What fills a shared server's disk, each on a server whose data lies on a small disk of its own: one address making
/// accounts and storing files as fast as it can, and a disk that other files fill, first to below the server's floor
/// and then to the last byte. Nothing answered may be lost, no answer may be a fault of the server, and once there is
/// room again the server stores as before.
/// </summary>
internal sealed class FullDisks(FaultReport report)
{
    private const int FileBytes = 8 << 20;
    private const int FilesPerAccount = 8;
    private const int Filling = 16;
    private const long KeepFree = 32 << 20;
    private const string Save = "SaveData.backup";
    private const string Progress = "progress";
    private static readonly TimeSpan Flooding = TimeSpan.FromSeconds(20);

    private readonly ConcurrentQueue<string> faults = new();

    public async Task Run()
    {
        await OnSmallDisk("768m", OneAddressFilling);
        await OnSmallDisk("128m", FullDisk);
    }

    /// <summary>Runs the check with a folder on a disk of the given size, mounted for it alone.</summary>
    internal static async Task OnSmallDisk(string size, Func<string, Task> check)
    {
        var disk = Directory.CreateTempSubdirectory("orbelin-disk-").FullName;
        DiskTrouble.Shell("mount", "-t", "tmpfs", "-o", $"size={size}", "tmpfs", disk);
        try
        {
            await check(Path.Combine(disk, "server"));
        }
        finally
        {
            DiskTrouble.Shell("umount", disk);
            Directory.Delete(disk);
        }
    }

    private Task<BackendServer> Start(string folder) =>
        BackendServer.Start(new BackendOptions
        {
            Release = ShippedContent.Release,
            DataFolder = folder,
            Limits = new RequestLimits { KeepFree = KeepFree },
            OnFault = faults.Enqueue,
        });

    private static IPAddress Loopback(int n) => new([127, 0, 7, (byte)n]);

    /// <summary>
    /// One address makes accounts and fills each with its eight files of 8 MB, on as many connections as it likes,
    /// while the server's budget for it is what one address may send.
    /// </summary>
    private async Task OneAddressFilling(string folder)
    {
        await using var server = await Start(folder);
        using var greedy = ClientFrom(server.Url, Loopback(10), TimeSpan.FromSeconds(60));
        var statuses = new ConcurrentDictionary<int, int>();
        var payload = new byte[FileBytes];
        long stored = 0;
        var watch = Stopwatch.StartNew();
        await Parallel.ForAsync(0, Filling, async (_, _) =>
        {
            while (watch.Elapsed < Flooding)
            {
                var (status, player) = await NewAccount(greedy);
                statuses.AddOrUpdate(status, 1, (_, count) => count + 1);
                if (player is null)
                {
                    await Task.Delay(TimeSpan.FromSeconds(1));
                    continue;
                }

                // Each file stands alone, so that what the server took is kept whatever becomes of the rest.
                foreach (var name in Enumerable.Range(0, FilesPerAccount).Select(n => $"file-{n}"))
                {
                    status = await Store(greedy, player.Value, [name], payload);
                    statuses.AddOrUpdate(status, 1, (_, count) => count + 1);
                    Interlocked.Add(ref stored, status == 200 ? FileBytes : 0);
                    if (status != 200)
                    {
                        break;
                    }
                }
            }
        });

        var budget = new RequestLimits().StoragePerAddress;
        var bound = (budget.Burst + (budget.PerMinute * watch.Elapsed.TotalMinutes)) * (1 << 20);
        using var neighbour = ClientFrom(server.Url, Loopback(11), TimeSpan.FromSeconds(60));
        var (_, player) = await NewAccount(neighbour);
        var other = player is null ? 0 : await Store(neighbour, player.Value, [Save], new byte[64 << 10]);
        var seen = string.Join(", ", statuses.OrderBy(entry => entry.Key).Select(e => $"{e.Key} x {e.Value}"));
        report.Count($"one address stored {stored >> 20} MB in {watch.Elapsed.TotalSeconds:F0} s against a budget "
            + $"of {bound / (1 << 20):F0} MB ({seen}); a player of another address then stored a save: {other}");
        if (stored > bound + FileBytes)
        {
            report.Fault($"One address stored {stored >> 20} MB in {watch.Elapsed.TotalSeconds:F0} s, over its budget "
                + $"of {bound / (1 << 20):F0} MB");
        }

        if (statuses.Keys.Any(status => status >= 500) || other != 200)
        {
            report.Fault($"While one address filled the disk, the server answered {seen}, and a player of another "
                + $"address storing a save {other}");
        }

        TakeFaults("one address filling the disk");
    }

    /// <summary>
    /// A player has stored a save; then other files fill the disk to below the floor, and then to its last byte,
    /// while the player goes on reading and writing, and a newcomer tries to join; then the room comes back.
    /// </summary>
    private async Task FullDisk(string folder)
    {
        var server = await Start(folder);
        var http = ClientFrom(server.Url, Loopback(20), TimeSpan.FromSeconds(30));
        var (_, found) = await NewAccount(http);
        var player = found ?? throw new InvalidOperationException("The player's account could not be made");
        var save = new byte[1 << 20];
        Random.Shared.NextBytes(save);
        var answers = new List<string> { $"the save stored: {await Store(http, player, [Save], save)}" };
        var filler = Path.Combine(Path.GetDirectoryName(folder)!, "filler");
        try
        {
            foreach (var (state, leave) in new[] { ("below the floor", KeepFree / 2), ("full", 0L) })
            {
                Fill(filler, leave);
                answers.Add(await Refused(http, player, state, leave, save));
            }

            var written = await WriteProgress(http, player);
            answers.Add($"progress written while full: {string.Join(", ", written.Statuses)}");
            File.Delete(filler);

            var (joined, _) = await NewAccount(http);
            save[0] ^= 1;
            var stored = await Store(http, player, [Save], save);
            answers.Add($"with room again, a newcomer joined: {joined}, the save stored: {stored}");
            if (joined != 200 || stored != 200)
            {
                report.Fault($"With room on the disk again, a new account got {joined} and an upload {stored}");
            }

            await server.DisposeAsync();
            server = await Start(folder);
            http.Dispose();
            http = ClientFrom(server.Url, Loopback(20), TimeSpan.FromSeconds(30));
            await CheckKept(http, player, save, written.Kept);
        }
        finally
        {
            File.Delete(filler);
            http.Dispose();
            await server.DisposeAsync();
        }

        var leftovers = Directory.GetFiles(folder, "backend.copy.db.*-*");
        report.Count($"a full disk: {string.Join("; ", answers)}; {leftovers.Length} half-taken copies left");
        if (leftovers.Length > 0)
        {
            report.Fault($"A full disk left half-taken copies behind: {string.Join(", ", leftovers)}");
        }

        TakeFaults("a full disk");
    }

    /// <summary>A newcomer and an upload are told that the server is full; the player's own reads go on.</summary>
    private async Task<string> Refused(HttpClient http, Player player, string state, long leave, byte[] save)
    {
        var (joined, body) = await Send(http, nameof(Operations.LoginWithCustomID), NewLogin());
        var stored = await Store(http, player, [Save], save);
        var (login, _) = await Send(http, nameof(Operations.LoginWithCustomID), player.Login);
        var read = await Download(http, player);
        var said = body.Contains($"\"errorCode\":{(int)PlayFab.PlayFabErrorCode.ServerFull}", StringComparison.Ordinal);
        if (joined != 507 || !said || stored != 507)
        {
            report.Fault($"On a disk {state}, a new account got {joined} ({body}) and an upload {stored}, not the "
                + "server's being full");
        }

        // A login stores a ticket, which a disk with no byte left may have no room for.
        var loggedIn = login == 200 || (login == 507 && leave == 0);
        if (!loggedIn || read is null || !read.AsSpan().SequenceEqual(save))
        {
            report.Fault($"On a disk {state}, the player's login got {login} and the save read back "
                + $"{(read is null ? "nothing" : "otherwise")}");
        }

        return $"{state}, a new account {joined}, an upload {stored}, the player's login {login} and read "
            + (read is null ? "failed" : "whole");
    }

    /// <summary>Small writes, which are not held to the floor, on a disk with no byte left.</summary>
    private async Task<(List<int> Statuses, string? Kept)> WriteProgress(HttpClient http, Player player)
    {
        List<int> statuses = [];
        string? kept = null;
        for (var step = 0; step < 20; step++)
        {
            var value = $"{step}:{new string('p', 4000)}";
            var data = new UpdateUserDataRequest(
                new Dictionary<string, string?> { [Progress] = value }, UserDataPermission.Private);
            var (status, _) = await Send(http, nameof(Operations.UpdateUserData), data, player.Ticket);
            statuses.Add(status);
            kept = status == 200 ? value : kept;
            if (status is >= 500 and not 507)
            {
                report.Fault($"A write on a full disk got {status}, not the server's being full");
            }
        }

        return (statuses, kept);
    }

    /// <summary>After the server is started again, all that it acknowledged is there.</summary>
    private async Task CheckKept(HttpClient http, Player player, byte[] save, string? progress)
    {
        var (login, body) = await Send(http, nameof(Operations.LoginWithCustomID), player.Login);
        var ticket = login == 200
            ? JsonSerializer.Deserialize<LoginResult>(body, Wire.Json)!.AuthenticationContext!.ClientSessionTicket
            : "";
        var again = player with { Ticket = ticket };
        var read = await Download(http, again);
        var (_, data) = await Send(http, nameof(Operations.GetUserData), new GetUserDataRequest([Progress]), ticket);
        var stored = data.Contains(progress ?? "no such value", StringComparison.Ordinal) || progress is null;
        if (login != 200 || read is null || !read.AsSpan().SequenceEqual(save) || !stored)
        {
            report.Fault($"After the disk was full, the server started again lost what it had acknowledged: login "
                + $"{login}, save {(read is null ? "missing" : "read")}, progress {(stored ? "kept" : "lost")}");
        }
    }

    private void TakeFaults(string run)
    {
        while (faults.TryDequeue(out var fault))
        {
            if (!fault.EndsWith("found the disk full.", StringComparison.Ordinal))
            {
                report.Fault($"The server faulted during {run}: {fault.Split('\n')[0]}");
            }
        }
    }

    /// <summary>Writes other files until the disk has no more than <paramref name="leave"/> bytes free.</summary>
    private static void Fill(string filler, long leave)
    {
        using var file = new FileStream(filler, FileMode.Append, FileAccess.Write, FileShare.None, bufferSize: 0);
        var block = new byte[64 << 10];
        try
        {
            for (var room = Available(filler) - leave; room > 0; room = Available(filler) - leave)
            {
                file.Write(block, 0, (int)Math.Min(block.Length, room));
            }
        }
        catch (IOException)
        {
            // Full to the last byte.
        }
    }

    private static long Available(string filler) => new DriveInfo(Path.GetDirectoryName(filler)!).AvailableFreeSpace;

    private static LoginRequest NewLogin() => new(UserCode(), CreateAccount: true, Secret());

    internal static async Task<(int Status, Player? Player)> NewAccount(HttpClient http)
    {
        var login = NewLogin();
        var (status, body) = await Send(http, nameof(Operations.LoginWithCustomID), login);
        var context = status == 200
            ? JsonSerializer.Deserialize<LoginResult>(body, Wire.Json)?.AuthenticationContext
            : null;
        return (status, context is null
            ? null
            : new Player(
                login with { CreateAccount = false },
                context.ClientSessionTicket,
                new EntityKey(context.EntityId, context.EntityType)));
    }

    /// <returns>The status of the first step that failed, or 200.</returns>
    internal static async Task<int> Store(HttpClient http, Player player, string[] names, byte[] content)
    {
        var request = new FileUploadsRequest(player.Entity, names);
        var (status, body) = await Send(http, nameof(Operations.InitiateFileUploads), request, player.Ticket);
        if (status != 200)
        {
            return status;
        }

        foreach (var upload in JsonSerializer.Deserialize<InitiateFileUploadsResult>(body, Wire.Json)!.UploadDetails)
        {
            using var put = await http.PutAsync(upload.UploadUrl, new ByteArrayContent(content));
            if (!put.IsSuccessStatusCode)
            {
                await Send(http, nameof(Operations.AbortFileUploads), request, player.Ticket);
                return (int)put.StatusCode;
            }
        }

        return (await Send(http, nameof(Operations.FinalizeFileUploads), request, player.Ticket)).Status;
    }

    /// <summary>Stores the file, or gives 0 when the connection was closed before an answer came.</summary>
    internal static async Task<int> TryStore(HttpClient http, Player player, string name, byte[] content)
    {
        try
        {
            return await Store(http, player, [name], content);
        }
        catch (HttpRequestException)
        {
            return 0;
        }
    }

    /// <summary>The links of a new account for as many uploads, none when the server would not give them.</summary>
    internal static async Task<string[]> UploadLinks(HttpClient http, BackendServer server, int count)
    {
        var player = (await NewAccount(http)).Player ?? throw new InvalidOperationException("No account was made");
        var names = Enumerable.Range(0, count).Select(n => $"held-{n}").ToArray();
        var request = new FileUploadsRequest(player.Entity, names);
        var (status, body) = await Send(http, nameof(Operations.InitiateFileUploads), request, player.Ticket);
        return status != 200
            ? []
            : [.. JsonSerializer.Deserialize<InitiateFileUploadsResult>(body, Wire.Json)!.UploadDetails
                .Select(detail => new Uri(server.Url, detail.UploadUrl).PathAndQuery)];
    }

    internal static async Task<byte[]?> Download(HttpClient http, Player player)
    {
        var request = new GetFilesRequest(player.Entity);
        var (status, body) = await Send(http, nameof(Operations.GetFiles), request, player.Ticket);
        var files = status == 200 ? JsonSerializer.Deserialize<GetFilesResult>(body, Wire.Json)!.Metadata : null;
        if (files?.GetValueOrDefault(Save) is not { } file)
        {
            return null;
        }

        using var answer = await http.GetAsync(file.DownloadUrl);
        return answer.IsSuccessStatusCode ? await answer.Content.ReadAsByteArrayAsync() : null;
    }

    internal readonly record struct Player(LoginRequest Login, string Ticket, EntityKey Entity);
}
