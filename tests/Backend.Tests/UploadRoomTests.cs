using System.Net.Sockets;
using System.Text;
using static PlayFab.PlayFabErrorCode;

namespace Backend.Tests;

/// <summary>
/// The room that uploads under way hold, shared among their callers, and the budget of files that they charge: by
/// the address and by the IPv6 /48, and only for what is stored.
/// </summary>
public sealed class UploadRoomTests : ServerTest
{
    private const int File = Limits.FileBytes;

    /// <summary>What an upload holds while it arrives and until it is finished, in its lengths.</summary>
    private const int HeldPerUpload = 5;

    private static readonly string Save = new('s', 4 << 10);
    private static readonly string Whole = new('w', File);

    private long room = 1L << 40;

    /// <summary>
    /// Three whole files a day for each address and each /48; an upload that has stopped dawdles within a second, and
    /// is cut off only after half a minute.
    /// </summary>
    protected override RequestLimits RequestLimits => new()
    {
        KeepFree = 0,
        LongestTransfer = TimeSpan.FromSeconds(30),
        SlowBodyGrace = TimeSpan.FromSeconds(30),
        StoragePerAddress = new(Burst: 24, PerMinute: 24.0 / (24 * 60)),
        StoragePer48 = new(Burst: 24, PerMinute: 24.0 / (24 * 60)),
    };

    /// <summary>The room beyond the database, which nothing else on the machine changes.</summary>
    protected override Func<long>? FreeBytes => () => DatabaseBytes() + room;

    [Fact]
    public async Task An_upload_refused_for_want_of_room_charges_nothing_and_the_address_stores_its_save_after()
    {
        var player = await NewPlayer();
        room = 3L * File;

        for (var tries = 0; tries < 4; tries++)
        {
            await PutFrom("127.0.0.5", await player.BeginUpload(), Whole).FailsWith(ServerFull);
        }

        await PutFrom("127.0.0.5", await player.BeginUpload(), Save).Succeeds();
        await player.Call(Operations.FinalizeFileUploads, player.SaveFile).Succeeds();
        Assert.Equal(Save, await player.Download());
    }

    [Fact]
    public async Task Every_64_of_a_48_shares_one_budget_of_files()
    {
        var player = await NewPlayer();
        await PutFrom("2001:db8:7:1::1", await player.BeginUpload(), Whole).Succeeds();
        await PutFrom("2001:db8:7:2::1", await player.BeginUpload(), Whole).Succeeds();
        await PutFrom("2001:db8:7:3::1", await player.BeginUpload(), Whole).Succeeds();

        var refused = await PutFrom("2001:db8:7:4::1", await player.BeginUpload(), Save).FailsWith(TooManyAttempts);

        Assert.InRange(refused.RetryAfterSeconds ?? 0, 1u, 24u * 60 * 60);
        await PutFrom("2001:db8:8:1::1", await player.BeginUpload(), Save).Succeeds();
    }

    [Theory]
    [InlineData("127.0.0.7", "127.0.0.7", "127.0.0.8")]
    [InlineData("2001:db8:9:1::1", "2001:db8:9:2::1", "2001:db8:a:1::1")]
    public async Task An_address_or_a_48_holds_two_whole_files_under_way_at_once(
        string holder, string neighbour, string other)
    {
        await Hold(holder, 2);

        var refused = await PutFrom(neighbour, await (await NewPlayer()).BeginUpload(), Whole)
            .FailsWith(TooManyAttempts);
        Assert.InRange(refused.RetryAfterSeconds ?? 0, 1u, 10u);
        await PutFrom(other, await (await NewPlayer()).BeginUpload(), Whole).Succeeds();
    }

    [Fact]
    public async Task When_the_room_runs_out_an_upload_that_dawdles_gives_way_to_a_newcomer()
    {
        room = 2L * HeldPerUpload * File + (File / 2);
        var held = await Hold("127.0.0.9", 2);

        var player = await NewPlayer();
        await PutFrom("127.0.0.10", await player.BeginUpload(), Whole).Succeeds();

        await player.Call(Operations.FinalizeFileUploads, player.SaveFile).Succeeds();
        Assert.Equal(Whole, await player.Download());
        Assert.Contains(held, socket => socket.Poll(0, SelectMode.SelectRead) && socket.Available == 0);
    }

    [Fact]
    public async Task Uploads_under_way_give_no_way_for_a_disk_that_something_else_has_filled()
    {
        room = 2L * HeldPerUpload * File + (File / 2);
        var held = await Hold("127.0.0.11", 2);
        var link = await (await NewPlayer()).BeginUpload();
        room = File;

        await PutFrom("127.0.0.12", link, Whole).FailsWith(ServerFull);

        Assert.DoesNotContain(held, socket => socket.Poll(0, SelectMode.SelectRead));
    }

    [Fact]
    public async Task A_caller_whose_upload_gave_way_for_dawdling_takes_only_free_room_for_a_while()
    {
        room = 2L * HeldPerUpload * File + (File / 2);
        var held = await Hold("127.0.0.13", 2);
        var link = await (await NewPlayer()).BeginUpload();

        // Another dawdler takes the place of one of the first caller's, which then may not take it back.
        await Begin("127.0.0.14");
        await Until(() => held.Any(socket => socket.Poll(0, SelectMode.SelectRead) && socket.Available == 0));
        await Task.Delay(TimeSpan.FromSeconds(1));

        await PutFrom("127.0.0.13", link, Whole).FailsWith(ServerFull);
        await PutFrom("127.0.0.15", link, Whole).Succeeds();
    }

    /// <summary>Uploads of whole files from the address, each for an account of its own, that begin and stop.</summary>
    private async Task<List<Socket>> Hold(string address, int count)
    {
        var before = Server.Space.Reserved;
        List<Socket> held = [];
        for (var upload = 0; upload < count; upload++)
        {
            held.Add(await Begin(address));
        }

        await Until(() => Server.Space.Reserved >= before + (count * (long)HeldPerUpload * File));
        await Task.Delay(TimeSpan.FromSeconds(1));
        return held;
    }

    /// <summary>An upload of a whole file for an account of its own that sends a piece of its body and stops.</summary>
    private async Task<Socket> Begin(string address)
    {
        var link = new Uri(await (await NewPlayer()).BeginUpload()).PathAndQuery;
        var socket = await Connect("127.0.0.1");
        await socket.SendAsync(Encoding.ASCII.GetBytes($"PUT {link} HTTP/1.1\r\nHost: x\r\n"
            + $"X-Forwarded-For: {address}\r\nContent-Length: {File}\r\n\r\n"));
        await socket.SendAsync(new byte[64 << 10]);
        return socket;
    }

    /// <summary>An upload through the proxy on this machine, from the address that it forwards.</summary>
    private Task<BackendResult<string>> PutFrom(string address, string link, string text) =>
        HttpExchange.Send(Http, new(HttpMethod.Put, link)
        {
            Content = new StringContent(text),
            Headers = { { "X-Forwarded-For", address } },
        });

    private long DatabaseBytes() => new[] { "backend.db", "backend.db-wal" }
        .Select(name => new FileInfo(Path.Combine(DataFolder, name)))
        .Sum(file => file.Exists ? file.Length : 0);
}
