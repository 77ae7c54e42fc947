using System.Diagnostics;
using System.Net;
using System.Security.Cryptography;
using Contract;
using Services;

namespace Dev.Faults;

/// <summary>
/// What only a player's own devices may do with an account, tried by strangers: a transfer code opens one new device
/// once and ends the old one's logins; wrong codes from a stranger do not lock the owner out; and one caller cannot
/// make boards, accounts or calls without bound.
/// </summary>
internal sealed class AccountDoors(Uri root, FaultReport report)
{
    private const string Board = "boss";
    private const int Guesses = 8;
    private const int Devices = 3;
    private const int Accounts = 400;
    private const int Boards = 200;
    private const int Calls = 3000;

    public async Task Run()
    {
        await WrongGuesses();
        await OneDoorOnce();
        await Bounds();
    }

    private static string Secret() => RandomNumberGenerator.GetHexString(64);

    private static string Code() =>
        string.Join('-', Enumerable.Range(0, 3).Select(_ => RandomNumberGenerator.GetHexString(4)));

    private BackendClient Client() => new(root);

    private async Task<(string Code, BackendClient Client, string Secret)> Account(string transferCode)
    {
        var (code, client, secret) = (Code(), Client(), Secret());
        var login = await client.Login(new LoginRequest(code, CreateAccount: true, secret));
        if (login.Payload is null)
        {
            throw new InvalidOperationException($"The account {code} could not be made: {login.Error}");
        }

        await client.Call(Operations.UpdateUserData, new UpdateUserDataRequest(
            new Dictionary<string, string?> { ["TransferCode"] = transferCode }, UserDataPermission.Private));
        return (code, client, secret);
    }

    /// <summary>A stranger knows the public user code and guesses; the owner's right code must still work.</summary>
    private async Task WrongGuesses()
    {
        var (code, owner, _) = await Account("Right-1234");
        using (owner)
        {
            using var stranger = Client();
            for (var guess = 0; guess < Guesses; guess++)
            {
                await stranger.Login(new LoginRequest(code, CreateAccount: false, Secret(), $"Wrong-{guess:D4}"));
            }

            using var newDevice = Client();
            var login = await newDevice.Login(new LoginRequest(code, CreateAccount: false, Secret(), "Right-1234"));
            report.Count($"after {Guesses} wrong codes from a stranger, the owner's right code "
                + (login.Payload is null ? $"is refused ({login.Error?.HttpCode})" : "still logs in"));
            if (login.Payload is null)
            {
                report.Fault($"{Guesses} wrong transfer codes from a stranger who knows only the user code lock the "
                    + $"owner out: the right code answers {login.Error?.HttpCode} {login.Error?.ErrorMessage}");
            }
        }
    }

    /// <summary>Several devices log in with one code at once, one more later, and the old device tries again.</summary>
    private async Task OneDoorOnce()
    {
        var (code, old, oldSecret) = await Account("Move-5678");
        using (old)
        {
            var devices = Enumerable.Range(0, Devices).Select(_ => Client()).ToList();
            var logins = await Task.WhenAll(devices.Select(device =>
                device.Login(new LoginRequest(code, CreateAccount: false, Secret(), "Move-5678"))));
            using var later = Client();
            var late = await later.Login(new LoginRequest(code, CreateAccount: false, Secret(), "Move-5678"));
            var opened = logins.Count(login => login.Payload is not null) + (late.Payload is null ? 0 : 1);
            using var oldAgain = Client();
            var secretLogin = await oldAgain.Login(new LoginRequest(code, CreateAccount: false, oldSecret));
            var ticketCall = await old.Call(Operations.GetUserData, new GetUserDataRequest([]));
            devices.ForEach(device => device.Dispose());

            report.Count($"one transfer code opened {opened} of {Devices + 1} devices; afterwards the old device's "
                + $"secret {(secretLogin.Payload is null ? "is refused" : "logs in")} and its ticket "
                + (ticketCall.Error is null ? "works" : "is refused"));
            if (opened != 1)
            {
                report.Fault($"One transfer code opened {opened} devices, {Devices} at once and one later, not one");
            }

            if (secretLogin.Payload is not null || ticketCall.Error is null)
            {
                report.Fault("After the account moved to another device, the old device's "
                    + (secretLogin.Payload is not null ? "secret still logs in" : "ticket still works"));
            }
        }
    }

    /// <summary>Boards that the game does not have, and accounts and calls from one caller as fast as it can.</summary>
    private async Task Bounds()
    {
        using var player = Client();
        await player.Login(new LoginRequest(Code(), CreateAccount: true, Secret()));
        var made = 0;
        for (var board = 0; board < Boards; board++)
        {
            var update = new StatisticUpdate($"made-up-{board}", 1);
            made += (await player.Call(Operations.UpdatePlayerStatistics, new([update]))).Error is null ? 1 : 0;
        }

        var watch = Stopwatch.StartNew();
        var accounts = 0;
        var limited = 0;
        for (var account = 0; account < Accounts && limited == 0; account++)
        {
            using var maker = Client();
            var login = await maker.Login(new LoginRequest(Code(), CreateAccount: true, Secret()));
            accounts += login.Payload is null ? 0 : 1;
            limited += login.Error?.HttpCode == (int)HttpStatusCode.TooManyRequests ? 1 : 0;
        }

        var accountTime = watch.Elapsed;
        watch.Restart();
        var calls = 0;
        var slowed = false;
        for (; calls < Calls && !slowed; calls++)
        {
            var answer = await player.Call(Operations.GetLeaderboard, new GetLeaderboardRequest(Board, 10));
            slowed = answer.Error?.HttpCode == (int)HttpStatusCode.TooManyRequests;
        }

        report.Count($"one player made {made} of {Boards} boards that the game does not have; one caller made "
            + $"{accounts} accounts in {accountTime.TotalSeconds:F1} s before {(limited > 0 ? "a 429" : "the end")}; "
            + $"one ticket made {calls} calls in {watch.Elapsed.TotalSeconds:F1} s before "
            + (slowed ? "a 429" : "the end"));
        if (made > 0)
        {
            report.Fault($"One player made {made} leaderboards that the game does not have");
        }

        if (limited == 0)
        {
            report.Fault($"One caller made {accounts} accounts in {accountTime.TotalSeconds:F1} s and was never "
                + "asked to wait");
        }

        if (!slowed)
        {
            report.Fault($"One ticket made {calls} calls in {watch.Elapsed.TotalSeconds:F1} s and was never asked "
                + "to wait");
        }
    }
}
