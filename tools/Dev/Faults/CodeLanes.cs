using System.Collections.Concurrent;
using System.Diagnostics;
using System.Net;
using System.Text.Json;
using Contract;
using Game.Testing;

using static Dev.ServerCalls;

namespace Dev.Faults;

/// <summary>
/// Strangers who load the line of transfer codes from ever new networks, each on a server of its own, while an owner
/// moves accounts whose codes it set before they came, as the game does: it waits out a busy server. From the address
/// that set the codes each move must be answered within 15 s, from a second address within the game's 90 s. The
/// strangers set strong codes on accounts of their own, each set from an address (or IPv6 /64 of one /48) that has
/// asked nothing before; or come back, exactly when told, with wrong codes at a user code of no account; or share the
/// owner's own line and send wrong codes to other accounts.
/// </summary>
internal sealed class CodeLanes(FaultReport report)
{
    private const string OwnerAddress = "127.97.1.1";
    private const string OtherAddress = "127.97.2.1";
    private const string RightCode = "Owner's lantern 7 shines";
    private const int Moves = 3;

    // A new account's allowance from one address: the stranger makes its accounts from as many as it needs.
    private const int AccountsPerAddress = 200;

    private static readonly TimeSpan LongestMove = TimeSpan.FromSeconds(15);
    private static readonly TimeSpan GamePatience = TimeSpan.FromSeconds(90);
    private static readonly TimeSpan HeadStart = TimeSpan.FromSeconds(10);
    private static readonly TimeSpan PatientPause = TimeSpan.FromSeconds(20);

    public async Task Run()
    {
        await FreshSetters(accounts: 1000, perSecond: 15, ipv6: false);
        await FreshSetters(accounts: 1000, perSecond: 15, ipv6: true);
        await FreshSetters(accounts: 5000, perSecond: 75, ipv6: false);
        await PatientStrangers(1000);
        await PatientStrangers(5000);
        await Neighbours();
    }

    /// <summary>
    /// The stranger makes its accounts, then sets a strong code on one of them at the given pace, each set from a
    /// network never seen before, and waits out a busy server as the game does.
    /// </summary>
    public Task FreshSetters(int accounts, int perSecond, bool ipv6) => report.OnOwnServer(
        async server =>
        {
            var owner = await Owner.Prepare(server);
            var tickets = await StrangersAccounts(server, accounts);
            using var proxy = ClientFrom(server.Url, IPAddress.Loopback, TimeSpan.FromSeconds(100));
            using var stop = new CancellationTokenSource();
            var statuses = new ConcurrentDictionary<int, int>();
            var crowd = Task.Run(async () =>
            {
                List<Task> sets = [];
                var watch = Stopwatch.StartNew();
                for (var n = 0; !stop.IsCancellationRequested; n++)
                {
                    sets.Add(SetFromNewNetwork(server, proxy, ipv6, n, tickets[n % tickets.Count], statuses));
                    if (TimeSpan.FromSeconds((n + 1.0) / perSecond) - watch.Elapsed is var wait && wait > TimeSpan.Zero)
                    {
                        await Task.Delay(wait, CancellationToken.None);
                    }
                }

                await Task.WhenAll(sets);
            });
            await Task.Delay(HeadStart);
            var moves = await owner.Move();
            stop.Cancel();
            await crowd;
            var networks = ipv6 ? "the next /64 of one /48" : "a new address";
            owner.Judge(report, $"{accounts} accounts setting codes {perSecond} a second, each from {networks} "
                + $"({Shown(statuses)})", moves);
        },
        proxies: ipv6 ? [IPAddress.Loopback] : null);

    /// <summary>
    /// Addresses that each send a wrong code at a user code of no account, come back exactly when told when asked to
    /// wait, and send the next a few seconds after each answer, so that their allowance lasts.
    /// </summary>
    public Task PatientStrangers(int addresses) => report.OnOwnServer(async server =>
    {
        var owner = await Owner.Prepare(server);
        var nobody = UserCode();
        using var stop = new CancellationTokenSource();
        var statuses = new ConcurrentDictionary<int, int>();
        var crowd = Enumerable.Range(0, addresses).Select(n => Task.Run(async () =>
        {
            var source = IPAddress.Parse($"127.{110 + (n / 62_500)}.{n / 250 % 250}.{(n % 250) + 1}");
            using var http = ClientFrom(server.Url, source, TimeSpan.FromSeconds(60));
            for (var guess = 0; !stop.IsCancellationRequested; guess++)
            {
                var request = new LoginRequest(nobody, CreateAccount: false, Secret(), $"Wrong guess {n}.{guess}");
                var (status, body) = await Answer(() => Send(http, nameof(Operations.LoginWithCustomID), request));
                statuses.AddOrUpdate(status, 1, (_, count) => count + 1);
                var told = status switch
                {
                    (int)HttpStatusCode.TooManyRequests => TimeSpan.FromSeconds(RetryAfter(body)),
                    _ => PatientPause,
                };
                await Delay(told, stop.Token);
            }
        })).ToList();
        await Task.Delay(HeadStart);
        var moves = await owner.Move();
        stop.Cancel();
        await Task.WhenAll(crowd);
        owner.Judge(report, $"{addresses} patient addresses at a user code of no account ({Shown(statuses)})", moves);
    });

    /// <summary>
    /// A neighbour on the owner's own IPv4 address, or on other /64s of the owner's IPv6 /56, sends wrong codes to
    /// accounts of others, past its allowance; then the owner sends its right code from where it set it.
    /// </summary>
    public async Task Neighbours()
    {
        await Neighbour(OwnerAddress, [OwnerAddress], wrong: 10);
        await Neighbour(
            "2001:db8:5:100::1", [.. Enumerable.Range(1, 12).Select(n => $"2001:db8:5:1{n:x2}::1")], wrong: 12);
    }

    private Task Neighbour(string household, string[] neighbours, int wrong) => report.OnOwnServer(
        async server =>
        {
            // IPv6 networks are told apart as a proxy on this machine tells them apart.
            var forwarded = household.Contains(':');
            using var proxy = ClientFrom(server.Url, IPAddress.Loopback, TimeSpan.FromSeconds(100));
            using var own = forwarded ? null : ClientFrom(server.Url, IPAddress.Parse(household), GamePatience);
            var http = own ?? proxy;
            var (code, _, _, _) = await Account(http, RightCode, forwarded ? household : null);
            using var elsewhere = ClientFrom(server.Url, IPAddress.Parse(OtherAddress), GamePatience);
            var (others, _, _, _) = await Account(elsewhere, "Someone else's lantern 9");
            var statuses = new List<int>();
            for (var n = 0; n < wrong; n++)
            {
                var from = neighbours[n % neighbours.Length];
                var guess = new LoginRequest(others, CreateAccount: false, Secret(), $"Neighbour's guess {n}");
                using var neighbour = forwarded ? null : ClientFrom(server.Url, IPAddress.Parse(from), GamePatience);
                statuses.Add((await LogIn(neighbour ?? proxy, guess, forwarded ? from : null)).Status);
            }

            var login = new LoginRequest(code, CreateAccount: false, Secret(), RightCode);
            var (status, _, took, refusals) = await WaitingOutBusy(() =>
                Send(http, nameof(Operations.LoginWithCustomID), login, forwarded: forwarded ? household : null));
            var line = forwarded ? $"other /64s of the owner's /56 ({household})" : $"the owner's address";
            report.Count($"a neighbour on {line} sent {wrong} wrong codes to another account ({string.Join(' ',
                statuses)}); the owner's right code: {status} after {took.TotalSeconds:F1} s and {refusals} refusals");
            if (status != (int)HttpStatusCode.OK || took > GamePatience)
            {
                report.Fault($"A neighbour on {line} with {wrong} wrong codes at another account kept the owner's "
                    + $"right code out: {status} after {took.TotalSeconds:F1} s and {refusals} refusals");
            }
        },
        proxies: household.Contains(':') ? [IPAddress.Loopback] : null);

    /// <summary>One strong code set with the ticket, from a network that has asked nothing before.</summary>
    private static async Task SetFromNewNetwork(
        TestBackend server, HttpClient proxy, bool ipv6, int n, string ticket, ConcurrentDictionary<int, int> statuses)
    {
        var data = new UpdateUserDataRequest(
            new Dictionary<string, string?> { [TransferCodeRecord.Key] = $"Stranger's amber moth {n} of the harbour" },
            UserDataPermission.Private);
        using var own = ipv6
            ? null
            : ClientFrom(
                server.Url,
                IPAddress.Parse($"127.{100 + (n / 62_500)}.{n / 250 % 250}.{(n % 250) + 1}"),
                TimeSpan.FromSeconds(100));
        var forwarded = ipv6 ? $"2001:db8:48:{n % 65_536:x}::1" : null;
        var (status, _, _, _) = await WaitingOutBusy(() =>
            Answer(() => Send(own ?? proxy, nameof(Operations.UpdateUserData), data, ticket, forwarded)));
        statuses.AddOrUpdate(status, 1, (_, count) => count + 1);
    }

    /// <summary>The tickets of the stranger's accounts, made from as many addresses as their bound asks.</summary>
    private static async Task<List<string>> StrangersAccounts(TestBackend server, int count)
    {
        var addresses = (count + AccountsPerAddress - 1) / AccountsPerAddress;
        var made = await Task.WhenAll(Enumerable.Range(0, addresses).Select(source => Task.Run(async () =>
        {
            using var http = ClientFrom(server.Url, IPAddress.Parse($"127.98.{source}.1"), TimeSpan.FromSeconds(100));
            List<string> tickets = [];
            for (var n = source; n < count; n += addresses)
            {
                var (ticket, status) = await LogIn(http, new LoginRequest(UserCode(), CreateAccount: true, Secret()));
                tickets.Add(ticket
                    ?? throw new InvalidOperationException($"A stranger's account was refused: {status}"));
            }

            return tickets;
        })));
        return [.. made.SelectMany(tickets => tickets)];
    }

    private static string Shown(ConcurrentDictionary<int, int> statuses) =>
        string.Join(", ", statuses.OrderBy(entry => entry.Key).Select(entry => $"{entry.Key} x {entry.Value}"));

    private static int RetryAfter(string body)
    {
        try
        {
            return (int)(JsonSerializer.Deserialize<ErrorBody>(body, Wire.Json)?.RetryAfterSeconds ?? 1);
        }
        catch (JsonException)
        {
            return 1;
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

    /// <summary>
    /// An owner with accounts whose codes it set from its address before the strangers came: it moves each in turn
    /// from there, then one from a second address, and then sets a new code, each as the game does.
    /// </summary>
    private sealed class Owner(HttpClient setting, HttpClient other, List<string> accounts, string ticket)
    {
        public static async Task<Owner> Prepare(TestBackend server)
        {
            var setting = ClientFrom(server.Url, IPAddress.Parse(OwnerAddress), TimeSpan.FromSeconds(100));
            var other = ClientFrom(server.Url, IPAddress.Parse(OtherAddress), TimeSpan.FromSeconds(100));
            List<string> accounts = [];
            var ticket = "";

            // The last account stays where it is, and has its code set anew.
            for (var n = 0; n <= Moves + 1; n++)
            {
                var (code, made, _, status) = await Account(setting, $"{RightCode} {n}");
                accounts.Add(status == (int)HttpStatusCode.OK
                    ? code
                    : throw new InvalidOperationException($"The owner's code was refused: {status}"));
                ticket = made;
            }

            return new Owner(setting, other, accounts, ticket);
        }

        public async Task<List<(string From, int Status, TimeSpan Took, int Refusals)>> Move()
        {
            List<(string, int, TimeSpan, int)> moves = [];
            for (var n = 0; n <= Moves; n++)
            {
                var from = n < Moves ? setting : other;
                var login = new LoginRequest(accounts[n], CreateAccount: false, Secret(), $"{RightCode} {n}");
                var (status, _, took, refusals) = await WaitingOutBusy(() =>
                    Answer(() => Send(from, nameof(Operations.LoginWithCustomID), login)));
                moves.Add((n < Moves ? "setting" : "other", status, took, refusals));
            }

            var data = new UpdateUserDataRequest(
                new Dictionary<string, string?> { [TransferCodeRecord.Key] = $"{RightCode} anew" },
                UserDataPermission.Private);
            var (set, _, setTook, setRefusals) = await WaitingOutBusy(() =>
                Answer(() => Send(setting, nameof(Operations.UpdateUserData), data, ticket)));
            moves.Add(("set", set, setTook, setRefusals));
            setting.Dispose();
            other.Dispose();
            return moves;
        }

        /// <summary>
        /// Counts the moves, and faults those that took too long. The owner's own new code is counted alone: a set
        /// waits for every login, and its bound depends on the strangers' networks (see docs/server.md).
        /// </summary>
        public void Judge(
            FaultReport report, string against, List<(string From, int Status, TimeSpan Took, int Refusals)> moves)
        {
            var shown = string.Join(", ", moves.Select(move =>
                $"{move.From} {move.Status} after {move.Took.TotalSeconds:F1} s ({move.Refusals} refusals)"));
            report.Count($"against {against}, the owner: {shown}");
            var late = moves.Where(move => move.From != "set" && (move.Status != (int)HttpStatusCode.OK
                || move.Took > (move.From == "setting" ? LongestMove : GamePatience))).ToList();
            if (late.Count > 0)
            {
                report.Fault($"Against {against}, {late.Count} of the owner's {Moves + 1} moves were not answered in "
                    + $"time (15 s from the address that set the code, 90 s from another): {shown}");
            }
        }
    }
}
