using System.Net;
using Contract;
using Game.Testing;

using static Dev.ServerCalls;

namespace Dev.Faults;

/// <summary>
/// What only a player's own devices may do with an account, tried by strangers, each on a server of its own: a
/// transfer code opens one new device once and ends the old one's logins; wrong codes from a stranger do not lock the
/// owner out; and one caller cannot make boards, accounts or calls without bound. Callers on other machines are told
/// apart as a reverse proxy on loopback, named to the server, tells them apart: by the address that it forwards.
/// </summary>
internal sealed class AccountDoors(FaultReport report)
{
    private const int Guesses = 8;
    private const int Devices = 3;
    private const int Accounts = 400;
    private const int Boards = 200;
    private const int Calls = 3000;

    public async Task Run()
    {
        await OnOwnServer(WrongGuesses);
        await OnOwnServer(OneDoorOnce);
        await OnOwnServer(Bounds);
    }

    /// <summary>The game's content and its challenge quests' boards, as the game's own server offers them.</summary>
    private static GameRelease Release => ShippedContent.Release with { Boards = ChallengeBoards() };

    private static async Task OnOwnServer(Func<HttpClient, Task> check)
    {
        using var server = new TestBackend(Release, proxies: [IPAddress.Loopback]);
        using var http = new HttpClient { BaseAddress = server.Url };
        await check(http);
    }

    /// <summary>A stranger knows the public user code and guesses; the owner's right code must still work.</summary>
    private async Task WrongGuesses(HttpClient http)
    {
        var (code, _, _, _) = await Account(http, "Right lantern 1234", "10.1.0.1");
        for (var guess = 0; guess < Guesses; guess++)
        {
            await LogIn(http, new LoginRequest(code, CreateAccount: false, Secret(), $"Wrong-{guess:D4}"), "10.66.0.1");
        }

        var (ticket, status) = await LogIn(
            http, new LoginRequest(code, CreateAccount: false, Secret(), "Right lantern 1234"), "10.1.0.2");
        report.Count($"after {Guesses} wrong codes from a stranger, the owner's right code "
            + (ticket is null ? $"is refused ({status})" : "still logs in"));
        if (ticket is null)
        {
            report.Fault($"{Guesses} wrong transfer codes from a stranger who knows only the user code lock the "
                + $"owner out: the right code answers {status}");
        }
    }

    /// <summary>Several devices log in with one code at once, one more later, and the old device tries again.</summary>
    private async Task OneDoorOnce(HttpClient http)
    {
        var (code, oldTicket, oldSecret, _) = await Account(http, "Moth 5678 go", "10.2.0.1");
        var logins = await Task.WhenAll(Enumerable.Range(0, Devices).Select(device =>
            LogIn(http, new LoginRequest(code, CreateAccount: false, Secret(), "Moth 5678 go"), $"10.2.1.{device}")));
        var late = await LogIn(
            http, new LoginRequest(code, CreateAccount: false, Secret(), "Moth 5678 go"), "10.2.2.1");
        var opened = logins.Count(login => login.Ticket is not null) + (late.Ticket is null ? 0 : 1);
        var secretLogin = await LogIn(http, new LoginRequest(code, CreateAccount: false, oldSecret), "10.2.0.1");
        var (ticketStatus, _) = await Send(
            http, nameof(Operations.GetUserData), new GetUserDataRequest([]), oldTicket, "10.2.0.1");

        report.Count($"one transfer code opened {opened} of {Devices + 1} devices; afterwards the old device's "
            + $"secret {(secretLogin.Ticket is null ? "is refused" : "logs in")} and its ticket "
            + (ticketStatus < 300 ? "works" : $"is refused ({ticketStatus})"));
        if (opened != 1)
        {
            report.Fault($"One transfer code opened {opened} devices, {Devices} at once and one later, not one");
        }

        if (secretLogin.Ticket is not null || ticketStatus < 300)
        {
            report.Fault("After the account moved to another device, the old device's "
                + (secretLogin.Ticket is not null ? "secret still logs in" : "ticket still works"));
        }
    }

    /// <summary>Boards that the game does not have, and accounts and calls from one caller as fast as it can.</summary>
    private async Task Bounds(HttpClient http)
    {
        var (_, ticket, _, _) = await Account(http, "Bound lantern 0000", "10.3.0.1");
        var made = 0;
        for (var board = 0; board < Boards; board++)
        {
            var update = new UpdatePlayerStatisticsRequest([new StatisticUpdate($"made-up-{board}", 1)]);
            var (status, _) = await Send(http, nameof(Operations.UpdatePlayerStatistics), update, ticket, "10.3.0.1");
            made += status < 300 ? 1 : 0;
        }

        var accounts = 0;
        var limited = false;
        for (var account = 0; account < Accounts && !limited; account++)
        {
            var request = new LoginRequest(UserCode(), CreateAccount: true, Secret());
            var (newTicket, status) = await LogIn(http, request, "10.3.1.1");
            accounts += newTicket is null ? 0 : 1;
            limited = status == (int)HttpStatusCode.TooManyRequests;
        }

        var calls = 0;
        var slowed = false;
        for (; calls < Calls && !slowed; calls++)
        {
            var (status, _) = await Send(
                http, nameof(Operations.GetTitleData), new GetTitleDataRequest([]), ticket, "10.3.0.1");
            slowed = status == (int)HttpStatusCode.TooManyRequests;
        }

        report.Count($"one player made {made} of {Boards} boards that the game does not have; one caller made "
            + $"{accounts} accounts before {(limited ? "a 429" : "the end")}; one ticket made {calls} calls before "
            + (slowed ? "a 429" : "the end"));
        if (made > 0)
        {
            report.Fault($"One player made {made} leaderboards that the game does not have");
        }

        if (!limited)
        {
            report.Fault($"One caller made {accounts} accounts at once and was never asked to wait");
        }

        if (!slowed)
        {
            report.Fault($"One ticket made {calls} calls at once and was never asked to wait");
        }
    }
}
