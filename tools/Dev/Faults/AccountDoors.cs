using System.Net;
using System.Security.Cryptography;
using System.Text;
using System.Text.Json;
using Contract;
using Game.Testing;
using Packer;
using Packer.Csv;

namespace Dev.Faults;

/// <summary>
/// What only a player's own devices may do with an account, tried by strangers, each on a server of its own: a
/// transfer code opens one new device once and ends the old one's logins; wrong codes from a stranger do not lock the
/// owner out; and one caller cannot make boards, accounts or calls without bound. Callers on other machines are told
/// apart as a reverse proxy on loopback, named to the server, tells them apart: by the address that it forwards.
/// </summary>
internal sealed class AccountDoors(FaultReport report)
{
    private const string BoardColumn = "PlayFabLeaderBoard";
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

    private static string Secret() => RandomNumberGenerator.GetHexString(64);

    private static string Code() =>
        string.Join('-', Enumerable.Range(0, 3).Select(_ => RandomNumberGenerator.GetHexString(4)));

    /// <summary>The game's content and its challenge quests' boards, as the game's own server offers them.</summary>
    private static GameRelease Release => ShippedContent.Release with
    {
        Boards = CsvFile.Read(Path.Combine(Checkout.Content, "tables"), "ChallengeQuest.csv")
            .Require(BoardColumn).Rows.Select(row => row[BoardColumn]).Where(name => name.Length > 0).ToHashSet(),
    };

    private static async Task OnOwnServer(Func<HttpClient, Task> check)
    {
        using var server = new TestBackend(Release, proxies: [IPAddress.Loopback]);
        using var http = new HttpClient
        {
            BaseAddress = new Uri(server.ContentUrl[..^(Wire.ContentFolder.Length + 1)]),
        };
        await check(http);
    }

    private static async Task<(int Status, string Body)> Send(
        HttpClient http, string operation, object request, string? ticket, string address)
    {
        using var message = new HttpRequestMessage(HttpMethod.Post, $"{Wire.ApiFolder}/{operation}")
        {
            Content = new StringContent(JsonSerializer.Serialize(request, Wire.Json), Encoding.UTF8, Wire.MediaType),
        };
        message.Headers.TryAddWithoutValidation("X-Forwarded-For", address);
        if (ticket is not null)
        {
            message.Headers.TryAddWithoutValidation("Authorization", $"{Wire.TicketScheme} {ticket}");
        }

        using var response = await http.SendAsync(message);
        return ((int)response.StatusCode, await response.Content.ReadAsStringAsync());
    }

    /// <summary>The ticket of a login, or null with the status that refused it.</summary>
    private static async Task<(string? Ticket, int Status)> LogIn(HttpClient http, LoginRequest request, string address)
    {
        var (status, body) = await Send(http, nameof(Operations.LoginWithCustomID), request, null, address);
        var ticket = status < 300
            ? JsonSerializer.Deserialize<LoginResult>(body, Wire.Json)?.AuthenticationContext?.ClientSessionTicket
            : null;
        return (ticket, status);
    }

    private static async Task<(string Code, string Ticket, string Secret)> Account(
        HttpClient http, string transferCode, string address)
    {
        var (code, secret) = (Code(), Secret());
        var (ticket, status) = await LogIn(http, new LoginRequest(code, CreateAccount: true, secret), address);
        if (ticket is null)
        {
            throw new InvalidOperationException($"The account {code} could not be made: {status}");
        }

        var data = new UpdateUserDataRequest(
            new Dictionary<string, string?> { ["TransferCode"] = transferCode }, UserDataPermission.Private);
        await Send(http, nameof(Operations.UpdateUserData), data, ticket, address);
        return (code, ticket, secret);
    }

    /// <summary>A stranger knows the public user code and guesses; the owner's right code must still work.</summary>
    private async Task WrongGuesses(HttpClient http)
    {
        var (code, _, _) = await Account(http, "Right-1234", "10.1.0.1");
        for (var guess = 0; guess < Guesses; guess++)
        {
            await LogIn(http, new LoginRequest(code, CreateAccount: false, Secret(), $"Wrong-{guess:D4}"), "10.66.0.1");
        }

        var (ticket, status) = await LogIn(
            http, new LoginRequest(code, CreateAccount: false, Secret(), "Right-1234"), "10.1.0.2");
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
        var (code, oldTicket, oldSecret) = await Account(http, "Move-5678", "10.2.0.1");
        var logins = await Task.WhenAll(Enumerable.Range(0, Devices).Select(device =>
            LogIn(http, new LoginRequest(code, CreateAccount: false, Secret(), "Move-5678"), $"10.2.1.{device}")));
        var late = await LogIn(http, new LoginRequest(code, CreateAccount: false, Secret(), "Move-5678"), "10.2.2.1");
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
        var (_, ticket, _) = await Account(http, "Bound-0000", "10.3.0.1");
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
            var request = new LoginRequest(Code(), CreateAccount: true, Secret());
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
