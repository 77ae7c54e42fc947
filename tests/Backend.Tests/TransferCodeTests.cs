using System.Net;
using System.Net.Http.Json;
using System.Net.Sockets;
using System.Text.Json;
using Backend.Features;
using Microsoft.Data.Sqlite;
using static PlayFab.PlayFabErrorCode;

namespace Backend.Tests;

/// <summary>The transfer code from a stranger's side: codes that can be guessed, and floods of wrong ones.</summary>
public sealed class TransferCodeTests : ServerTest
{
    private const string Code = "lantern moth";

    // One hash at a time and a short line, so that a small flood fills it; no address ever waits between guesses.
    protected override RequestLimits RequestLimits => new()
    {
        ConcurrentCodeHashes = 1,
        WaitingCodeHashes = 8,
        FreeWrongCodes = 10_000,
        FreeWrongCodesPer56 = 10_000,
        FreeWrongCodesPer48 = 10_000,
    };

    [Fact]
    public async Task A_code_that_can_be_guessed_is_refused_and_stores_nothing()
    {
        var owner = await NewPlayer();
        await owner.Write(TransferCodeRecord.Key, Code);
        string[] weak = ["7", "", " ", "a", "\u200B", "1234567", "        ", "\u3000\u00A0\t\n\u2028abcdefg",
            "abc\u200Bd\u200Ee\u202Efg", "\U0001F600\U0001F600\U0001F600\U0001F600\U0001F600\U0001F600\U0001F600"];
        foreach (var code in weak)
        {
            var data = new Dictionary<string, string?> { [TransferCodeRecord.Key] = code, ["Other"] = "kept?" };
            var error = await owner.Call(Operations.UpdateUserData, new(data, UserDataPermission.Private))
                .FailsWith(BadRequest);
            Assert.Equal(400, error.HttpCode);
            Assert.Equal([TransferCodeRecord.TooWeakDetail], error.ErrorDetails?[TransferCodeRecord.Key]!);
        }

        Assert.Equal([$"{TransferCodeRecord.Key}={TransferCodeRecord.Mask}"], await owner.Read());
        await NewDevice().LogIn(owner.UserCode, "7").FailsWith(WrongCredentials);
        await NewDevice().LogIn(owner.UserCode, Code).Succeeds();

        // Eight visible characters are enough, whatever lies between them; an emoji is one character.
        var next = await NewPlayer();
        await next.Write(TransferCodeRecord.Key, " 1 2 3 4 5 6 7 8 ");
        await next.Write(TransferCodeRecord.Key, "\U0001F600\U0001F600\U0001F600\U0001F600ABCD");
    }

    [Fact]
    public async Task A_weak_code_stored_before_the_rule_still_moves_the_account()
    {
        var owner = await NewPlayer();
        var old = CodeHash.Of("7");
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

        var moved = await Task.WhenAll(
            LogInFromSource("127.0.1.1", NewDevice(), owner.UserCode, Code),
            LogInFromSource("127.0.1.2", NewDevice(), neighbour.UserCode, Code));
        stop.Cancel();
        var guesses = await Task.WhenAll(flood);

        Assert.All(moved, login => Assert.Null(login.Error));
        Assert.True(guesses.Sum() > 0, "The flood never reached the hashes.");
        Assert.Equal(1, Server.Hashing.MostAtOnce);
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
