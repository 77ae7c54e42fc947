/*
 * Runs the server on very low limits and meets each bound in turn: calls per ticket and per
 * address, new accounts, transfer codes, callers counted and connections held. As refills come
 * once a minute, a test can spend a burst exactly and expect the next call to be refused. Callers
 * are told apart by ticket, by an X-Forwarded-For address, or by the loopback address that a raw
 * socket connects from. The expected counts follow from the limits below, so changing one means
 * working them out again.
 */
using System.Net;
using System.Net.Http.Headers;
using System.Net.Sockets;
using System.Text;
using System.Text.Json;
using static PlayFab.PlayFabErrorCode;

namespace Backend.Tests;

/// <summary>Limits low enough to meet; their refills take minutes, which no test lasts.</summary>
public sealed class LimitTests : ServerTest
{
    /// <summary>
    /// The bounds overlap, and a test must stay under the others to meet its own: nine account
    /// attempts, for one, fit within an address's 20 calls.
    /// </summary>
    protected override RequestLimits RequestLimits => new()
    {
        PerTicket = new(Burst: 5, PerMinute: 1),
        PerAddress = new(Burst: 20, PerMinute: 1),
        NewAccountsPerAddress = new(Burst: 8, PerMinute: 1),
        TransferCodesPerTicket = new(Burst: 2, PerMinute: 1),
        ConcurrentCodeHashes = 2,
        CountedCallers = 30,
        Connections = 30,

        // Connections settle at once: those just made give way here as they would once open a while.
        Settling = TimeSpan.Zero,
    };

    [Fact]
    public async Task A_ticket_that_calls_too_often_is_told_when_to_come_back_and_others_go_on()
    {
        var (player, other) = (await NewPlayer(), await NewPlayer());
        for (var i = 0; i < 5; i++)
        {
            await player.Call(Operations.GetTime, new()).Succeeds();
        }

        var error = await player.Call(Operations.GetTime, new()).FailsWith(TooManyAttempts);
        Assert.Equal(429, error.HttpCode);
        // One call comes back per minute, so the wait is never more than 60 s, and 0 would invite
        // a retry too soon.
        Assert.InRange(error.RetryAfterSeconds ?? 0, 1u, 60u);
        // The same refusal seen as plain HTTP: the status and the Retry-After header must agree
        // with the error's own fields.
        using var answer = await Send(player.Login.ClientSessionTicket);
        Assert.Equal(
            (HttpStatusCode.TooManyRequests, error.RetryAfterSeconds),
            (answer.StatusCode, (uint?)answer.Headers.RetryAfter?.Delta?.TotalSeconds));
        await other.Call(Operations.GetTime, new()).Succeeds();
    }

    [Fact]
    public async Task An_address_makes_a_few_accounts_and_calls_only_so_often()
    {
        for (var i = 0; i < 8; i++)
        {
            var device = NewDevice();
            await LogInFrom("192.0.2.1", device, device.UserCode, create: true).Succeeds();
        }

        var last = NewDevice();
        await LogInFrom("192.0.2.1", last, last.UserCode, create: true).FailsWith(TooManyAttempts);
        // The same device and code succeed from another address, so the refusal was held against
        // the address and not the account.
        await LogInFrom("192.0.2.2", last, last.UserCode, create: true).Succeeds();

        // The login that made the account was this address's first call; these 19 bring it to its
        // burst of 20.
        for (var i = 1; i < 20; i++)
        {
            await LogInFrom("192.0.2.2", last, last.UserCode).Succeeds();
        }

        await LogInFrom("192.0.2.2", last, last.UserCode).FailsWith(TooManyAttempts);
        await LogInFrom("192.0.2.3", last, last.UserCode).Succeeds();
    }

    [Fact]
    public async Task Transfer_codes_are_hashed_a_few_at_a_time_and_a_ticket_sets_only_a_few()
    {
        var players = await Task.WhenAll(Enumerable.Range(0, 6).Select(_ => NewPlayer()));

        await Task.WhenAll(players.Select(player => player.Write(TransferCodeRecord.Key, "lantern moth")));

        // Six codes were set at once, yet the server's highest count of hashes under way may not
        // pass ConcurrentCodeHashes.
        Assert.InRange(Server.Hashing.MostAtOnce, 1, 2);
        // This is the ticket's second code and spends its burst of 2. With the two refused below,
        // the ticket makes four calls, under its own limit of 5, so the refusals come from the
        // bound on codes.
        await players[0].Write(TransferCodeRecord.Key, "second lantern moth");
        var error = await players[0].Call(Operations.UpdateUserData, new(
            new Dictionary<string, string?> { [TransferCodeRecord.Key] = "third lantern moth" },
            UserDataPermission.Private)).FailsWith(TooManyAttempts);
        Assert.NotNull(error.RetryAfterSeconds);
        // A code too weak to be set is also answered with TooManyAttempts, so the ticket's bound
        // is applied before the code is judged.
        await players[0].Call(Operations.UpdateUserData, new(
            new Dictionary<string, string?> { [TransferCodeRecord.Key] = "password" },
            UserDataPermission.Private)).FailsWith(TooManyAttempts);
    }

    /// <summary>
    /// The body of a request to set a transfer code, for tickets that no player's client would
    /// send.
    /// </summary>
    private static readonly string SetsTransferCode = JsonSerializer.Serialize(
        new UpdateUserDataRequest(
            new Dictionary<string, string?> { [TransferCodeRecord.Key] = "lantern moth" },
            UserDataPermission.Private),
        Wire.Json);

    [Fact]
    public async Task Made_up_tickets_are_refused_and_leave_nothing_counted()
    {
        // A new ticket each round, used for two kinds of call. The 18 calls come from one address
        // and stay within its 20, so they are refused for their tickets.
        for (var i = 0; i < 9; i++)
        {
            var ticket = $"{i}.{new string('x', 1000)}";
            using var call = await Send(ticket);
            using var code = await Send(ticket, Operations.UpdateUserData.Path, SetsTransferCode);
            Assert.Equal(
                (HttpStatusCode.Unauthorized, HttpStatusCode.Unauthorized),
                (call.StatusCode, code.StatusCode));
        }

        // The one caller counted is the address that all these calls share; the real ticket below
        // makes the second.
        Assert.Equal(1, Server.CountedCallers);
        var player = await NewPlayer();
        await player.Call(Operations.GetTime, new()).Succeeds();
        Assert.Equal(2, Server.CountedCallers);
    }

    [Fact]
    public async Task The_bounds_count_only_so_many_callers_and_go_on_holding_those_that_they_count()
    {
        var statuses = new List<HttpStatusCode>();
        // The first 30 addresses fill the table and get 401, as they carry no ticket. The last ten
        // find no room to be counted and are turned away.
        for (var i = 1; i <= 40; i++)
        {
            using var answer = await SendFrom($"192.0.2.{i}");
            statuses.Add(answer.StatusCode);
        }

        Assert.Equal(
            [
                .. Enumerable.Repeat(HttpStatusCode.Unauthorized, 30),
                .. Enumerable.Repeat(HttpStatusCode.TooManyRequests, 10),
            ],
            statuses);
        Assert.Equal(30, Server.CountedCallers);
        // These 19 and the first call make 20, so the address's count was kept while the table was
        // full; the next call is one too many.
        for (var i = 1; i < 20; i++)
        {
            using var again = await SendFrom("192.0.2.1");
            Assert.Equal(HttpStatusCode.Unauthorized, again.StatusCode);
        }

        using var over = await SendFrom("192.0.2.1");
        Assert.Equal(HttpStatusCode.TooManyRequests, over.StatusCode);
    }

    [Fact]
    public async Task A_caller_that_is_not_the_proxy_is_counted_by_its_own_address_whatever_it_forwards()
    {
        var stranger = ClientFrom("127.0.0.9");
        // Were the header believed, each login would come from a new address and the 21st would be
        // let through.
        for (var i = 0; i < 20; i++)
        {
            var forwarded = $"198.51.100.{i}";
            await LogInFrom(forwarded, NewDevice(), "AAAA-BBBB-CCCC", through: stranger).FailsWith(WrongCredentials);
        }

        await LogInFrom("198.51.100.99", NewDevice(), "AAAA-BBBB-CCCC", through: stranger).FailsWith(TooManyAttempts);
    }

    [Fact]
    public async Task At_the_most_connections_the_one_that_waited_longest_makes_room_and_none_in_a_request_does()
    {
        var busy = await Connect("127.0.0.20");
        // The body is announced as two bytes and one is sent, so the server is left in the middle
        // of a request.
        const string Begun = "POST /api/GetTime HTTP/1.1\r\nHost: x\r\nContent-Length: 2\r\n\r\n{";
        await busy.SendAsync(Encoding.ASCII.GetBytes(Begun));
        await Task.Delay(200);
        var idle = new List<Socket>();
        // Four addresses with ten connections each. With the busy one that makes 41 for 30 places,
        // so 11 must be closed and 29 idle ones remain.
        for (var i = 0; i < 40; i++)
        {
            idle.Add(await Connect($"127.0.0.{21 + (i % 4)}"));
        }

        // The server takes connections in on its own time: let it have seen them all, or a late one would make room
        // by closing the player's, which by then is the one that has waited longest.
        await Until(() => idle.Count(socket => socket.Poll(0, SelectMode.SelectRead)) == 11);

        // One that has only just come may not have had its request begun yet: those that have waited a second go first.
        await Task.Delay(1200);
        var player = await NewPlayer();
        await player.Call(Operations.GetTime, new()).Succeeds();
        await Task.Delay(200);

        // The player's connection took the place of one more, so 28 of the 29 are left. These
        // sockets are sent no answer, so one that polls as readable has been closed.
        Assert.Equal(28, idle.Count(socket => !socket.Poll(0, SelectMode.SelectRead)));
        // Completes the body. The 401 for the missing ticket shows that the request outlived the
        // crowding.
        await busy.SendAsync(Encoding.ASCII.GetBytes("}"));
        var answer = new byte[12];
        Assert.Equal(12, await busy.ReceiveAsync(answer));
        Assert.Equal("HTTP/1.1 401", Encoding.ASCII.GetString(answer));
    }

    [Fact]
    public async Task At_the_most_connections_a_network_gives_one_up_only_where_that_brings_the_two_nearer()
    {
        var (most, fewer) = (new List<Socket>(), new List<Socket>());
        // 16 connections here, 13 from the next address and one from a third fill the 30 places
        // exactly.
        for (var i = 0; i < 16; i++)
        {
            most.Add(await Connect("127.0.0.40"));
        }

        for (var i = 0; i < 13; i++)
        {
            fewer.Add(await Connect("127.0.0.41"));
        }

        var third = await Connect("127.0.0.42");
        await Task.Delay(200);

        // The fourteenth from this address: taking one from the 16 leaves 15 against 14, which is
        // nearer than before.
        fewer.Add(await Connect("127.0.0.41"));
        await Until(() => Closed(most) == 1);

        // 15 against 14: taking one would only trade places, so the newcomer's network gives up its own.
        fewer.Add(await Connect("127.0.0.41"));
        await Until(() => Closed(fewer) == 1);
        Assert.Equal(1, Closed(most));

        // A network that holds none still comes in.
        var newcomer = await Connect("127.0.0.43");
        // The networks stand at 15, 14 and 1, so the largest gives up its second.
        await Until(() => Closed(most) == 2);
        Assert.True(Probe.IsOpen(newcomer) && Probe.IsOpen(third));

        static int Closed(List<Socket> sockets) => sockets.Count(socket => socket.Poll(0, SelectMode.SelectRead));
    }

    /// <summary>
    /// Calls without a ticket, so one within the bounds is answered 401 and one beyond them 429.
    /// The caller disposes of the answer.
    /// </summary>
    private async Task<HttpResponseMessage> SendFrom(string address)
    {
        using var request = new HttpRequestMessage(HttpMethod.Post, new Uri(Server.Url, Operations.GetTime.Path))
        {
            Content = new StringContent("{}"),
            Headers = { { "X-Forwarded-For", address } },
        };
        return await Http.SendAsync(request);
    }

    /// <summary>
    /// Sends the ticket as it is, valid or not, and names no forwarded address, so these calls
    /// count against one address.
    /// </summary>
    private async Task<HttpResponseMessage> Send(string ticket, string? path = null, string body = "{}")
    {
        var url = new Uri(Server.Url, path ?? Operations.GetTime.Path);
        using var request = new HttpRequestMessage(HttpMethod.Post, url)
        {
            Content = new StringContent(body),
            Headers = { Authorization = new AuthenticationHeaderValue(Wire.TicketScheme, ticket) },
        };
        return await Http.SendAsync(request);
    }
}
