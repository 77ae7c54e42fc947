/*
 * Checks how storage is refused and what survives a refusal, for three limits: the daily budget of
 * an address, the floor of free disk space and a database that cannot grow. Each test first stores
 * something that must outlive the refusal or uses up the budget, then provokes the refusal and
 * looks at the error, and most go on to show that storing works again from elsewhere or with room.
 * The last test covers the clearing of leftover copies at start.
 */
using System.Diagnostics;
using System.Text;
using System.Text.Json;
using static PlayFab.PlayFabErrorCode;

namespace Backend.Tests;

public sealed class DiskTests : ServerTest
{
    private const int Kilobyte = 1 << 10;

    /// <summary>
    /// One byte for each character when sent, so 524,288 bytes, and four of them make exactly the
    /// two megabytes of the budget.
    /// </summary>
    private static readonly string HalfMegabyte = new('x', 512 * Kilobyte);

    /// <summary>Two megabytes a day for each address, so that four uploads of half of one use it up.</summary>
    protected override RequestLimits RequestLimits => new()
    {
        StoragePerAddress = new(Burst: 2, PerMinute: 2.0 / (24 * 60)),
    };

    [Fact]
    public async Task One_address_stores_up_to_its_budget_and_the_rest_of_its_uploads_are_refused_before_any_is_kept()
    {
        var player = await NewPlayer();
        var (greedy, other) = (ClientFrom("127.0.0.2"), ClientFrom("127.0.0.3"));
        for (var upload = 0; upload < 4; upload++)
        {
            await Put(greedy, await player.BeginUpload(), HalfMegabyte).Succeeds();
        }

        var refused = await Put(greedy, await player.BeginUpload(), HalfMegabyte).FailsWith(TooManyAttempts);
        // The refused upload must leave nothing behind that could be finalized.
        await player.Call(Operations.FinalizeFileUploads, player.SaveFile).FailsWith(UploadIncomplete);

        // Two megabytes in 24 hours give back half of one in six, so the wait must lie between
        // five and seven hours. A missing wait counts as 0 and fails.
        Assert.InRange(refused.RetryAfterSeconds ?? 0, 5u * 60 * 60, 7u * 60 * 60);
        await Put(other, await player.BeginUpload(), "from another address").Succeeds();
        await player.Call(Operations.FinalizeFileUploads, player.SaveFile).Succeeds();
        Assert.Equal("from another address", await player.Download());
    }

    [Fact]
    public async Task A_refused_upload_is_answered_whole_to_a_caller_that_sends_all_of_its_body_before_it_reads()
    {
        var player = await NewPlayer();
        var greedy = ClientFrom("127.0.0.4");
        for (var upload = 0; upload < 4; upload++)
        {
            await Put(greedy, await player.BeginUpload(), HalfMegabyte).Succeeds();
        }

        // As a proxy does: the whole body goes before a byte of the answer is read.
        var link = new Uri(await player.BeginUpload()).PathAndQuery;
        using var proxy = await Connect("127.0.0.4");
        // The largest body that is allowed, so that its size cannot be the reason for the refusal.
        var body = new byte[Limits.FileBytes];
        await proxy.SendAsync(
            Encoding.ASCII.GetBytes($"PUT {link} HTTP/1.1\r\nHost: x\r\nContent-Length: {body.Length}\r\n\r\n"));
        await proxy.SendAsync(body);
        var answer = await TransferTests.ReadToEnd(proxy, last: '}');

        // A proxy knows the answer whole by its length: it reads none of it until it has sent the body.
        var end = answer.IndexOf("\r\n\r\n", StringComparison.Ordinal);
        // The head keeps the line break that ends its last header, so the search for
        // Content-Length matches even if that header comes last. The JSON starts after the four
        // characters of the blank line.
        var (head, json) = (answer[..(end + 2)], answer[(end + 4)..]);
        Assert.StartsWith("HTTP/1.1 429", head, StringComparison.Ordinal);
        Assert.Contains($"\r\nContent-Length: {json.Length}\r\n", head, StringComparison.Ordinal);
        Assert.Equal(TooManyAttempts, JsonSerializer.Deserialize<ErrorBody>(json, Wire.Json)!.ErrorCode);
    }

    [Fact]
    public async Task Below_the_floor_of_free_space_uploads_and_new_accounts_hear_that_the_server_is_full()
    {
        var player = await NewPlayer();
        await player.Upload("kept");
        // One tebibyte more than is free now, so the space stays below the floor even if other
        // programs free some during the test.
        var floor = Server.Space.Available!.Value + (1L << 40);
        await using var full = await Start(DataFolder, limits: new() { KeepFree = floor });
        var (newcomer, owner) = (NewDevice(full), NewDevice(full));

        var refusal = await newcomer.LogIn(newcomer.UserCode, create: true).FailsWith(ServerFull);
        await owner.Client.Login(new(player.UserCode, false, player.Secret)).Succeeds();
        await owner.Call(Operations.InitiateFileUploads, player.SaveFile).FailsWith(ServerFull);
        // The link carries no valid signature, yet the answer is ServerFull and not Forbidden:
        // space is checked before the link is.
        await owner.Put(owner.Client.Resolve($"{Wire.StorageFolder}?name=made-up"), "x").FailsWith(ServerFull);

        Assert.Equal(507, refusal.HttpCode);
        var files = await owner.Call(Operations.GetFiles, new(player.Entity)).Succeeds();
        Assert.Equal("kept", await owner.Get(owner.Client.Resolve(files.Metadata[Device.Save].DownloadUrl)).Succeeds());
        await owner.Write("progress", "small writes go on");
        (await NewDevice().LogIn(newcomer.UserCode, create: true)).Succeeded();
    }

    [Fact]
    public async Task A_full_disk_keeps_what_was_acknowledged_says_the_server_is_full_and_stores_again_with_room()
    {
        var player = await NewPlayer();
        await player.Upload("kept");
        var pages = await Server.Database.Run(sql => sql.Number("PRAGMA page_count"));
        // Leaves room for 16 more pages, which at 4,096 bytes each is 64 KiB and too little for
        // the upload. SQLite keeps this limit for each connection, so it must be set through the
        // server's own.
        await Server.Database.Run(sql => sql.Number($"PRAGMA max_page_count = {pages + 16}"));

        await player.Put(await player.BeginUpload(), HalfMegabyte).FailsWith(ServerFull);

        Assert.Contains("disk full", Assert.Single(TakeFaults()));
        Assert.Equal("kept", await player.Download());
        await Server.Database.Run(sql => sql.Number("PRAGMA max_page_count = 1073741823"));
        await player.Upload(HalfMegabyte);
        Assert.Equal(HalfMegabyte, await player.Download());
    }

    [Fact]
    public async Task The_copies_that_a_killed_server_left_half_taken_are_cleared_at_start_and_no_others()
    {
        await Server.DisposeAsync();
        // A process that has ended supplies an id that no longer runs, while id 1 below belongs to
        // one that does. The id in the name decides whether a half-taken copy is cleared.
        using var ended = Process.Start("true")!;
        await ended.WaitForExitAsync();
        var left = Path.Combine(DataFolder, $"backend.copy.db.{ended.Id}-0123456789abcdef0123456789abcdef");
        var running = Path.Combine(DataFolder, "backend.copy.db.1-fedcba9876543210fedcba9876543210");
        string[] files = [left, left + "-journal", running];
        Array.ForEach(files, file => File.WriteAllText(file, "half a copy"));

        Server = await Start(DataFolder);

        Assert.Equal([running], files.Where(File.Exists));
        // The finished copy shares the start of its name with the leftovers and must not be swept
        // away with them.
        Assert.True(File.Exists(Path.Combine(DataFolder, "backend.copy.db")));
    }

    private static Task<BackendResult<string>> Put(HttpClient from, string url, string text) =>
        HttpExchange.Send(from, new(HttpMethod.Put, url) { Content = new StringContent(text) });
}
