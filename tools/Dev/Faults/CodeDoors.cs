using System.Diagnostics;
using System.Net;
using System.Text.Json;
using Contract;
using Game.Testing;

using static Dev.ServerCalls;

namespace Dev.Faults;

/// <summary>
/// The transfer code from a stranger's side, each on a server of its own: a flood of wrong codes from many addresses
/// must not keep the owner's right code from being judged, many /64 networks of one /48 get no more guesses than one
/// network, and a code that can be guessed is never taken. Each flooding caller connects from an address of its own on
/// loopback; the IPv6 networks are told apart as a proxy on this machine tells them apart.
/// </summary>
internal sealed class CodeDoors(FaultReport report)
{
    private const string RightCode = "Owner's lantern 7";
    private const int Rounds = 10;
    private const int Flood = 64;
    private const int Networks = 100;
    private const int GuessesPerNetwork = 5;

    private static readonly string[] WeakCodes = ["7", "1", " ", "a", "\u200B", "        ", "1234567", "\u3000\u3000"];

    public async Task Run()
    {
        await OwnerDuringFlood();
        await GuessesFromOneNetwork();
        await WeakCodesRefused();
        await OldDeviceLinks();
    }

    /// <summary>
    /// In each round, 64 strangers, each from an address of its own, send wrong codes all at once, to other accounts
    /// in one round and to the owner's own account in the next, while the owner sends the right one.
    /// </summary>
    private async Task OwnerDuringFlood()
    {
        using var server = new TestBackend();
        var answered = 0;
        var waits = new List<double>();
        var statuses = new List<int>();
        for (var round = 0; round < Rounds; round++)
        {
            // Each round's owner sets its codes from an address of its own, within what one network may set at once.
            using var owners = Client(server, $"127.0.1.{round + 1}");
            var (owner, _, _, _) = await Account(owners, RightCode);
            string[] targets = round % 2 == 0
                ? [.. (await Task.WhenAll(Enumerable.Range(0, 4).Select(_ => Account(owners, $"Other code {round}"))))
                    .Select(other => other.Code)]
                : [owner];
            var strangers = Enumerable.Range(1, Flood).Select(n => Client(server, $"127.0.{10 + round}.{n}")).ToList();
            var flood = strangers.Select((stranger, n) =>
                TryCode(stranger, targets[n % targets.Length], $"Not the code {n:D4}")).ToList();
            await Task.Delay(50);
            var watch = Stopwatch.StartNew();
            var (ticket, status) = await TryCode(owners, owner, RightCode);
            waits.Add(watch.Elapsed.TotalSeconds);
            await Task.WhenAll(flood);
            strangers.ForEach(stranger => stranger.Dispose());
            answered += ticket is null ? 0 : 1;
            statuses.Add(status);
        }

        report.Count($"with {Flood} wrong codes at once from {Flood} addresses, the owner's right code was answered "
            + $"{answered} of {Rounds} times (statuses {string.Join(' ', statuses)}), after "
            + $"{waits.Min():F2} to {waits.Max():F2} s");
        if (answered < Rounds)
        {
            report.Fault($"A flood of {Flood} wrong transfer codes from strangers kept the owner's right code from "
                + $"being judged {Rounds - answered} of {Rounds} times: {string.Join(' ', statuses)}");
        }
    }

    /// <summary>A caller with a /48 of its own guesses from 100 of its /64 networks, five codes from each.</summary>
    private async Task GuessesFromOneNetwork()
    {
        // Loopback has one IPv6 address, so the run plays a proxy that the server is told to believe.
        using var server = new TestBackend(proxies: [IPAddress.Loopback]);
        using var http = Client(server, "127.0.0.1");
        var (owner, _, _, _) = await Account(http, RightCode);
        var judged = 0;
        for (var network = 0; network < Networks; network++)
        {
            var address = $"2001:db8:77:{network:x}00::1";
            for (var guess = 0; guess < GuessesPerNetwork; guess++)
            {
                var (_, status) = await TryCode(http, owner, $"Guess number {network}-{guess}", address);
                judged += status == (int)HttpStatusCode.Unauthorized ? 1 : 0;
            }
        }

        var (ticket, ownStatus) = await TryCode(http, owner, RightCode, "2001:db8:99::1");
        report.Count($"{Networks} /64 networks of one /48 had {judged} of {Networks * GuessesPerNetwork} wrong codes "
            + $"judged; one /64 alone has {GuessesPerNetwork}; the owner's right code from elsewhere then "
            + (ticket is null ? $"is refused ({ownStatus})" : "logs in"));
        if (judged > Networks * GuessesPerNetwork / 5)
        {
            report.Fault($"One /48 network had {judged} wrong transfer codes judged through {Networks} of its /64s");
        }

        if (ticket is null)
        {
            report.Fault($"Guesses from one network kept the owner's right code out elsewhere: {ownStatus}");
        }
    }

    /// <summary>
    /// Owners set codes that can be guessed; a stranger tries the ten digits on the account of "7", each from another
    /// address, as the server believes its proxy, so that no wait between guesses hides a code that was taken.
    /// </summary>
    private async Task WeakCodesRefused()
    {
        using var server = new TestBackend(proxies: [IPAddress.Loopback]);
        using var http = Client(server, "127.0.0.1");
        var taken = new List<string>();
        var sevens = "";
        foreach (var weak in WeakCodes)
        {
            var (code, _, _, status) = await Account(http, weak);
            if (status < 300)
            {
                taken.Add(JsonSerializer.Serialize(weak));
            }

            sevens = weak == "7" ? code : sevens;
        }

        var guessed = 0;
        for (var digit = 0; digit < 10; digit++)
        {
            var (ticket, _) = await TryCode(http, sevens, $"{digit}", $"198.51.100.{digit + 1}");
            guessed += ticket is null ? 0 : 1;
        }

        report.Count($"of {WeakCodes.Length} codes that can be guessed, {taken.Count} were taken "
            + $"({string.Join(' ', taken)}); the ten digits took {guessed} account");
        if (taken.Count > 0 || guessed > 0)
        {
            report.Fault($"The server took the guessable transfer codes {string.Join(' ', taken)}, and a stranger "
                + $"who tried the ten digits took {guessed} account");
        }
    }

    /// <summary>The old device keeps the links that it was given before the account moved to another device.</summary>
    private async Task OldDeviceLinks()
    {
        using var server = new TestBackend();
        using var http = Client(server, "127.0.3.1");
        var code = UserCode();
        var old = await Session(http, new LoginRequest(code, CreateAccount: true, Secret()));
        await Upload(http, old, "the old device's save");
        var download = await DownloadUrl(http, old);
        await SetCode(http, old.AuthenticationContext!.ClientSessionTicket, RightCode);

        var next = await Session(http, new LoginRequest(code, CreateAccount: false, Secret(), RightCode));
        await Upload(http, next, "the new device's save");
        using var response = await http.GetAsync(download);
        var body = await response.Content.ReadAsStringAsync();
        report.Count($"after the account moved, the old device's download link answers {(int)response.StatusCode}"
            + (response.IsSuccessStatusCode ? $" with \"{body}\"" : ""));
        if (response.IsSuccessStatusCode)
        {
            report.Fault($"After the account moved, the old device's download link still served \"{body}\"");
        }
    }

    private static async Task<LoginResult> Session(HttpClient http, LoginRequest request)
    {
        var (status, body) = await Send(http, nameof(Operations.LoginWithCustomID), request);
        return status < 300
            ? JsonSerializer.Deserialize<LoginResult>(body, Wire.Json)!
            : throw new InvalidOperationException($"The login of {request.CustomId} was refused: {status} {body}");
    }

    private static async Task Upload(HttpClient http, LoginResult session, string text)
    {
        var ticket = session.AuthenticationContext!.ClientSessionTicket;
        var files = new FileUploadsRequest(session.EntityToken!.Entity!, ["SaveData.backup"]);
        var (_, body) = await Send(http, nameof(Operations.InitiateFileUploads), files, ticket);
        var upload = JsonSerializer.Deserialize<InitiateFileUploadsResult>(body, Wire.Json)!.UploadDetails[0];
        using var put = await http.PutAsync(upload.UploadUrl, new StringContent(text));
        await Send(http, nameof(Operations.FinalizeFileUploads), files, ticket);
    }

    private static async Task<string> DownloadUrl(HttpClient http, LoginResult session)
    {
        var request = new GetFilesRequest(session.EntityToken!.Entity!);
        var (_, body) = await Send(
            http, nameof(Operations.GetFiles), request, session.AuthenticationContext!.ClientSessionTicket);
        return JsonSerializer.Deserialize<GetFilesResult>(body, Wire.Json)!.Metadata["SaveData.backup"].DownloadUrl;
    }

    private static async Task SetCode(HttpClient http, string ticket, string transferCode)
    {
        var data = new UpdateUserDataRequest(
            new Dictionary<string, string?> { [TransferCodeRecord.Key] = transferCode }, UserDataPermission.Private);
        await Send(http, nameof(Operations.UpdateUserData), data, ticket);
    }

    /// <summary>A client whose connections come from the given loopback address.</summary>
    private static HttpClient Client(TestBackend server, string source) =>
        ClientFrom(server.Url, IPAddress.Parse(source), TimeSpan.FromSeconds(60));

    /// <summary>A login with a transfer code, from a device that the account has never seen.</summary>
    private static Task<(string? Ticket, int Status)> TryCode(
        HttpClient http, string userCode, string transferCode, string? forwarded = null) =>
        LogIn(http, new LoginRequest(userCode, CreateAccount: false, Secret(), transferCode), forwarded);
}
