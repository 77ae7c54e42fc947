/*
 * Tests accounts from the outside, through the logins and calls of devices against a test server:
 * who gets in, how a transfer code moves an account, what others may read, and what a ban or
 * deletion stops. Succeeds gives the payload and FailsWith the error, so a step can check the
 * answer further. The steps of a test build on each other's server state, and time passes where a
 * test advances the clock, so their order matters.
 */
using System.Text;
using Backend.Features;
using static PlayFab.PlayFabErrorCode;

namespace Backend.Tests;

public sealed class AccountTests : ServerTest
{
    private const string Code = "lantern moth";

    [Fact]
    public async Task An_account_opens_to_its_device_and_not_to_its_user_code()
    {
        var (owner, stranger) = (NewDevice(), NewDevice());
        // Without the create flag, an unknown user code makes no account; it fails just as a wrong
        // device does.
        await owner.LogIn(owner.UserCode).FailsWith(WrongCredentials);

        var created = await owner.LogIn(owner.UserCode, create: true).Succeeds();
        var again = await owner.LogIn(owner.UserCode).Succeeds();
        Assert.Equal((true, false), (created.NewlyCreated, again.NewlyCreated));
        Assert.Equal((created.PlayFabId, created.EntityToken), (again.PlayFabId, again.EntityToken));

        // Asking to create a taken code succeeds, but the whole record is compared, so the answer
        // may hold nothing beyond NewlyCreated false, such as an id or a ticket.
        Assert.Equal(new LoginResult(false), await stranger.LogIn(owner.UserCode, create: true).Succeeds());
        await stranger.LogIn(owner.UserCode).FailsWith(WrongCredentials);
        // The owner has set no transfer code, and an empty one must not count as matching that.
        await stranger.LogIn(owner.UserCode, transferCode: "").FailsWith(WrongCredentials);
        await stranger.Call(Operations.GetTime, new()).FailsWith(NotLoggedIn);
    }

    [Fact]
    public async Task A_login_answers_with_the_accounts_own_info_only_when_asked_for_it()
    {
        var (player, next) = (NewDevice(), NewDevice());
        var asked = new CombinedInfoRequest(GetUserAccountInfo: true);
        // Taken before the account exists, as the creation time that every later answer must
        // repeat.
        var made = Clock.UtcNow;
        var created = await player.LogIn(player.UserCode, create: true, info: asked).Succeeds();
        var info = new CombinedInfoResult(
            new UserAccountInfo(created.PlayFabId!, made, new CustomIdInfo(player.UserCode)));
        // Three days pass so that an answer giving the time of the login instead of the creation
        // would fail.
        Clock.Advance(TimeSpan.FromDays(3));
        await player.Write(TransferCodeRecord.Key, Code);

        Assert.Equal(info, created.InfoResultPayload);
        Assert.Equal(info, (await player.LogIn(player.UserCode, info: asked).Succeeds()).InfoResultPayload);
        Assert.Null((await player.LogIn(player.UserCode).Succeeds()).InfoResultPayload);
        // A request that asks for nothing gets an empty result, whereas no request at all gets
        // null.
        Assert.Equal(new CombinedInfoResult(), (await player.LogIn(player.UserCode, info: new()).Succeeds())
            .InfoResultPayload);
        Assert.Equal(info, (await next.LogIn(player.UserCode, Code, info: asked).Succeeds()).InfoResultPayload);
        // Asking for the info does not reveal it when the login is refused for a taken code.
        Assert.Equal(new LoginResult(false), await NewDevice().LogIn(player.UserCode, create: true, info: asked)
            .Succeeds());
    }

    [Fact]
    public async Task A_ticket_serves_one_account_until_it_expires()
    {
        var (player, other) = (await NewPlayer(), await NewPlayer());
        // Joins the first part of one valid ticket to the second part of another. Both halves are
        // genuine, so only a check that they belong together can refuse it.
        var forged = other.Login.ClientSessionTicket.Split('.')[0] + "."
            + player.Login.ClientSessionTicket.Split('.')[1];
        await player.Client.Call(Operations.GetTime, new(), other.Login with { ClientSessionTicket = forged })
            .FailsWith(NotLoggedIn);

        Clock.Advance(TimeSpan.FromDays(30));
        var time = (await player.Call(Operations.GetTime, new()).Succeeds()).Time;
        // The kind is compared on its own because equality of DateTime ignores it.
        Assert.Equal((Clock.UtcNow, DateTimeKind.Utc), (time, time.Kind));

        // A whole lifetime passes after the last successful call, so the ticket has expired
        // however its age is counted.
        Clock.Advance(Tickets.Lifetime);
        await player.Call(Operations.GetTime, new()).FailsWith(NotLoggedIn);
    }

    [Fact]
    public async Task A_transfer_code_opens_one_device_once_and_ends_the_logins_of_the_others()
    {
        var owner = await NewPlayer();
        await owner.Write(TransferCodeRecord.Key, Code);
        // The code is right but for its case, which shows that case counts.
        await LogInFrom("192.0.2.1", NewDevice(), owner.UserCode, Code.ToUpperInvariant()).FailsWith(WrongCredentials);
        await LogInFrom("192.0.2.1", NewDevice(), owner.UserCode).FailsWith(WrongCredentials);

        Device[] devices = [NewDevice(), NewDevice(), NewDevice()];
        // Three devices use the same code at once. Exactly one may win, so checking the code and
        // binding the device must act as one step.
        var logins = await Task.WhenAll(devices.Select(device => device.LogIn(owner.UserCode, Code)));

        var next = devices[Assert.Single(Enumerable.Range(0, 3), i => logins[i].Error is null)];
        Assert.All(logins.Except([logins[Array.IndexOf(devices, next)]]), login =>
            Assert.Equal(WrongCredentials, login.Error?.Error));
        await NewDevice().LogIn(owner.UserCode, Code).FailsWith(WrongCredentials);
        // The move ends the owner's ticket and also unbinds the owner's device, so the next logins
        // fail with the code and without it.
        await owner.Call(Operations.GetTime, new()).FailsWith(NotLoggedIn);
        await owner.LogIn(owner.UserCode).FailsWith(WrongCredentials);
        await owner.LogIn(owner.UserCode, Code).FailsWith(WrongCredentials);

        // A download that failed after the login may be tried again, by the same device alone.
        await next.LogIn(owner.UserCode, Code).Succeeds();
        // Writing null removes the code. The new device then gets in by its own secret, and the id
        // shows that it is the same account.
        await next.Write(TransferCodeRecord.Key, null);
        Assert.Equal(owner.Login.PlayFabId, (await next.LogIn(owner.UserCode).Succeeds()).PlayFabId);
        // A code that is given must be valid, even from the device to which the account now
        // belongs.
        await next.LogIn(owner.UserCode, Code).FailsWith(WrongCredentials);
    }

    [Fact]
    public async Task Wrong_codes_make_their_address_wait_longer_each_time_and_never_lock_the_owner_out()
    {
        var (owner, stranger) = (await NewPlayer(), NewDevice());
        await owner.Write(TransferCodeRecord.Key, Code);
        const string Guesser = "203.0.113.7";

        // Twenty guesses arrive together, none of them right. Five are judged and found wrong, and
        // the other fifteen are turned away with a wait of 60 seconds, so guessing in parallel
        // gains nothing.
        var guesses = await Task.WhenAll(
            Enumerable.Range(0, 20).Select(i => LogInFrom(Guesser, stranger, owner.UserCode, $"{i}")));

        var next = NewDevice();
        // The right code still works from another address while the guesser has to wait.
        await LogInFrom("198.51.100.2", next, owner.UserCode, Code).Succeeds();
        await next.LogIn(owner.UserCode).Succeeds();
        Assert.Equal(5, guesses.Count(guess => guess.Error?.Error == WrongCredentials));
        Assert.All(guesses.Where(guess => guess.Error?.Error != WrongCredentials), guess => Assert.Equal(
            (TooManyAttempts, 429, 60u),
            (guess.Error!.Error, guess.Error.HttpCode, guess.Error.RetryAfterSeconds)));
        await LogInFrom(Guesser, stranger, owner.UserCode, Code).FailsWith(TooManyAttempts);
        // A different user code does not help, as the wait belongs to the address and not to the
        // account.
        await LogInFrom(Guesser, stranger, NewDevice().UserCode, Code).FailsWith(TooManyAttempts);

        // Once the minute is over, a single wrong guess is judged, and the wait then doubles from
        // 60 to 120 seconds.
        Clock.Advance(TimeSpan.FromMinutes(1));
        await LogInFrom(Guesser, stranger, owner.UserCode, "again").FailsWith(WrongCredentials);
        var error = await LogInFrom(Guesser, stranger, owner.UserCode, Code).FailsWith(TooManyAttempts);
        Assert.Equal(120u, error.RetryAfterSeconds);
    }

    [Fact]
    public async Task Others_read_only_public_data_and_nobody_reads_a_secret()
    {
        var (owner, other) = (await NewPlayer(), await NewPlayer());
        await owner.Write("motto", "onward", UserDataPermission.Public);
        await owner.Write("diary", "dear");
        await owner.Write("gone", "soon");
        await owner.Write("gone", null);
        // Marked public on purpose: the reads below must still mask it for the owner and leave it
        // out for others.
        await owner.Write(TransferCodeRecord.Key, Code, UserDataPermission.Public);

        Assert.Equal(["diary=dear", "motto=onward", "TransferCode=********"], await owner.Read());
        // A null id reads the player's own data, and an unknown key is left out without an error.
        Assert.Equal(["diary=dear"], await owner.Read(null, "diary", "unknown"));
        Assert.Equal(["motto=onward"], await other.Read(owner.Login.PlayFabId));
        // Naming a private key gives an empty answer, not an error.
        Assert.Empty(await other.Read(owner.Login.PlayFabId, "diary", TransferCodeRecord.Key));

        // Latin-1 turns each byte into one character, so binary files can be searched for plain
        // text.
        var stored = string.Concat(Directory.GetFiles(CopyOfData()).Select(f => File.ReadAllText(f, Encoding.Latin1)));
        // Proves that the search does find stored values; without it, the checks for absent
        // secrets could pass on the wrong files.
        Assert.Contains("onward", stored);
        Assert.All(
            [Code, owner.Secret, owner.Login.ClientSessionTicket.Split('.')[1]],
            secret => Assert.DoesNotContain(secret, stored));
    }

    [Fact]
    public async Task A_ban_stops_logins_and_calls_and_tells_its_end()
    {
        var player = await NewPlayer();

        Operator.Ban(player.UserCode);
        // A ban without an end gives no details.
        Assert.Null((await player.LogIn(player.UserCode).FailsWith(AccountBanned)).ErrorDetails);

        Operator.Ban(player.UserCode, Clock.UtcNow.AddDays(1));
        // The second ban replaces the first and sets an end. It stops a call with an earlier
        // ticket too, not just a new login.
        var error = await player.Call(Operations.GetTime, new()).FailsWith(AccountBanned);
        Assert.Equal("2027-03-11T12:00:00", error.ErrorDetails!.First().Value[0]);

        // The clock lands exactly on the end of the ban, and the login already succeeds at that
        // moment.
        Clock.Advance(TimeSpan.FromDays(1));
        await player.LogIn(player.UserCode).Succeeds();
    }

    [Fact]
    public async Task A_deleted_account_says_so_leaves_the_boards_and_keeps_its_code_taken()
    {
        var (player, other) = (await NewPlayer(), await NewPlayer());
        await player.Post(10);
        await player.Upload("save");
        // Fetched before the deletion, to show that a link already handed out stops working too.
        var link = await player.DownloadUrl();

        Operator.DeleteAccount(player.UserCode);

        await player.LogIn(player.UserCode).FailsWith(AccountDeleted);
        await player.Get(link).FailsWith(AccountDeleted);
        Assert.Empty((await other.Top()).Leaderboard);
        // The code stays taken, so nobody can start a new account under it.
        Assert.False((await other.LogIn(player.UserCode, create: true).Succeeds()).NewlyCreated);
    }
}
