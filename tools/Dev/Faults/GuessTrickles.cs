using System.Collections.Concurrent;
using System.Diagnostics;
using System.Net;
using System.Text.Json;
using Backend;
using Contract;
using Game.Testing;

using static Dev.ServerCalls;

namespace Dev.Faults;

/// <summary>
/// A first wrong guess from a new address every few milliseconds, each address guessing once, at the owner's account
/// or in turn at each of a thousand accounts that the stranger made and set codes on, while the owner moves the
/// account to a new device a few times as the game does: it waits out a busy server, and sets a new code after each
/// move, from the address that set the first or from another. Each trickle runs on a server of its own.
/// </summary>
internal sealed class GuessTrickles(FaultReport report)
{
    private const string OwnerAddress = "127.91.1.1";
    private const string OtherAddress = "127.91.2.1";
    private const string RightCode = "Owner's lantern 7 shines";
    private const int Moves = 3;
    private const int SpreadAccounts = 1000;

    // A server that remembers who set the codes of this many accounts, and a stranger who sets codes on more.
    private const int RememberedSetters = 300;
    private const int FlushingAccounts = 400;

    // The stranger sets the codes of so many accounts at once: enough to keep the line of hashes busy.
    private const int SettingAtOnce = 64;

    // A server that counts few callers is flushed from a few addresses, each setting as many codes as a network may
    // at once.
    private const int FlushingAddresses = 20;

    private static readonly TimeSpan HeadStart = TimeSpan.FromSeconds(3);

    // Long enough for the line of hashes to fill and its first turns to be asked to come back.
    private static readonly TimeSpan SpreadHeadStart = TimeSpan.FromSeconds(30);
    private static readonly TimeSpan LongestMove = TimeSpan.FromSeconds(15);

    public async Task Run()
    {
        await AtOwner(TimeSpan.FromMilliseconds(50));
        await AtOwner(TimeSpan.FromMilliseconds(10));
        await Spread();
        await Flushed();
        await FromAnotherAddress(TimeSpan.FromMilliseconds(50));
        await FromAnotherAddress(TimeSpan.FromMilliseconds(10));
    }

    /// <summary>Guesses at the owner's account, while the owner moves from the address that set its code.</summary>
    public Task AtOwner(TimeSpan every) => report.OnOwnServer(server =>
        OwnerMovesDuringTrickle(server, every, $"at the owner's account every {every.TotalMilliseconds:F0} ms"));

    /// <summary>Guesses at the stranger's own accounts in turn, never at the owner's.</summary>
    public Task Spread() => report.OnOwnServer(async server =>
    {
        var accounts = await StrangersAccounts(server, SpreadAccounts, addresses: SpreadAccounts);
        await OwnerMovesDuringTrickle(
            server,
            TimeSpan.FromMilliseconds(10),
            $"spread over {accounts.Count} of the stranger's accounts every 10 ms",
            accounts,
            headStart: SpreadHeadStart);
    });

    /// <summary>
    /// A stranger sets codes on more accounts of its own than the server remembers who set, and then guesses at the
    /// owner's account, while the owner moves from the address that set its code: the server must not have forgotten
    /// that address for the stranger's.
    /// </summary>
    public Task Flushed() => report.OnOwnServer(
        async server =>
        {
            using var setters = ClientFrom(server.Url, IPAddress.Parse(OwnerAddress), TimeSpan.FromSeconds(100));
            var (owner, _, _, _) = await Account(setters, RightCode);
            var accounts = await StrangersAccounts(server, FlushingAccounts, FlushingAddresses);
            await OwnerMovesDuringTrickle(
                server,
                TimeSpan.FromMilliseconds(10),
                $"at the owner's account every 10 ms, after the stranger set codes on {accounts.Count} accounts",
                owner: owner);
        },
        limits: new RequestLimits { CountedCallers = RememberedSetters });

    /// <summary>
    /// Guesses at the owner's account, while the owner moves from an address other than the one that set its code:
    /// the server cannot tell it from the strangers, so its moves are counted, and no bound on them is a fault.
    /// </summary>
    public Task FromAnotherAddress(TimeSpan every) => report.OnOwnServer(server => OwnerMovesDuringTrickle(
        server,
        every,
        $"at the owner's account every {every.TotalMilliseconds:F0} ms, the owner from another address",
        movingFrom: IPAddress.Parse(OtherAddress)));

    private async Task OwnerMovesDuringTrickle(
        TestBackend server,
        TimeSpan every,
        string trickled,
        IReadOnlyList<string>? targets = null,
        IPAddress? movingFrom = null,
        TimeSpan? headStart = null,
        string? owner = null)
    {
        using var setters = ClientFrom(server.Url, IPAddress.Parse(OwnerAddress), TimeSpan.FromSeconds(100));
        using var movers = movingFrom is null ? null : ClientFrom(server.Url, movingFrom, TimeSpan.FromSeconds(100));
        var owners = movers ?? setters;
        owner ??= (await Account(setters, RightCode)).Code;
        using var stop = new CancellationTokenSource();
        var trickle = Task.Run(() => Trickle(server, targets ?? [owner], every, stop.Token));
        await Task.Delay(headStart ?? HeadStart);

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
                || (await WaitingOutBusy(() => Send(setters, nameof(Operations.UpdateUserData), data, ticket)))
                    .Status != (int)HttpStatusCode.OK)
            {
                break;
            }
        }

        stop.Cancel();
        var (sent, judged) = await trickle;

        var shown = string.Join(", ", moves.Select(entry =>
            $"{entry.Status} after {entry.Took.TotalSeconds:F1} s and {entry.Refusals} refusals"));
        report.Count($"with a first wrong guess from a new address {trickled} ({judged} of {sent} judged), the "
            + $"owner's moves: {shown}");
        var failed = Moves - moves.Count(entry => entry.Status == (int)HttpStatusCode.OK && entry.Took <= LongestMove);
        if (failed > 0 && movingFrom is null)
        {
            report.Fault($"A first wrong guess from a new address {trickled} kept {failed} of the owner's {Moves} "
                + $"moves from being answered within {LongestMove.TotalSeconds:F0} s: {shown}");
        }
    }

    /// <summary>
    /// The stranger's accounts, each given its code from the address that made it, spread over as many addresses as
    /// asked, so that none sets more codes than a network may at once; the line of hashes sets them as fast as it
    /// serves.
    /// </summary>
    private static async Task<List<string>> StrangersAccounts(TestBackend server, int count, int addresses)
    {
        var made = new ConcurrentBag<string>();
        var options = new ParallelOptions { MaxDegreeOfParallelism = SettingAtOnce };
        await Parallel.ForAsync(0, addresses, options, async (source, _) =>
        {
            var address = IPAddress.Parse($"127.93.{source / 250}.{(source % 250) + 1}");
            using var http = ClientFrom(server.Url, address, TimeSpan.FromSeconds(100));
            for (var n = source; n < count; n += addresses)
            {
                var code = UserCode();
                var login = new LoginRequest(code, CreateAccount: true, Secret());
                var (status, body) = await Answer(() => Send(http, nameof(Operations.LoginWithCustomID), login));
                var ticket = status == (int)HttpStatusCode.OK
                    ? JsonSerializer.Deserialize<LoginResult>(body, Wire.Json)?.AuthenticationContext
                        ?.ClientSessionTicket
                    : null;
                var data = new UpdateUserDataRequest(
                    new Dictionary<string, string?> { [TransferCodeRecord.Key] = $"Stranger's code {n} of {count}" },
                    UserDataPermission.Private);
                if (ticket is not null
                    && (await WaitingOutBusy(() =>
                        Answer(() => Send(http, nameof(Operations.UpdateUserData), data, ticket)))).Status
                        == (int)HttpStatusCode.OK)
                {
                    made.Add(code);
                }
            }
        });
        return [.. made];
    }

    /// <summary>Sends the guesses at their pace until told to stop, and counts those sent and judged wrong.</summary>
    private static async Task<(int Sent, int Judged)> Trickle(
        TestBackend server, IReadOnlyList<string> targets, TimeSpan every, CancellationToken stop)
    {
        List<Task<int>> guesses = [];
        var watch = Stopwatch.StartNew();
        for (var n = 0; !stop.IsCancellationRequested; n++)
        {
            guesses.Add(Guess(server, targets[n % targets.Count], n));
            if ((every * (n + 1)) - watch.Elapsed is var wait && wait > TimeSpan.Zero)
            {
                await Task.Delay(wait, CancellationToken.None);
            }
        }

        var statuses = await Task.WhenAll(guesses);
        return (statuses.Length, statuses.Count(status => status == (int)HttpStatusCode.Unauthorized));
    }

    /// <summary>The one guess of a new address.</summary>
    private static async Task<int> Guess(TestBackend server, string target, int n)
    {
        var source = IPAddress.Parse($"127.{192 + (n / 62_500)}.{n / 250 % 250}.{(n % 250) + 1}");
        using var http = ClientFrom(server.Url, source, TimeSpan.FromSeconds(60));
        try
        {
            var guess = new LoginRequest(target, CreateAccount: false, Secret(), $"Wrong guess {n}");
            return (await LogIn(http, guess)).Status;
        }
        catch (Exception error) when (error is HttpRequestException or TaskCanceledException)
        {
            return 0;
        }
    }
}
