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
        await owner.LogIn(owner.UserCode).FailsWith(WrongCredentials);

        var created = await owner.LogIn(owner.UserCode, create: true).Succeeds();
        var again = await owner.LogIn(owner.UserCode).Succeeds();
        Assert.Equal((true, false), (created.NewlyCreated, again.NewlyCreated));
        Assert.Equal((created.PlayFabId, created.EntityToken), (again.PlayFabId, again.EntityToken));

        Assert.Equal(new LoginResult(false), await stranger.LogIn(owner.UserCode, create: true).Succeeds());
        await stranger.LogIn(owner.UserCode).FailsWith(WrongCredentials);
        await stranger.LogIn(owner.UserCode, transferCode: "").FailsWith(WrongCredentials);
        await stranger.Call(Operations.GetTime, new()).FailsWith(NotLoggedIn);
    }

    [Fact]
    public async Task A_ticket_serves_one_account_until_it_expires()
    {
        var (player, other) = (await NewPlayer(), await NewPlayer());
        var forged = other.Login.ClientSessionTicket.Split('.')[0] + "."
            + player.Login.ClientSessionTicket.Split('.')[1];
        await player.Client.Call(Operations.GetTime, new(), other.Login with { ClientSessionTicket = forged })
            .FailsWith(NotLoggedIn);

        Clock.Advance(TimeSpan.FromDays(30));
        var time = (await player.Call(Operations.GetTime, new()).Succeeds()).Time;
        Assert.Equal((Clock.UtcNow, DateTimeKind.Utc), (time, time.Kind));

        Clock.Advance(Tickets.Lifetime);
        await player.Call(Operations.GetTime, new()).FailsWith(NotLoggedIn);
    }

    [Fact]
    public async Task The_transfer_code_registers_a_new_device_and_the_old_one_still_logs_in()
    {
        var (owner, next) = (await NewPlayer(), NewDevice());
        await owner.Write(TransferCodeRecord.Key, Code);

        await owner.LogIn(owner.UserCode, "wrong").FailsWith(WrongCredentials);
        await next.LogIn(owner.UserCode, Code.ToUpperInvariant()).FailsWith(WrongCredentials);
        await next.LogIn(owner.UserCode).FailsWith(WrongCredentials);
        await next.LogIn(owner.UserCode, Code).Succeeds();
        await next.Write(TransferCodeRecord.Key, null);

        Assert.Equal(owner.Login.PlayFabId, (await next.LogIn(owner.UserCode).Succeeds()).PlayFabId);
        await owner.LogIn(owner.UserCode).Succeeds();
        await NewDevice().LogIn(owner.UserCode, Code).FailsWith(WrongCredentials);
    }

    [Fact]
    public async Task Guesses_are_throttled_even_when_sent_at_once_and_do_not_lock_the_owner_out()
    {
        var (owner, guesser) = (await NewPlayer(), NewDevice());
        await owner.Write(TransferCodeRecord.Key, Code);

        var guesses = await Task.WhenAll(Enumerable.Range(0, 20).Select(i => guesser.LogIn(owner.UserCode, $"{i}")));

        Assert.Equal(TransferCodes.MaxAttempts, guesses.Count(guess => guess.Error?.Error == WrongCredentials));
        var error = await guesser.LogIn(owner.UserCode, Code).FailsWith(TooManyAttempts);
        Assert.Equal((429, 900u), (error.HttpCode, error.RetryAfterSeconds));
        await owner.LogIn(owner.UserCode).Succeeds();
        Clock.Advance(TransferCodes.Pause);
        await guesser.LogIn(owner.UserCode, Code).Succeeds();
    }

    [Fact]
    public async Task Others_read_only_public_data_and_nobody_reads_a_secret()
    {
        var (owner, other) = (await NewPlayer(), await NewPlayer());
        await owner.Write("motto", "onward", UserDataPermission.Public);
        await owner.Write("diary", "dear");
        await owner.Write("gone", "soon");
        await owner.Write("gone", null);
        await owner.Write(TransferCodeRecord.Key, Code, UserDataPermission.Public);

        Assert.Equal(["diary=dear", "motto=onward", "TransferCode=********"], await owner.Read());
        Assert.Equal(["diary=dear"], await owner.Read(null, "diary", "unknown"));
        Assert.Equal(["motto=onward"], await other.Read(owner.Login.PlayFabId));
        Assert.Empty(await other.Read(owner.Login.PlayFabId, "diary", TransferCodeRecord.Key));

        var stored = string.Concat(Directory.GetFiles(CopyOfData()).Select(f => File.ReadAllText(f, Encoding.Latin1)));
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
        Assert.Null((await player.LogIn(player.UserCode).FailsWith(AccountBanned)).ErrorDetails);

        Operator.Ban(player.UserCode, Clock.UtcNow.AddDays(1));
        var error = await player.Call(Operations.GetTime, new()).FailsWith(AccountBanned);
        Assert.Equal("2027-03-11T12:00:00", error.ErrorDetails!.First().Value[0]);

        Clock.Advance(TimeSpan.FromDays(1));
        await player.LogIn(player.UserCode).Succeeds();
    }

    [Fact]
    public async Task A_deleted_account_says_so_leaves_the_boards_and_keeps_its_code_taken()
    {
        var (player, other) = (await NewPlayer(), await NewPlayer());
        await player.Post(10);
        await player.Upload("save");
        var link = await player.DownloadUrl();

        Operator.DeleteAccount(player.UserCode);

        await player.LogIn(player.UserCode).FailsWith(AccountDeleted);
        await player.Get(link).FailsWith(AccountDeleted);
        Assert.Empty((await other.Top()).Leaderboard);
        Assert.False((await other.LogIn(player.UserCode, create: true).Succeeds()).NewlyCreated);
    }
}
