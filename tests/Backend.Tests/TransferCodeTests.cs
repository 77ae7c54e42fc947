using System.Net;
using System.Net.Http.Json;
using System.Net.Sockets;
using System.Security.Cryptography;
using System.Text.Json;
using Backend.Features;
using Microsoft.Data.Sqlite;
using static PlayFab.PlayFabErrorCode;

namespace Backend.Tests;

/// <summary>The transfer code from a stranger's side: codes that can be guessed, and floods of wrong ones.</summary>
public sealed class TransferCodeTests : ServerTest
{
    private const string Code = "lantern moth";

    // One hash at a time and a short line, so that a small flood fills it; no address ever waits between guesses, and
    // no ticket between codes.
    protected override RequestLimits RequestLimits => new()
    {
        ConcurrentCodeHashes = 1,
        WaitingCodeHashes = 8,
        TransferCodesPerTicket = new(Burst: 10_000, PerMinute: 10_000),
        FreeWrongCodes = 10_000,
        FreeWrongCodesPer56 = 10_000,
        FreeWrongCodesPer48 = 10_000,
    };

    public static TheoryData<string, TransferCodeFault> GuessableCodes => new()
    {
        { "7", TransferCodeFault.TooShort },
        { "", TransferCodeFault.TooShort },
        { " ", TransferCodeFault.TooShort },
        { "\u200B", TransferCodeFault.TooShort },
        { "1234567", TransferCodeFault.TooShort },
        { "        ", TransferCodeFault.TooShort },
        { "\u3000\u00A0\t\n\u2028abcdefg", TransferCodeFault.TooShort },
        { "abc\u200Bd\u200Ee\u202Efg", TransferCodeFault.TooShort },
        { "\U0001F600\U0001F600\U0001F600\U0001F600\U0001F600\U0001F600\U0001F600", TransferCodeFault.TooShort },
        { new string('\u0301', 8), TransferCodeFault.TooShort },
        { "\u0300\u0301\u0302\u0303\u0304\u0306\u0307\u0308", TransferCodeFault.TooShort },
        { new string('\u3164', 8), TransferCodeFault.TooShort },
        { "\u115F\u1160\u115F\u1160\uFFA0\uFFA0\u3164\u3164", TransferCodeFault.TooShort },
        { new string('\u2800', 8), TransferCodeFault.TooShort },
        { new string('\uFE0F', 8), TransferCodeFault.TooShort },
        { new string('\uE000', 8), TransferCodeFault.TooShort },
        { new string('\uFFFC', 8), TransferCodeFault.TooShort },
        { "lant\u0301ern\uFE0F", TransferCodeFault.TooShort },
        { "password", TransferCodeFault.EasyToGuess },
        { "12345678", TransferCodeFault.EasyToGuess },
        { "aaaaaaaa", TransferCodeFault.EasyToGuess },
        { "qwertyui", TransferCodeFault.EasyToGuess },
        { "........", TransferCodeFault.EasyToGuess },
        { "P@ssw0rd", TransferCodeFault.EasyToGuess },
        { "pass\u200Bwo\u0301rd\u3164", TransferCodeFault.EasyToGuess },
        { "\uFF50\uFF41\uFF53\uFF53\uFF57\uFF4F\uFF52\uFF44", TransferCodeFault.EasyToGuess },
        { "p a s s w o r d", TransferCodeFault.EasyToGuess },
        { "p\u00A0a\u00A0s\u00A0s\u00A0w\u00A0o\u00A0r\u00A0d", TransferCodeFault.EasyToGuess },
        { "p\u3000a\u3000s\u3000s\u3000w\u3000o\u3000r\u3000d", TransferCodeFault.EasyToGuess },
        { "p-a-s-s-w-o-r-d", TransferCodeFault.EasyToGuess },
        { "p.a.s.s.w.o.r.d", TransferCodeFault.EasyToGuess },
        { "p_a_s_s_w_o_r_d", TransferCodeFault.EasyToGuess },
        { "p/a/s/s/w/o/r/d", TransferCodeFault.EasyToGuess },
        { "p*a*s*s*w*o*r*d", TransferCodeFault.EasyToGuess },
        { "pa ss wo rd", TransferCodeFault.EasyToGuess },
        { "pass-w-o-r-d", TransferCodeFault.EasyToGuess },
        { "\u0440\u0430ssword", TransferCodeFault.EasyToGuess },
        { "\u0440\u0430\u0455\u0455w\u043E\u0433d", TransferCodeFault.EasyToGuess },
        { "p\u03B1ssw\u03BFrd", TransferCodeFault.EasyToGuess },
        { "p\u00E4ssw\u00F6rd", TransferCodeFault.EasyToGuess },
        { "pa\u0301sswo\u0301rd", TransferCodeFault.EasyToGuess },
        { "\u1D18\u1D00ss\u1D21\u1D0F\u0280\u1D05", TransferCodeFault.EasyToGuess },
        { "passw\u0585rd", TransferCodeFault.EasyToGuess },
        { "\u0131l\u0131keyou", TransferCodeFault.EasyToGuess },
        { "p\u0251ssword", TransferCodeFault.EasyToGuess },
        { "passw\u00F8rd", TransferCodeFault.EasyToGuess },
        { "P\u00C4SSW\u00D6RD", TransferCodeFault.EasyToGuess },
        { "p-\u00E4-s-s-w-\u00F6-r-d", TransferCodeFault.EasyToGuess },
        { "\u13E2\u13AA\u13DA\u13DA\u13B3\u13BE\u13D2\u13A0", TransferCodeFault.EasyToGuess },
        { "\uA4D1\uA4EE\uA4E2\uA4E2\uA4EA\uA4F3\uA4E3\uA4D3", TransferCodeFault.EasyToGuess },
        { new string('\uFB01', 8), TransferCodeFault.EasyToGuess },
        { "abababababababab", TransferCodeFault.EasyToGuess },
        { "\u0661\u0662\u0663\u0664\u0665\u0666\u0667\u0668", TransferCodeFault.EasyToGuess },
        { "一二三四五六七八", TransferCodeFault.EasyToGuess },
        { "あいうえおかきく", TransferCodeFault.EasyToGuess },
        { "абвгдежз", TransferCodeFault.EasyToGuess },
        { "ㄱㄴㄷㄹㅁㅂㅅㅇ", TransferCodeFault.EasyToGuess },
        { "йцукенгш", TransferCodeFault.EasyToGuess },
        { "ㅂㅈㄷㄱㅅㅛㅕㅑ", TransferCodeFault.EasyToGuess },
        { "ㅂㅈㄷㄱ쇼ㅕㅑㅐ", TransferCodeFault.EasyToGuess },
        { ";ςερτυθι", TransferCodeFault.EasyToGuess },
        { "たていすかんなに", TransferCodeFault.EasyToGuess },
        { "ㄆㄊㄍㄐㄔㄗㄧㄛ", TransferCodeFault.EasyToGuess },
    };

    [Theory]
    [MemberData(nameof(GuessableCodes))]
    public async Task A_code_that_can_be_guessed_is_refused_with_why_and_stores_nothing(
        string code, TransferCodeFault fault)
    {
        var owner = await NewPlayer();
        await owner.Write(TransferCodeRecord.Key, Code);

        var data = new Dictionary<string, string?> { [TransferCodeRecord.Key] = code, ["Other"] = "kept?" };
        var error = await owner.Call(Operations.UpdateUserData, new(data, UserDataPermission.Private))
            .FailsWith(BadRequest);

        Assert.Equal([TransferCodeRecord.TooWeakDetail, $"{fault}"], error.ErrorDetails?[TransferCodeRecord.Key]!);
        Assert.Equal([$"{TransferCodeRecord.Key}={TransferCodeRecord.Mask}"], await owner.Read());
        await NewDevice().LogIn(owner.UserCode, code).FailsWith(WrongCredentials);
        await NewDevice().LogIn(owner.UserCode, Code).Succeeds();
    }

    [Fact]
    public async Task Eight_characters_that_draw_and_are_not_common_are_enough_whatever_lies_between_them()
    {
        string[] codes =
        [
            " lantern \u200Bmoth 7 ", "\U0001F600\U0001F600\U0001F600\U0001F600ABCD", "暁の団の秘密の合言葉",
            "붉은 여우의 작은 등불", "Zorro rojo ñandú", "moth and flame", "Xq7-Lm2-Pz9", "мама мыла раму",
            "ночь над морем", "Καλή νύχτα φίλε", "ひかりのみちをゆく", "שלום עולם ומלואו", "ㄨㄛˇ ㄞˋ ㄇㄠ ㄇㄧ ㄉㄜ˙",
        ];
        // An account sets ten codes at once.
        foreach (var some in codes.Chunk(10))
        {
            var player = await NewPlayer();
            foreach (var code in some)
            {
                await player.Write(TransferCodeRecord.Key, code);
            }
        }
    }

    [Fact]
    public async Task A_weak_code_stored_before_the_rule_still_moves_the_account()
    {
        var owner = await NewPlayer();
        var old = CodeHash.Of("7", "192.0.2.1");
        using (var connection = new SqliteConnection($"Data Source={Path.Combine(DataFolder, "backend.db")}"))
        {
            connection.Open();
            using var insert = connection.CreateCommand();
            insert.CommandText = "INSERT INTO transfer_codes (account, salt, hash) "
                + "SELECT id, $salt, $hash FROM accounts WHERE user_code = $code";
            insert.Parameters.AddWithValue("$salt", old.Salt);
            insert.Parameters.AddWithValue("$hash", old.Hash);
            insert.Parameters.AddWithValue("$code", owner.UserCode);
            Assert.Equal(1, insert.ExecuteNonQuery());
        }

        await NewDevice().LogIn(owner.UserCode, "7").Succeeds();
    }

    /// <summary>
    /// A wrong code is answered as long after it came wherever it went: to an account with a code, which costs a hash,
    /// to one without, or to a user code of no account, which cost none.
    /// </summary>
    [Fact]
    public async Task Every_wrong_code_is_answered_in_the_same_time()
    {
        var (coded, uncoded) = (await NewPlayer(), await NewPlayer());
        await coded.Write(TransferCodeRecord.Key, Code);
        var times = new List<double>();
        string[] targets = [coded.UserCode, uncoded.UserCode, "0000-0000-0000"];
        for (var n = 0; n < targets.Length; n++)
        {
            var watch = System.Diagnostics.Stopwatch.StartNew();
            var login = LogInFrom($"198.51.100.{n + 1}", NewDevice(), targets[n], "not the code at all");
            await login.FailsWith(WrongCredentials);
            times.Add(watch.Elapsed.TotalSeconds);
        }

        // None sooner: how much later a loaded machine answers is no behaviour of the server's.
        var answer = RequestLimits.WrongCodeAnswer.TotalSeconds;
        Assert.All(times, time => Assert.True(time >= answer, $"A wrong code was answered after {time:F4} s."));
    }

    [Fact]
    public async Task A_code_with_a_made_up_ticket_is_not_judged()
    {
        Assert.Equal(HttpStatusCode.Unauthorized, await SetCode($"1.{new string('7', 40)}", "password"));
    }

    /// <summary>
    /// Twelve addresses, more than the line holds, each with an account of its own, set codes over and over without
    /// pause; once each has set two, a player sets its own, once.
    /// </summary>
    [Fact]
    public async Task A_players_own_code_goes_ahead_of_addresses_that_set_codes_over_and_over()
    {
        var player = await NewPlayer();
        using var stop = new CancellationTokenSource(TimeSpan.FromSeconds(60));
        var set = new int[12];
        var crowd = set.Select((_, n) => Task.Run(async () =>
        {
            using var http = FromSource($"127.0.3.{10 + n}");
            var (_, ticket) = await NewAccount(http);
            for (var turn = 0; !stop.IsCancellationRequested; turn++)
            {
                var status = await SetCode(ticket, $"{Code} {n} {turn}", http);
                Interlocked.Add(ref set[n], status == HttpStatusCode.OK ? 1 : 0);
            }
        })).ToList();
        while (set.Select((_, n) => Volatile.Read(ref set[n])).Any(count => count < 2) && !stop.IsCancellationRequested)
        {
            await Task.Delay(50);
        }

        var own = await player.Call(Operations.UpdateUserData, new(
            new Dictionary<string, string?> { [TransferCodeRecord.Key] = Code }, UserDataPermission.Private));
        stop.Cancel();
        await Task.WhenAll(crowd);

        Assert.Null(own.Error);
    }

    /// <summary>
    /// Strangers guess at the owner's account without pause, more at once than the line holds, each guess from an
    /// address never seen before; the owner, from the address that set the code, sends the right one once.
    /// </summary>
    [Fact]
    public async Task Strangers_from_ever_new_addresses_weigh_together_against_the_owner()
    {
        var owner = await NewPlayer();
        await owner.Write(TransferCodeRecord.Key, Code);
        using var stop = new CancellationTokenSource(TimeSpan.FromSeconds(60));
        var (sent, judged) = (0, 0);
        var flood = Enumerable.Range(0, 16).Select(_ => Task.Run(async () =>
        {
            while (!stop.IsCancellationRequested)
            {
                var n = Interlocked.Increment(ref sent);
                var guess = await LogInFrom($"198.18.{n / 250}.{(n % 250) + 1}", NewDevice(), owner.UserCode, $"{n}");
                Interlocked.Add(ref judged, guess.Error?.Error == WrongCredentials ? 1 : 0);
            }
        })).ToList();
        while (Volatile.Read(ref judged) < 16 && !stop.IsCancellationRequested)
        {
            await Task.Delay(50);
        }

        var login = await LogInFrom("127.0.0.1", NewDevice(), owner.UserCode, Code);
        stop.Cancel();
        await Task.WhenAll(flood);

        Assert.Null(login.Error);
    }

    [Fact]
    public async Task A_flood_of_wrong_codes_does_not_keep_owners_from_their_turn()
    {
        var (owner, neighbour, target) = (await NewPlayer(), await NewPlayer(), await NewPlayer());
        Device[] players = [owner, neighbour, target];
        await Task.WhenAll(players.Select(player => player.Write(TransferCodeRecord.Key, Code)));
        using var stop = new CancellationTokenSource(TimeSpan.FromSeconds(60));

        // Ten strangers send wrong codes without pause, four at a time each: eight at another account, two at the
        // owner's own.
        var flood = Enumerable.Range(0, 10).SelectMany(stranger => Enumerable.Range(0, 4).Select(_ =>
            Guess($"127.0.0.{10 + stranger}", stranger < 8 ? target : owner, stop.Token))).ToList();
        await Task.Delay(TimeSpan.FromMilliseconds(300));

        // From networks other than the one that set their codes, the owners wait their turn as the game does.
        var (ownerDevice, neighbourDevice) = (NewDevice(), NewDevice());
        var moved = await Task.WhenAll(
            AsTheGame(() => LogInFromSource("127.0.1.1", ownerDevice, owner.UserCode, Code)),
            AsTheGame(() => LogInFromSource("127.0.1.2", neighbourDevice, neighbour.UserCode, Code)));
        stop.Cancel();
        var guesses = await Task.WhenAll(flood);

        Assert.All(moved, login => Assert.Null(login.Error));
        Assert.True(guesses.Sum() > 0, "The flood never reached the hashes.");
        Assert.Equal(1, Server.Hashing.MostAtOnce);
    }

    /// <summary>
    /// Twenty strangers, more than the line holds, each from an address of its own, guess without pause at accounts
    /// that they made and set from there, or at the owner's; each has been judged wrong at least once when the owner,
    /// from the address that set the code or from another, sends the right one, waiting out a busy server as the game
    /// does.
    /// </summary>
    [Theory]
    [InlineData(false, "127.0.0.1")]
    [InlineData(false, "127.0.1.1")]
    [InlineData(true, "127.0.0.1")]
    [InlineData(true, "127.0.1.1")]
    public async Task The_owners_right_code_goes_ahead_of_strangers_who_have_guessed_before(bool atOwner, string from)
    {
        var owner = await NewPlayer();
        await owner.Write(TransferCodeRecord.Key, Code);
        var sources = Enumerable.Range(0, 20).Select(stranger => $"127.0.2.{10 + stranger}").ToList();
        List<string> targets = [];
        foreach (var source in sources)
        {
            targets.Add(atOwner ? owner.UserCode : await OwnAccount(source));
        }

        using var stop = new CancellationTokenSource(TimeSpan.FromSeconds(60));
        var judged = new int[sources.Count];
        var flood = sources.Select((source, n) => Task.Run(async () =>
        {
            using var http = FromSource(source);
            for (var guess = 0; !stop.IsCancellationRequested; guess++)
            {
                var login = await Send(http, new LoginRequest(targets[n], false, Secret(), $"not it {guess}"));
                Interlocked.Add(ref judged[n], login.Error?.Error == WrongCredentials ? 1 : 0);
            }
        })).ToList();
        while (judged.Select((_, n) => Volatile.Read(ref judged[n])).Contains(0) && !stop.IsCancellationRequested)
        {
            await Task.Delay(50);
        }

        var device = NewDevice();
        var login = await AsTheGame(() => LogInFromSource(from, device, owner.UserCode, Code));
        stop.Cancel();
        await Task.WhenAll(flood);

        Assert.Null(login.Error);
    }

    /// <summary>A login tried again after each wait that a busy server asks for, for up to the game's 90 s.</summary>
    private static async Task<BackendResult<LoginResult>> AsTheGame(Func<Task<BackendResult<LoginResult>>> login)
    {
        var watch = System.Diagnostics.Stopwatch.StartNew();
        while (true)
        {
            var result = await login();
            if (result.Error is not { Error: TooManyAttempts, RetryAfterSeconds: { } wait }
                || watch.Elapsed.TotalSeconds + wait > 90)
            {
                return result;
            }

            await Task.Delay(TimeSpan.FromSeconds(wait));
        }
    }

    /// <summary>Wrong codes from one address, without pause, until told to stop.</summary>
    /// <returns>How many were judged wrong.</returns>
    private async Task<int> Guess(string source, Device target, CancellationToken stop)
    {
        using var http = FromSource(source);
        var judged = 0;
        for (var guess = 0; guess < 500 && !stop.IsCancellationRequested; guess++)
        {
            var request = new LoginRequest(target.UserCode, false, target.Secret[1..] + "0", $"not it {guess}");
            var login = await Send(http, request);
            judged += login.Error?.Error == WrongCredentials ? 1 : 0;
        }

        return judged;
    }

    private async Task<BackendResult<LoginResult>> LogInFromSource(
        string source, Device device, string userCode, string transferCode)
    {
        using var http = FromSource(source);
        return await Send(http, new LoginRequest(userCode, false, device.Secret, transferCode));
    }

    /// <summary>Makes an account and sets its code, both from the given address, and gives its user code.</summary>
    private async Task<string> OwnAccount(string source)
    {
        using var http = FromSource(source);
        var (userCode, ticket) = await NewAccount(http);
        Assert.Equal(HttpStatusCode.OK, await SetCode(ticket, $"{Code} of {source}", http));
        return userCode;
    }

    private async Task<(string UserCode, string Ticket)> NewAccount(HttpClient http)
    {
        var userCode = string.Join('-', Enumerable.Range(0, 3).Select(_ => RandomNumberGenerator.GetHexString(4)));
        var made = await Send(http, new LoginRequest(userCode, true, Secret()));
        return (userCode, made.Payload!.AuthenticationContext!.ClientSessionTicket);
    }

    private async Task<HttpStatusCode> SetCode(string ticket, string code, HttpClient? http = null)
    {
        var data = new UpdateUserDataRequest(
            new Dictionary<string, string?> { [TransferCodeRecord.Key] = code }, UserDataPermission.Private);
        using var request = new HttpRequestMessage(HttpMethod.Post, new Uri(Server.Url, Operations.UpdateUserData.Path))
        {
            Content = JsonContent.Create(data, options: Wire.Json),
            Headers = { Authorization = new(Wire.TicketScheme, ticket) },
        };
        using var response = await (http ?? Http).SendAsync(request);
        return response.StatusCode;
    }

    private static string Secret() => Convert.ToHexString(RandomNumberGenerator.GetBytes(32));

    private async Task<BackendResult<LoginResult>> Send(HttpClient http, LoginRequest login)
    {
        var request = new HttpRequestMessage(HttpMethod.Post, new Uri(Server.Url, Operations.LoginWithCustomID.Path))
        {
            Content = JsonContent.Create(login, options: Wire.Json),
        };
        var (payload, error) = await HttpExchange.Send(http, request);
        return new(payload is null ? null : JsonSerializer.Deserialize<LoginResult>(payload, Wire.Json), error);
    }

    /// <summary>A client whose connections come from the given loopback address, as another machine's would.</summary>
    private static HttpClient FromSource(string source) =>
        new(new SocketsHttpHandler
        {
            ConnectCallback = async (context, cancel) =>
            {
                var socket = new Socket(SocketType.Stream, ProtocolType.Tcp);
                socket.Bind(new IPEndPoint(IPAddress.Parse(source), 0));
                await socket.ConnectAsync(context.DnsEndPoint, cancel);
                return new NetworkStream(socket, ownsSocket: true);
            },
        })
        {
            Timeout = TimeSpan.FromSeconds(60),
        };
}
