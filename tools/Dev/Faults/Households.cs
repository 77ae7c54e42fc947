using System.Collections.Concurrent;
using System.Net;
using System.Text.Json;
using Contract;
using Game.Testing;

using static Dev.ServerCalls;

namespace Dev.Faults;

/// <summary>
/// A household that shares its line with a neighbour, each on a server of its own: the neighbour sets codes on
/// accounts of its own, sends codes to accounts of its own, calls the server as fast as it can, or sends wrong codes to
/// the household's account, all from the household's IPv4 address (or from other /64s of its IPv6 /48); the household
/// sets its own new codes, moves its saves and plays, as the game does, waiting out a busy server. Its new code must be
/// set within the game's 90 s, and its own right code answered within a few seconds; what the neighbour's calls and
/// wrong codes cost it is counted, as the page says.
/// </summary>
internal sealed class Households(FaultReport report)
{
    private const string HouseholdAddress = "127.96.1.1";
    private const string Household48 = "2001:db8:7:100::1";
    private const int Members = 4;
    private const int NeighbourAccounts = 40;

    // The codes that the network may set at once: the neighbour's accounts with codes take what the household leaves.
    private const int NetworkSets = 20;
    private const int CodeThreads = 16;
    private const int CallThreads = 8;

    private static readonly TimeSpan GamePatience = TimeSpan.FromSeconds(90);
    private static readonly TimeSpan LongestOwnMove = TimeSpan.FromSeconds(5);
    private static readonly TimeSpan HeadStart = TimeSpan.FromSeconds(10);
    private static readonly TimeSpan OwnSetAfter = TimeSpan.FromSeconds(60);
    private static readonly TimeSpan OwnSetsApart = TimeSpan.FromSeconds(30);

    public async Task Run()
    {
        await NeighbourSets(ipv6: false);
        await NeighbourSets(ipv6: true);
        await OwnSetsAgain();
        await NeighbourCodes();
        await NeighbourCalls();
        await NeighbourWrongCodes();
    }

    /// <summary>
    /// The neighbour sets strong codes on 40 accounts of its own, each again as soon as it is let, coming back exactly
    /// when told; the household's members, whose accounts are older, each set a new code in turn.
    /// </summary>
    public Task NeighbourSets(bool ipv6) => report.OnOwnServer(
        async server =>
        {
            var line = new Line(server, ipv6);
            var members = await Task.WhenAll(Enumerable.Range(0, Members).Select(_ => line.Account(household: true)));
            var neighbours = new List<string>();
            for (var n = 0; n < NeighbourAccounts; n++)
            {
                neighbours.Add(await line.Account(household: false, n));
            }

            using var stop = new CancellationTokenSource();
            var statuses = new ConcurrentDictionary<int, int>();
            var crowd = neighbours.Select((ticket, n) => Task.Run(async () =>
            {
                for (var set = 0; !stop.IsCancellationRequested; set++)
                {
                    var code = Code($"Neighbour's amber moth {n}.{set} by the door");
                    var (status, body) = await Answer(() => line.Send(
                        nameof(Operations.UpdateUserData), code, ticket, household: false, n));
                    statuses.AddOrUpdate(status, 1, (_, count) => count + 1);
                    await Delay(status == (int)HttpStatusCode.OK ? TimeSpan.Zero : RetryAfter(body), stop.Token);
                }
            })).ToList();
            await Task.Delay(HeadStart);

            List<(int Status, TimeSpan Took, int Refusals)> sets = [];
            foreach (var (ticket, n) in members.Select((ticket, n) => (ticket, n)))
            {
                var (status, _, took, refusals) = await WaitingOutBusy(() => Answer(() => line.Send(
                    nameof(Operations.UpdateUserData), Code($"Household's own lantern {n} anew"), ticket,
                    household: true)));
                sets.Add((status, took, refusals));
            }

            stop.Cancel();
            await Task.WhenAll(crowd);
            var shown = string.Join(", ", sets.Select(set =>
                $"{set.Status} after {set.Took.TotalSeconds:F1} s ({set.Refusals} refusals)"));
            var where = ipv6 ? "on other /64s of the household's /48" : "on the household's IPv4 address";
            report.Count($"a neighbour {where} setting codes on {NeighbourAccounts} accounts of its own "
                + $"({Shown(statuses)}): the household's own new codes {shown}");
            var late = sets.Count(set => set.Status != (int)HttpStatusCode.OK || set.Took > GamePatience);
            if (late > 0)
            {
                report.Fault($"A neighbour {where} setting codes on {NeighbourAccounts} accounts kept {late} of the "
                    + $"household's {Members} new codes from being set within the game's 90 s: {shown}");
            }
        },
        proxies: ipv6 ? [IPAddress.Loopback] : null);

    /// <summary>
    /// The neighbour sets codes on 40 accounts of its own, younger than the household's, as above, while one member of
    /// the household sets its code three times at once, then again a minute later, and twice more half a minute after
    /// each: every one must be set within the game's 90 s, though the household's account has set more of late than
    /// any of the neighbour's.
    /// </summary>
    public Task OwnSetsAgain() => report.OnOwnServer(async server =>
    {
        var line = new Line(server, ipv6: false);
        var member = await line.Account(household: true);
        var neighbours = new List<string>();
        for (var n = 0; n < NeighbourAccounts; n++)
        {
            neighbours.Add(await line.Account(household: false, n));
        }

        using var stop = new CancellationTokenSource();
        var statuses = new ConcurrentDictionary<int, int>();
        var started = DateTime.UtcNow;
        var crowd = neighbours.Select((ticket, n) => Task.Run(async () =>
        {
            for (var set = 0; !stop.IsCancellationRequested; set++)
            {
                var code = Code($"Neighbour's amber moth {n}.{set} by the door");
                var (status, body) = await Answer(() => line.Send(
                    nameof(Operations.UpdateUserData), code, ticket, household: false, n));
                statuses.AddOrUpdate(status, 1, (_, count) => count + 1);
                await Delay(status == (int)HttpStatusCode.OK ? TimeSpan.Zero : RetryAfter(body), stop.Token);
            }
        })).ToList();

        List<(double At, int Status, TimeSpan Took)> sets = [];
        TimeSpan[] pauses = [TimeSpan.Zero, TimeSpan.Zero, TimeSpan.Zero, OwnSetAfter, OwnSetsApart, OwnSetsApart];
        foreach (var (pause, n) in pauses.Select((pause, n) => (pause, n)))
        {
            await Task.Delay(pause);
            var at = (DateTime.UtcNow - started).TotalSeconds;
            var (status, _, took, _) = await WaitingOutBusy(() => Answer(() => line.Send(
                nameof(Operations.UpdateUserData), Code($"Household's own lantern, set again {n}"), member,
                household: true)));
            sets.Add((at, status, took));
        }

        stop.Cancel();
        await Task.WhenAll(crowd);
        var shown = string.Join(", ", sets.Select(set =>
            $"{set.Status} after {set.Took.TotalSeconds:F1} s ({set.At:F0} s in)"));
        report.Count($"a neighbour on the household's IPv4 address setting codes on {NeighbourAccounts} younger "
            + $"accounts ({Shown(statuses)}): one member's own code set {sets.Count} times, {shown}");
        var late = sets.Count(set => set.Status != (int)HttpStatusCode.OK || set.Took > GamePatience);
        if (late > 0)
        {
            report.Fault($"A neighbour setting codes on {NeighbourAccounts} younger accounts kept {late} of the "
                + $"{sets.Count} codes that one member of the household set from being set within the game's 90 s: "
                + shown);
        }
    });

    /// <summary>
    /// The neighbour sends its right codes to accounts of its own whose codes it set there, from 16 threads, each again
    /// as soon as it is answered, or when told; the household then moves its saves, whose codes it set there too.
    /// </summary>
    public Task NeighbourCodes() => report.OnOwnServer(async server =>
    {
        var line = new Line(server, ipv6: false);
        var members = new List<(string UserCode, string Code)>();
        for (var n = 0; n < Members; n++)
        {
            members.Add(await line.CodedAccount($"Household's own lantern {n}", household: true));
        }

        var neighbours = new List<(string UserCode, string Code)>();
        for (var n = 0; n < NetworkSets - Members; n++)
        {
            neighbours.Add(await line.CodedAccount($"Neighbour's amber moth {n}", household: false, n));
        }

        // One device of the neighbour's for each account, which its code, once spent, still lets in.
        var secrets = neighbours.Select(_ => Secret()).ToList();
        using var stop = new CancellationTokenSource();
        var statuses = new ConcurrentDictionary<int, int>();
        var crowd = Enumerable.Range(0, CodeThreads).Select(thread => Task.Run(async () =>
        {
            for (var n = thread; !stop.IsCancellationRequested; n++)
            {
                var (userCode, code) = neighbours[n % neighbours.Count];
                var login = new LoginRequest(userCode, CreateAccount: false, secrets[n % neighbours.Count], code);
                var (status, body) = await Answer(() => line.Send(
                    nameof(Operations.LoginWithCustomID), login, null, household: false, thread));
                statuses.AddOrUpdate(status, 1, (_, count) => count + 1);
                var told = status == (int)HttpStatusCode.TooManyRequests ? RetryAfter(body) : TimeSpan.Zero;
                await Delay(told, stop.Token);
            }
        })).ToList();
        await Task.Delay(TimeSpan.FromSeconds(3));

        List<(int Status, TimeSpan Took, int Refusals)> moves = [];
        foreach (var (userCode, code) in members)
        {
            var login = new LoginRequest(userCode, CreateAccount: false, Secret(), code);
            var (status, _, took, refusals) = await WaitingOutBusy(() => Answer(() => line.Send(
                nameof(Operations.LoginWithCustomID), login, null, household: true)));
            moves.Add((status, took, refusals));
        }

        stop.Cancel();
        await Task.WhenAll(crowd);
        var shown = string.Join(", ", moves.Select(move =>
            $"{move.Status} after {move.Took.TotalSeconds:F1} s ({move.Refusals} refusals)"));
        report.Count($"a neighbour on the household's address sending its right codes to {neighbours.Count} accounts "
            + $"of its own from {CodeThreads} threads ({Shown(statuses)}): the household's moves {shown}");
        var late = moves.Count(move => move.Status != (int)HttpStatusCode.OK || move.Took > LongestOwnMove);
        if (late > 0)
        {
            report.Fault($"A neighbour sending codes to accounts of its own held {late} of the household's {Members} "
                + $"right codes back longer than {LongestOwnMove.TotalSeconds:F0} s: {shown}");
        }
    });

    /// <summary>
    /// The neighbour calls <c>GetTime</c> from 8 threads with a ticket of its own, each again as soon as it is
    /// answered; the household plays, a call a second for half a minute, then moves a save. Counted, not judged: the
    /// address's calls are shared, as the page says.
    /// </summary>
    public Task NeighbourCalls() => report.OnOwnServer(async server =>
    {
        var line = new Line(server, ipv6: false);
        var member = await line.CodedAccount("Household's own lantern", household: true);
        var (_, playing, _, _) = await Account(line.Household, "Household's second lantern");
        var neighbour = await line.Account(household: false, 0);
        using var stop = new CancellationTokenSource();
        var calls = 0;
        var crowd = Enumerable.Range(0, CallThreads).Select(_ => Task.Run(async () =>
        {
            while (!stop.IsCancellationRequested)
            {
                await Answer(() => line.Send(nameof(Operations.GetTime), new { }, neighbour, household: false));
                Interlocked.Increment(ref calls);
            }
        })).ToList();
        await Task.Delay(TimeSpan.FromSeconds(3));

        var statuses = new Dictionary<int, int>();
        for (var n = 0; n < 30; n++)
        {
            var (status, _) = await Answer(() =>
                line.Send(nameof(Operations.GetTime), new { }, playing, household: true));
            statuses[status] = statuses.GetValueOrDefault(status) + 1;
            await Task.Delay(TimeSpan.FromSeconds(1));
        }

        var login = new LoginRequest(member.UserCode, CreateAccount: false, Secret(), member.Code);
        var (moved, _, took, _) = await WaitingOutBusy(() => Answer(() => line.Send(
            nameof(Operations.LoginWithCustomID), login, null, household: true)));
        stop.Cancel();
        await Task.WhenAll(crowd);
        report.Count($"a neighbour on the household's address calling GetTime from {CallThreads} threads ({calls} "
            + $"calls): of the household's 30 calls, {string.Join(", ", statuses.OrderBy(entry => entry.Key)
                .Select(entry => $"{entry.Key} x {entry.Value}"))}; its move {moved} after {took.TotalSeconds:F1} s");
    });

    /// <summary>
    /// The neighbour sends wrong codes to the household's own account from the household's address, until it must
    /// wait; the household then sends its right code from there. Counted, not judged: the server cannot tell the two
    /// apart, as the page says.
    /// </summary>
    public Task NeighbourWrongCodes() => report.OnOwnServer(async server =>
    {
        var line = new Line(server, ipv6: false);
        var member = await line.CodedAccount("Household's own lantern", household: true);
        var statuses = new List<int>();
        for (var n = 0; n < 6; n++)
        {
            var guess = new LoginRequest(member.UserCode, CreateAccount: false, Secret(), $"Neighbour's guess {n}");
            statuses.Add((await Answer(() => line.Send(
                nameof(Operations.LoginWithCustomID), guess, null, household: false))).Status);
        }

        // The server's clock stands still in this run, so the wait that it asks for is counted, not waited out.
        var login = new LoginRequest(member.UserCode, CreateAccount: false, Secret(), member.Code);
        var (status, body) = await Answer(() => line.Send(
            nameof(Operations.LoginWithCustomID), login, null, household: true));
        var told = status == (int)HttpStatusCode.TooManyRequests
            ? $", told to wait {RetryAfter(body).TotalSeconds} s"
            : "";
        report.Count($"a neighbour on the household's address sent 6 wrong codes to the household's account "
            + $"({string.Join(' ', statuses)}): its right code from there {status}{told}");
    });

    private static UpdateUserDataRequest Code(string code) => new(
        new Dictionary<string, string?> { [TransferCodeRecord.Key] = code }, UserDataPermission.Private);

    private static TimeSpan RetryAfter(string body)
    {
        try
        {
            return TimeSpan.FromSeconds(JsonSerializer.Deserialize<ErrorBody>(body, Wire.Json)?.RetryAfterSeconds ?? 1);
        }
        catch (JsonException)
        {
            return TimeSpan.FromSeconds(1);
        }
    }

    private static async Task Delay(TimeSpan wait, CancellationToken stop)
    {
        try
        {
            await Task.Delay(wait, stop);
        }
        catch (TaskCanceledException)
        {
        }
    }

    private static string Shown(ConcurrentDictionary<int, int> statuses) =>
        string.Join(", ", statuses.OrderBy(entry => entry.Key).Select(entry => $"{entry.Key} x {entry.Value}"));

    /// <summary>
    /// The household's line: one IPv4 address for both, or for IPv6 the household's /64 and the neighbour's other /64s
    /// of the same /48, told apart as a proxy on this machine tells them apart.
    /// </summary>
    private sealed class Line(TestBackend server, bool ipv6)
    {
        public HttpClient Household { get; } = ClientFrom(
            server.Url, ipv6 ? IPAddress.Loopback : IPAddress.Parse(HouseholdAddress), TimeSpan.FromSeconds(100));

        public Task<(int Status, string Body)> Send(
            string operation, object request, string? ticket, bool household, int neighbour = 0) =>
            ServerCalls.Send(Household, operation, request, ticket, Forwarded(household, neighbour));

        /// <summary>A new account's ticket.</summary>
        public async Task<string> Account(bool household, int neighbour = 0)
        {
            var request = new LoginRequest(UserCode(), CreateAccount: true, Secret());
            var (ticket, status) = await LogIn(Household, request, Forwarded(household, neighbour));
            return ticket ?? throw new InvalidOperationException($"An account was refused: {status}");
        }

        /// <summary>A new account with its code set from the line.</summary>
        public async Task<(string UserCode, string Code)> CodedAccount(string code, bool household, int neighbour = 0)
        {
            var (userCode, _, _, status) = await ServerCalls.Account(Household, code, Forwarded(household, neighbour));
            return status == (int)HttpStatusCode.OK
                ? (userCode, code)
                : throw new InvalidOperationException($"A code was refused: {status}");
        }

        private string? Forwarded(bool household, int neighbour) =>
            !ipv6 ? null : household ? Household48 : $"2001:db8:7:{0x200 + neighbour:x}::1";
    }
}
