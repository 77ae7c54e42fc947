using System.Diagnostics;
using System.Net;
using System.Text.Json;
using Contract;
using Game.Testing;

using static Dev.ServerCalls;

namespace Dev.Faults;

/// <summary>
/// A crowd of a thousand addresses on a server of its own, each with an account that it made and set from there, or
/// each at the owner's account, guesses without pause while the owner logs in with the right code from an address of
/// its own; and the commonest codes, and codes that draw nothing, are set as transfer codes.
/// </summary>
internal sealed class GuessingCrowds(FaultReport report)
{
    private const string RightCode = "Owner's lantern 7 shines";
    private const int Crowd = 1000;

    // The crowd makes its accounts a few at a time: the run is of the guesses, not of a thousand codes set at once.
    private const int SetAtOnce = 16;
    private static readonly TimeSpan LongestOwnerWait = TimeSpan.FromSeconds(15);
    private static readonly TimeSpan CrowdHeadStart = TimeSpan.FromSeconds(2);

    private static readonly string[] CommonCodes =
    [
        "password", "12345678", "aaaaaaaa", "qwertyui", "........", "P@ssw0rd", "iloveyou", "11111111",
        new('\u0301', 8), "\u0300\u0301\u0302\u0303\u0304\u0306\u0307\u0308", new('\u3164', 8), new('\u2800', 8),
        new('\uFE0F', 8), new('\uE000', 8), new('\uFFFC', 8), "p a s s w o r d",
        "p\u00A0a\u00A0s\u00A0s\u00A0w\u00A0o\u00A0r\u00A0d", "p\u3000a\u3000s\u3000s\u3000w\u3000o\u3000r\u3000d",
        "p-a-s-s-w-o-r-d", "p.a.s.s.w.o.r.d", "p_a_s_s_w_o_r_d", "p/a/s/s/w/o/r/d", "p*a*s*s*w*o*r*d", "pa ss wo rd",
        "\u0440\u0430ssword", "p\u03B1ssw\u03BFrd",
    ];

    // The same words in other spellings: accents and marks, small capitals, look-alikes of other scripts and Latin
    // letters that carry their mark in themselves.
    private static readonly string[] FoldedCodes =
    [
        "p\u00E4ssw\u00F6rd", "pa\u0301sswo\u0301rd", "p\u00E1ssw\u00F3rd", "\u1D18\u1D00ss\u1D21\u1D0F\u0280\u1D05",
        "passw\u0585rd", "\u0131l\u0131keyou", "p\u0251ssword", "passw\u00F8rd", "P\u00C4SSW\u00D6RD",
    ];

    // Common codes in other scripts: look-alikes of Latin capitals, a ligature, runs of other alphabets and numerals,
    // and rows of other keyboards.
    private static readonly string[] OtherScripts =
    [
        "\u13E2\u13AA\u13DA\u13DA\u13B3\u13BE\u13D2\u13A0", "\uA4D1\uA4EE\uA4E2\uA4E2\uA4EA\uA4F3\uA4E3\uA4D3",
        new string('\uFB01', 8), "一二三四五六七八", "あいうえおかきく", "йцукенгш", "ㅂㅈㄷㄱㅅㅛㅕㅑ", ";ςερτυθι",
    ];

    public async Task Run()
    {
        await OwnerAmongCrowd(atOwner: false);
        await OwnerAmongCrowd(atOwner: true);
        await CommonCodesRefused(CommonCodes);
        await FoldedCodesRefused();
        await OtherScriptsRefused();
    }

    public Task FoldedCodesRefused() => CommonCodesRefused(FoldedCodes);

    public Task OtherScriptsRefused() => CommonCodesRefused(OtherScripts);

    private async Task OwnerAmongCrowd(bool atOwner)
    {
        using var server = new TestBackend();
        using var owners = Client(server, "127.0.1.1");
        var (owner, _, _, _) = await Account(owners, RightCode);
        var sources = Enumerable.Range(0, Crowd).Select(n => $"127.{10 + (n / 250)}.{n % 250}.{1 + (n % 7)}").ToList();
        var clients = sources.Select(source => Client(server, source)).ToList();
        using var setting = new SemaphoreSlim(SetAtOnce);
        var targets = atOwner
            ? [.. sources.Select(_ => owner)]
            : await Task.WhenAll(clients.Select(async (client, n) =>
            {
                await setting.WaitAsync();
                try
                {
                    return await Patiently(() => Account(client, $"Own code {sources[n]}"));
                }
                finally
                {
                    setting.Release();
                }
            }));
        using var stop = new CancellationTokenSource();
        var (judged, cut) = (0, 0);
        var crowd = clients.Select((client, n) => Task.Run(async () =>
        {
            for (var guess = 0; !stop.IsCancellationRequested; guess++)
            {
                var request = new LoginRequest(targets[n], CreateAccount: false, Secret(), $"Wrong guess {guess}");
                try
                {
                    var (_, status, wait) = await LogInTold(client, request);
                    Interlocked.Add(ref judged, status == (int)HttpStatusCode.Unauthorized ? 1 : 0);
                    await Task.Delay(wait, CancellationToken.None);
                }
                catch (HttpRequestException)
                {
                    // A stranger who waits longer than a connection may idle finds it closed, and guesses again.
                    Interlocked.Increment(ref cut);
                }
            }
        })).ToList();
        await Task.Delay(CrowdHeadStart);

        var (answered, waited, refusals) = await OwnerLogsIn(owners, owner);
        stop.Cancel();
        await Task.WhenAll(crowd);
        clients.ForEach(client => client.Dispose());

        var whose = atOwner ? "the owner's account" : "accounts of their own";
        report.Count($"with {Crowd} addresses guessing at {whose} ({judged} wrong codes judged, {cut} calls cut "
            + $"off), the owner's right code was {(answered ? "answered" : "not answered")} after "
            + $"{waited.TotalSeconds:F1} s, "
            + $"{refusals} times asked to come back");
        if (!answered || waited > LongestOwnerWait)
        {
            report.Fault($"{Crowd} addresses guessing at {whose} kept the owner's right code waiting "
                + $"{waited.TotalSeconds:F1} s ({(answered ? "answered" : "never answered")}, {refusals} refusals)");
        }
    }

    /// <summary>The owner tries as the game does: again after the wait that the server asks for.</summary>
    private static async Task<(bool Answered, TimeSpan Waited, int Refusals)> OwnerLogsIn(
        HttpClient http, string owner)
    {
        var watch = Stopwatch.StartNew();
        var refusals = 0;
        for (; watch.Elapsed < TimeSpan.FromMinutes(1); refusals++)
        {
            var (ticket, status, wait) =
                await LogInTold(http, new LoginRequest(owner, CreateAccount: false, Secret(), RightCode));
            if (ticket is not null || status != (int)HttpStatusCode.TooManyRequests)
            {
                return (ticket is not null, watch.Elapsed, refusals);
            }

            await Task.Delay(wait);
        }

        return (false, watch.Elapsed, refusals);
    }

    private async Task CommonCodesRefused(string[] codes)
    {
        using var server = new TestBackend();
        using var http = Client(server, "127.0.3.1");
        var taken = new List<string>();
        foreach (var code in codes)
        {
            var (_, _, _, status) = await Account(http, code);
            if (status < 300)
            {
                taken.Add(JsonSerializer.Serialize(code));
            }
        }

        report.Count($"of {codes.Length} common codes and codes that draw nothing, {taken.Count} were taken"
            + (taken.Count > 0 ? $": {string.Join(' ', taken)}" : ""));
        if (taken.Count > 0)
        {
            report.Fault($"The server took the common or blank transfer codes {string.Join(' ', taken)}");
        }
    }

    /// <summary>A login, and how long the server asks to wait before the next, a second if it says nothing.</summary>
    private static async Task<(string? Ticket, int Status, TimeSpan Wait)> LogInTold(
        HttpClient http, LoginRequest request)
    {
        var (status, body) = await Send(http, nameof(Operations.LoginWithCustomID), request);
        if (status < 300)
        {
            var login = JsonSerializer.Deserialize<LoginResult>(body, Wire.Json);
            return (login?.AuthenticationContext?.ClientSessionTicket, status, TimeSpan.Zero);
        }

        var seconds = status == (int)HttpStatusCode.TooManyRequests
            ? JsonSerializer.Deserialize<ErrorBody>(body, Wire.Json)?.RetryAfterSeconds ?? 1
            : 0;
        return (null, status, TimeSpan.FromSeconds(Math.Min(seconds, 5)));
    }

    /// <summary>Makes an account and sets its code, again after a second while the server is busy.</summary>
    private static async Task<string> Patiently(
        Func<Task<(string Code, string Ticket, string Secret, int Status)>> make)
    {
        while (true)
        {
            try
            {
                var (code, _, _, status) = await make();
                if (status < 300)
                {
                    return code;
                }
            }
            catch (InvalidOperationException)
            {
                // The account itself was refused, as a busy server may: another one is made.
            }

            await Task.Delay(TimeSpan.FromSeconds(1));
        }
    }

    private static HttpClient Client(TestBackend server, string source) =>
        ClientFrom(server.Url, IPAddress.Parse(source), TimeSpan.FromSeconds(60));
}
