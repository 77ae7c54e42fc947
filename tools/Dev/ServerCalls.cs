using System.Diagnostics;
using System.Net;
using System.Net.Sockets;
using System.Security.Cryptography;
using System.Text;
using System.Text.Json;
using Contract;
using Packer;
using Packer.Csv;

namespace Dev;

/// <summary>
/// Calls to a server as the benches and the fault runs make them, by hand on the wire: from an address of this
/// machine's own, forwarded through a proxy or not, with a ticket or without.
/// </summary>
internal static class ServerCalls
{
    /// <summary>The call's answer, or status 0 when the connection was closed, cut or timed out first.</summary>
    internal static async Task<(int Status, string Body)> Answer(Func<Task<(int Status, string Body)>> call)
    {
        try
        {
            return await call();
        }
        catch (Exception error) when (error is HttpRequestException or IOException or OperationCanceledException
            or SocketException or ObjectDisposedException)
        {
            return (0, "");
        }
    }

    private const string BoardColumn = "PlayFabLeaderBoard";

    /// <summary>How long the game waits out a busy server, in all, for a transfer code.</summary>
    private static readonly TimeSpan GamePatience = TimeSpan.FromSeconds(90);

    /// <summary>A device's secret.</summary>
    public static string Secret() => RandomNumberGenerator.GetHexString(64);

    /// <summary>A user code of the game's shape, unlike any that the game makes.</summary>
    public static string UserCode() =>
        string.Join('-', Enumerable.Range(0, 3).Select(_ => RandomNumberGenerator.GetHexString(4)));

    /// <summary>The boards that the game's own server takes: those of the challenge quests.</summary>
    public static HashSet<string> ChallengeBoards() =>
        CsvFile.Read(Path.Combine(Checkout.Content, "tables"), "ChallengeQuest.csv")
            .Require(BoardColumn).Rows.Select(row => row[BoardColumn]).Where(name => name.Length > 0).ToHashSet();

    /// <summary>A handler whose every connection comes from the given address of this machine.</summary>
    public static SocketsHttpHandler LeavingFrom(IPAddress address) => LeavingFrom(address, receiveWindow: null);

    /// <summary>
    /// Connections from the given address with a small window, so that the server sends at the reader's pace.
    /// </summary>
    public static SocketsHttpHandler SlowReaderFrom(IPAddress address) => LeavingFrom(address, 64 << 10);

    private static SocketsHttpHandler LeavingFrom(IPAddress address, int? receiveWindow) => new()
    {
        UseProxy = false,
        ConnectCallback = async (context, cancel) =>
        {
            var socket = new Socket(address.AddressFamily, SocketType.Stream, ProtocolType.Tcp) { NoDelay = true };
            if (receiveWindow is { } window)
            {
                socket.ReceiveBufferSize = window;
            }

            try
            {
                socket.Bind(new IPEndPoint(address, 0));
                await socket.ConnectAsync(context.DnsEndPoint, cancel);
                return new NetworkStream(socket, ownsSocket: true);
            }
            catch
            {
                socket.Dispose();
                throw;
            }
        },
    };

    /// <summary>A client of the server whose every connection comes from the given address of this machine.</summary>
    public static HttpClient ClientFrom(Uri server, IPAddress address, TimeSpan timeout) =>
        new(LeavingFrom(address)) { BaseAddress = server, Timeout = timeout };

    /// <summary>Sends an operation, and answers its status and body.</summary>
    /// <param name="forwarded">The address that a proxy would say that the call came from.</param>
    public static async Task<(int Status, string Body)> Send(
        HttpClient http, string operation, object request, string? ticket = null, string? forwarded = null)
    {
        using var message = new HttpRequestMessage(HttpMethod.Post, $"{Wire.ApiFolder}/{operation}")
        {
            Content = new StringContent(JsonSerializer.Serialize(request, Wire.Json), Encoding.UTF8, Wire.MediaType),
        };
        if (forwarded is not null)
        {
            message.Headers.TryAddWithoutValidation("X-Forwarded-For", forwarded);
        }

        if (ticket is not null)
        {
            message.Headers.TryAddWithoutValidation("Authorization", $"{Wire.TicketScheme} {ticket}");
        }

        using var response = await http.SendAsync(message);
        return ((int)response.StatusCode, await response.Content.ReadAsStringAsync());
    }

    /// <summary>
    /// Sends a call again after each wait that a busy server asks for, as the game does with a transfer code: for up to
    /// a minute and a half in all, after which a longer wait counts as a failed call.
    /// </summary>
    /// <returns>The last answer, how long the call took in all, and how often the server asked to come back.</returns>
    public static async Task<(int Status, string Body, TimeSpan Took, int Refusals)> WaitingOutBusy(
        Func<Task<(int Status, string Body)>> call)
    {
        var watch = Stopwatch.StartNew();
        for (var refusals = 0; ; refusals++)
        {
            var (status, body) = await call();
            if (status != (int)HttpStatusCode.TooManyRequests)
            {
                return (status, body, watch.Elapsed, refusals);
            }

            var seconds = JsonSerializer.Deserialize<ErrorBody>(body, Wire.Json)?.RetryAfterSeconds ?? 1;
            var told = TimeSpan.FromSeconds(seconds);
            if (watch.Elapsed + told > GamePatience)
            {
                return (status, body, watch.Elapsed, refusals);
            }

            await Task.Delay(told);
        }
    }

    /// <summary>The ticket of a login, or null with the status that refused it.</summary>
    public static async Task<(string? Ticket, int Status)> LogIn(
        HttpClient http, LoginRequest request, string? forwarded = null)
    {
        var (status, body) = await Send(http, nameof(Operations.LoginWithCustomID), request, forwarded: forwarded);
        var ticket = status < 300
            ? JsonSerializer.Deserialize<LoginResult>(body, Wire.Json)?.AuthenticationContext?.ClientSessionTicket
            : null;
        return (ticket, status);
    }

    /// <summary>Makes an account and sets its transfer code.</summary>
    /// <returns>Its user code, ticket and secret, and the status with which the code was set.</returns>
    public static async Task<(string Code, string Ticket, string Secret, int CodeStatus)> Account(
        HttpClient http, string transferCode, string? forwarded = null)
    {
        var (code, secret) = (UserCode(), Secret());
        var (ticket, status) = await LogIn(http, new LoginRequest(code, CreateAccount: true, secret), forwarded);
        if (ticket is null)
        {
            throw new InvalidOperationException($"The account {code} could not be made: {status}");
        }

        var data = new UpdateUserDataRequest(
            new Dictionary<string, string?> { [TransferCodeRecord.Key] = transferCode }, UserDataPermission.Private);
        var (set, _) = await Send(http, nameof(Operations.UpdateUserData), data, ticket, forwarded);
        return (code, ticket, secret, set);
    }
}
