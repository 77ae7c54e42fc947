using System.Diagnostics;
using System.Net;
using System.Text.Json;
using Contract;
using Game.Testing;

using static Dev.ServerCalls;

namespace Dev.Faults;

/// <summary>
/// A first wrong guess at the owner's account from a new address every few milliseconds, each address guessing once,
/// while the owner moves the account to a new device a few times as the game does: it waits out a busy server, and
/// sets a new code after each move, from the address that set the first. Each pace runs on a server of its own.
/// </summary>
internal sealed class GuessTrickles(FaultReport report)
{
    private const string OwnerAddress = "127.91.1.1";
    private const string RightCode = "Owner's lantern 7 shines";
    private const int Moves = 3;

    private static readonly TimeSpan HeadStart = TimeSpan.FromSeconds(3);
    private static readonly TimeSpan LongestMove = TimeSpan.FromSeconds(15);

    public async Task Run()
    {
        await report.OnOwnServer(server => OwnerMovesDuringTrickle(server, TimeSpan.FromMilliseconds(50)));
        await report.OnOwnServer(server => OwnerMovesDuringTrickle(server, TimeSpan.FromMilliseconds(10)));
    }

    private async Task OwnerMovesDuringTrickle(TestBackend server, TimeSpan every)
    {
        using var owners = ClientFrom(server.Url, IPAddress.Parse(OwnerAddress), TimeSpan.FromSeconds(100));
        var (owner, _, _, _) = await Account(owners, RightCode);
        using var stop = new CancellationTokenSource();
        var trickle = Task.Run(() => Trickle(server, owner, every, stop.Token));
        await Task.Delay(HeadStart);

        var moves = new List<(int Status, TimeSpan Took, int Refusals)>();
        var code = RightCode;
        for (var move = 0; move < Moves; move++)
        {
            var login = new LoginRequest(owner, CreateAccount: false, Secret(), code);
            var (status, body, took, refusals) =
                await WaitingOutBusy(() => Send(owners, nameof(Operations.LoginWithCustomID), login));
            moves.Add((status, took, refusals));
            var ticket = status == (int)HttpStatusCode.OK
                ? JsonSerializer.Deserialize<LoginResult>(body, Wire.Json)?.AuthenticationContext?.ClientSessionTicket
                : null;
            code = $"{RightCode} after move {move}";
            var data = new UpdateUserDataRequest(
                new Dictionary<string, string?> { [TransferCodeRecord.Key] = code }, UserDataPermission.Private);
            if (ticket is null
                || (await WaitingOutBusy(() => Send(owners, nameof(Operations.UpdateUserData), data, ticket)))
                    .Status != (int)HttpStatusCode.OK)
            {
                break;
            }
        }

        stop.Cancel();
        var (sent, judged) = await trickle;

        var shown = string.Join(", ", moves.Select(entry =>
            $"{entry.Status} after {entry.Took.TotalSeconds:F1} s and {entry.Refusals} refusals"));
        report.Count($"with a first wrong guess from a new address every {every.TotalMilliseconds:F0} ms ({judged} "
            + $"of {sent} judged), the owner's moves: {shown}");
        var failed = Moves - moves.Count(entry => entry.Status == (int)HttpStatusCode.OK && entry.Took <= LongestMove);
        if (failed > 0)
        {
            report.Fault($"A first wrong guess from a new address every {every.TotalMilliseconds:F0} ms kept {failed} "
                + $"of the owner's {Moves} moves from being answered within {LongestMove.TotalSeconds:F0} s: {shown}");
        }
    }

    /// <summary>Sends the guesses at their pace until told to stop, and counts those sent and judged wrong.</summary>
    private static async Task<(int Sent, int Judged)> Trickle(
        TestBackend server, string owner, TimeSpan every, CancellationToken stop)
    {
        List<Task<int>> guesses = [];
        var watch = Stopwatch.StartNew();
        for (var n = 0; !stop.IsCancellationRequested; n++)
        {
            guesses.Add(Guess(server, owner, n));
            if ((every * (n + 1)) - watch.Elapsed is var wait && wait > TimeSpan.Zero)
            {
                await Task.Delay(wait, CancellationToken.None);
            }
        }

        var statuses = await Task.WhenAll(guesses);
        return (statuses.Length, statuses.Count(status => status == (int)HttpStatusCode.Unauthorized));
    }

    /// <summary>The one guess of a new address.</summary>
    private static async Task<int> Guess(TestBackend server, string owner, int n)
    {
        var source = IPAddress.Parse($"127.{192 + (n / 62_500)}.{n / 250 % 250}.{(n % 250) + 1}");
        using var http = ClientFrom(server.Url, source, TimeSpan.FromSeconds(60));
        try
        {
            var guess = new LoginRequest(owner, CreateAccount: false, Secret(), $"Wrong guess {n}");
            return (await LogIn(http, guess)).Status;
        }
        catch (Exception error) when (error is HttpRequestException or TaskCanceledException)
        {
            return 0;
        }
    }
}
