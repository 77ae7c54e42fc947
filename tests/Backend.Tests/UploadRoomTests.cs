using System.Net.Sockets;
using System.Text;
using static PlayFab.PlayFabErrorCode;

namespace Backend.Tests;

/// <summary>
/// The room that uploads under way hold, shared among their callers, and the budget of files that they charge: by
/// the address and by the IPv6 /48, for what is stored and for what came of an upload that its caller left unfinished.
/// </summary>
public sealed class UploadRoomTests : ServerTest
{
    private const int File = Limits.FileBytes;

    /// <summary>What an upload holds while it arrives, in its lengths: its spool.</summary>
    private const int HeldPerUpload = 1;

    /// <summary>What an upload sends of its body, to keep a fair pace for as long as a test takes.</summary>
    private const int AllButAPiece = File - (64 << 10);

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

    /// <summary>The room beyond the database and the spools, which nothing else on the machine changes.</summary>
    protected override Func<long>? FreeBytes => () =>
        DatabaseBytes() + room - (Server is { } server ? server.Space.Spooled : 0);

    [Fact]
    public async Task An_upload_refused_for_want_of_room_charges_nothing_and_the_address_stores_its_save_after()
    {
        var player = await NewPlayer();
        room = Features.UploadRoom.AccountsRoom + (5L * File) - (File / 2);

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
        room = Room(files: 2);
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
        room = Room(files: 2);
        var held = await Hold("127.0.0.11", 2);
        var link = await (await NewPlayer()).BeginUpload();
        room = File;

        await PutFrom("127.0.0.12", link, Whole).FailsWith(ServerFull);

        Assert.DoesNotContain(held, socket => socket.Poll(0, SelectMode.SelectRead));
    }

    [Fact]
    public async Task A_caller_whose_upload_gave_way_for_dawdling_takes_only_free_room_for_a_while()
    {
        room = Room(files: 2);
        var held = await Hold("127.0.0.13", 2);
        var link = await (await NewPlayer()).BeginUpload();

        // Another dawdler takes the place of one of the first caller's, which then may not take it back.
        await Begin("127.0.0.14");
        await Until(() => held.Any(socket => socket.Poll(0, SelectMode.SelectRead) && socket.Available == 0));
        await Task.Delay(TimeSpan.FromSeconds(1));

        await PutFrom("127.0.0.13", link, Whole).FailsWith(ServerFull);
        await PutFrom("127.0.0.15", link, Whole).Succeeds();
    }

    [Fact]
    public async Task When_the_room_runs_out_a_network_that_holds_more_than_a_newcomer_would_gives_way_at_any_pace()
    {
        room = Room(files: 4);
        var held = new[] { await Hold("127.0.0.20", 2, AllButAPiece), await Hold("2001:db8:3:1::1", 2, AllButAPiece) };

        var player = await NewPlayer();
        await PutFrom("127.0.0.21", await player.BeginUpload(), Whole).Succeeds();

        await player.Call(Operations.FinalizeFileUploads, player.SaveFile).Succeeds();
        Assert.Equal(Whole, await player.Download());
        Assert.Single(held.SelectMany(network => network), socket => socket.Poll(0, SelectMode.SelectRead));
    }

    [Fact]
    public async Task A_whole_body_whose_room_files_stored_meanwhile_have_taken_makes_room_as_a_newcomer_would()
    {
        room = Room(files: 3);
        var held = await Hold("127.0.0.26", 2, AllButAPiece);
        var player = await NewPlayer();
        var link = new Uri(await player.BeginUpload()).PathAndQuery;
        using var socket = await Connect("127.0.0.1");
        await socket.SendAsync(Encoding.ASCII.GetBytes($"PUT {link} HTTP/1.1\r\nHost: x\r\n"
            + $"X-Forwarded-For: 127.0.0.27\r\nContent-Length: {File}\r\n\r\n"));
        await socket.SendAsync(Encoding.ASCII.GetBytes(Whole[..AllButAPiece]));
        await Until(() => Server.Space.Spooled >= 3L * AllButAPiece);

        room -= 5L * File;
        await socket.SendAsync(Encoding.ASCII.GetBytes(Whole[AllButAPiece..]));

        Assert.StartsWith("HTTP/1.1 200", await TransferTests.ReadToEnd(socket, last: '}'), StringComparison.Ordinal);
        await player.Call(Operations.FinalizeFileUploads, player.SaveFile).Succeeds();
        Assert.Equal(Whole, await player.Download());
        Assert.Single(held, other => other.Poll(0, SelectMode.SelectRead));
    }

    [Fact]
    public async Task Uploads_give_way_to_none_whose_network_would_hold_as_much_and_small_saves_and_accounts_find_room()
    {
        room = Room(files: 2) - (File / 2);
        var held = new[] { await Begin("127.0.0.22", AllButAPiece), await Begin("127.0.0.23", AllButAPiece) };
        await Until(() => Server.Space.Spooled >= 2L * AllButAPiece);

        await PutFrom("127.0.0.24", await (await NewPlayer()).BeginUpload(), Whole).FailsWith(ServerFull);
        await PutFrom("127.0.0.23", await (await NewPlayer()).BeginUpload(), Whole).FailsWith(ServerFull);

        var newcomer = NewDevice();
        await newcomer.LogIn(newcomer.UserCode, create: true).Succeeds();
        await PutFrom("127.0.0.24", await newcomer.BeginUpload(), Save).Succeeds();
        await newcomer.Call(Operations.FinalizeFileUploads, newcomer.SaveFile).Succeeds();
        Assert.DoesNotContain(held, socket => socket.Poll(0, SelectMode.SelectRead));
    }

    [Fact]
    public async Task An_upload_that_its_caller_leaves_unfinished_is_charged_what_of_it_came()
    {
        // Each stops a piece short of its length, as though to begin again: three of them spend the day's budget.
        for (var upload = 0; upload < 3; upload++)
        {
            var link = new Uri(await (await NewPlayer()).BeginUpload()).PathAndQuery;
            using var socket = await Connect("127.0.0.1");
            await socket.SendAsync(Encoding.ASCII.GetBytes($"PUT {link} HTTP/1.1\r\nHost: x\r\n"
                + $"X-Forwarded-For: 127.0.0.18\r\nContent-Length: {File}\r\n\r\n"));
            await socket.SendAsync(new byte[File - (64 << 10)]);
            socket.Shutdown(SocketShutdown.Both);
            await Until(() => Server.Space.Reserved == 0);
        }

        var player = await NewPlayer();
        await PutFrom("127.0.0.18", await player.BeginUpload(), Whole).FailsWith(TooManyAttempts);
        await PutFrom("127.0.0.19", await player.BeginUpload(), Whole).Succeeds();
    }

    /// <summary>Uploads of whole files from the address, each for an account of its own, that begin and stop.</summary>
    /// <param name="sent">What each sends: a piece dawdles within a second, all but a piece for a while.</param>
    private async Task<List<Socket>> Hold(string address, int count, int sent = 64 << 10)
    {
        var (before, spooled) = (Server.Space.Reserved, Server.Space.Spooled);
        List<Socket> held = [];
        for (var upload = 0; upload < count; upload++)
        {
            held.Add(await Begin(address, sent));
        }

        await Until(() => Server.Space.Reserved >= before + (count * (long)HeldPerUpload * File)
            && Server.Space.Spooled >= spooled + (count * (long)sent));
        await Task.Delay(TimeSpan.FromSeconds(sent < File / 2 ? 1 : 0));
        return held;
    }

    /// <summary>An upload of a whole file for an account of its own that sends some of its body and stops.</summary>
    private async Task<Socket> Begin(string address, int sent = 64 << 10)
    {
        var link = new Uri(await (await NewPlayer()).BeginUpload()).PathAndQuery;
        var socket = await Connect("127.0.0.1");
        await socket.SendAsync(Encoding.ASCII.GetBytes($"PUT {link} HTTP/1.1\r\nHost: x\r\n"
            + $"X-Forwarded-For: {address}\r\nContent-Length: {File}\r\n\r\n"));
        await socket.SendAsync(new byte[sent]);
        return socket;
    }

    /// <summary>An upload through the proxy on this machine, from the address that it forwards.</summary>
    private Task<BackendResult<string>> PutFrom(string address, string link, string text) =>
        HttpExchange.Send(Http, new(HttpMethod.Put, link)
        {
            Content = new StringContent(text),
            Headers = { { "X-Forwarded-For", address } },
        });

    /// <summary>Room for so many whole files under way and half a file, beside what uploads may not take.</summary>
    private static long Room(int files) =>
        Features.UploadRoom.AccountsRoom + Features.UploadRoom.StoringRoom + (files * (long)File) + (File / 2);

    private long DatabaseBytes() => new[] { "backend.db", "backend.db-wal" }
        .Select(name => new FileInfo(Path.Combine(DataFolder, name)))
        .Sum(file => file.Exists ? file.Length : 0);
}
