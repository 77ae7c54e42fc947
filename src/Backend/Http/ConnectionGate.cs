using System.Diagnostics;
using System.Net;
using System.Net.Sockets;
using Microsoft.AspNetCore.Connections;
using Microsoft.AspNetCore.Connections.Features;
using Microsoft.AspNetCore.Http;

namespace Backend.Http;

/// <summary>
/// Shares the open connections fairly among the networks that hold them, as the other bounds count networks: an IPv4
/// address is one, and an IPv6 /48 is one over all its /64s, each of which is shared fairly within it. A new one is
/// closed at once when its address holds too many already. A /48 that holds as many as it may gives one of its /64s'
/// up to a newcomer of another /64 that holds fewer than that one. At the total, the connection that earns its place
/// the least (<see cref="Progress"/>) gives way to a newcomer whose network holds none, or at least two fewer than
/// that one's, which holds its share or more, where it earns less than one just come or has
/// settled or its network holds well above its share, or whose network's connections each earn more than one just
/// come, where that one earns no more; so
/// that callers holding slow transfers open cannot keep a player from an address of its own out, nor push out the
/// player's own connections, which move its calls and downloads fast, however many networks they come from. A named
/// proxy speaks for many players, so each of its connections counts for the address that the proxy forwards on its
/// latest request; until its first, it counts among the proxy's newcomers, which are shared as one address. A newcomer
/// that none gives way to at the total, within its own bounds, is judged by its first request as that comes: a call
/// takes the place of a transfer just come (<see cref="JustCome"/>), since a crowd that takes every place at once has
/// nothing that tells a player's first connection from its own until then.
/// </summary>
internal sealed class ConnectionGate(RequestLimits limits, IReadOnlyCollection<IPAddress> proxies)
{
    /// <summary>
    /// What the system keeps of an answer that the client has not taken yet, for each connection; Linux doubles it for
    /// its own upkeep. Left to itself, it lets the buffer of a slow reader grow to megabytes of the machine's memory
    /// for the network, which every program on it shares. An answer is sent from the content's file or the database
    /// a piece at a time as this empties, so it costs the transfer nothing but the pace of a distant client.
    /// </summary>
    public const int SendBufferBytes = 32 << 10;

    private readonly Dictionary<string, Holder> holders = [];
    private readonly Dictionary<string, Network> networks = [];
    private readonly Holder arriving = new(null, new Network(null));
    private readonly Dictionary<string, Entry> byId = [];

    /// <summary>
    /// Connections whose request is not a call, a transfer under way or one seen as the connection was accepted, and
    /// that have had no request answered, the first come first: those that a call may take the place of at the total,
    /// found among them as they are before they earn more than one just come.
    /// </summary>
    private readonly LinkedList<Entry> carrying = [];
    private readonly ByCount<Network> byCount = new();
    private readonly Lock gate = new();
    private readonly double fresh = Progress.Fresh(limits.SlowBodyGrace);

    /// <summary>
    /// How long a connection has waited without a request before it goes first among those that earn alike: a client
    /// sends its request as soon as it has connected, but on a busy machine the server may take a while to begin it.
    /// </summary>
    private static readonly TimeSpan Waited = TimeSpan.FromSeconds(1);

    private readonly GivingOrder<Entry> order = new(
        limits.SlowBodyGrace,
        limits.Settling,
        entry => entry.Progress,
        entry => entry.Requests == 0 && Stopwatch.GetElapsedTime(entry.IdleSince) >= Waited);

    /// <summary>Of those carrying a transfer, how many are looked at for one call at most.</summary>
    private const int MostLookedAt = 64;

    /// <summary>The connections that a player's game keeps at most: one for its calls, one for a download.</summary>
    private const int PlayerHolds = 2;

    /// <summary>Where a connection counted as it was accepted keeps its entry.</summary>
    private static readonly object Admitted = new();

    /// <summary>
    /// Counts a connection as it is accepted, before the server has begun on it, and closes the one that makes room
    /// for it if any; whether it is let in. Counted so, a crowd's connections that arrive together are judged each
    /// with those before it, which all count as they would once under way.
    /// </summary>
    public bool Admit(ConnectionContext connection) => Admit(connection, Head.Unheard);

    /// <summary>
    /// As <see cref="Admit(ConnectionContext)"/>, with what has come of the connection's first request: a call, at the
    /// total, where none gives way to it otherwise, takes the place of a connection just come whose request is not
    /// one (<see cref="JustCome"/>), and one whose request is seen to be none may give way so before it is begun on.
    /// </summary>
    public bool Admit(ConnectionContext connection, Head head)
    {
        var call = head == Head.Call;
        var (entry, closed) = Enter(connection, call);
        Close(closed, call ? "Closed to make room for a call." : "Closed to make room for a new connection.");
        if (entry is not null)
        {
            connection.Items[Admitted] = entry;
            if (head == Head.Other)
            {
                Carries(entry);
            }
        }

        return entry is not null;
    }

    public async Task Guard(ConnectionContext connection, ConnectionDelegate next)
    {
        Entry? entry;
        if (connection.Items.TryGetValue(Admitted, out var admitted))
        {
            // Closed meanwhile to make room for another, it is not begun on.
            entry = Known((Entry)admitted!);
        }
        else
        {
            (entry, var closed) = Enter(connection, call: false);
            Close(closed, "Closed to make room for a new connection.");
        }

        if (entry is null)
        {
            return;
        }

        try
        {
            if (connection.Features.Get<IConnectionSocketFeature>()?.Socket is { } socket)
            {
                socket.SendBufferSize = SendBufferBytes;
            }

            connection.Transport = new CountedPipe(connection.Transport, entry.Progress);
            await next(connection);
        }
        catch (Exception exception) when (exception is SocketException or ObjectDisposedException)
        {
            // The caller left before it could be served.
        }
        finally
        {
            Leave(entry);
        }
    }

    /// <summary>
    /// Counts a connection as one whose request is under way, which gives way after those without; one of a proxy's
    /// for the address that the proxy forwards, which closes it when that address holds too many already.
    /// </summary>
    public async Task Busy(HttpContext context, RequestDelegate next)
    {
        var transfer = context.Request.Path.StartsWithSegments($"/{Wire.StorageFolder}")
            || context.Request.Path.StartsWithSegments($"/{Wire.ContentFolder}");
        var (entry, closed, refused) = Begin(context.Connection.Id, Caller.AddressOf(context), transfer);
        Close(closed, "Closed to make room for a connection of its address.");
        if (refused)
        {
            context.Abort();
            return;
        }

        if (entry is not null)
        {
            context.Features.Set(entry.Progress);
        }

        try
        {
            await next(context);
        }
        finally
        {
            // Only an answer given earns a place: a refusal or a request broken off does not.
            End(entry, answered: context.Response.StatusCode < 400 && !context.RequestAborted.IsCancellationRequested);
        }
    }

    /// <summary>
    /// Closes a connection that made room for another, and says so at once to the transfer that it carries, which
    /// the server would otherwise hear of only once the work of breaking its request off has had its turn.
    /// </summary>
    private static void Close(Entry? entry, string why)
    {
        if (entry is not null)
        {
            entry.Progress.Close();
            entry.Connection.Abort(new ConnectionAbortedException(why));
        }
    }

    /// <summary>
    /// Whether the network of a connection holds others beside it, each of which earns more than one just come: a
    /// player's calls, beside which its download is to come in while a crowd of networks holds every transfer.
    /// </summary>
    public bool EarnsBeside(string connectionId)
    {
        lock (gate)
        {
            if (byId.GetValueOrDefault(connectionId) is not { } entry)
            {
                return false;
            }

            var now = Stopwatch.GetTimestamp();
            var others = entry.Holder.Network.Members.All.SelectMany(holder => holder.Idle.Concat(holder.Busy))
                .Where(other => other != entry).ToList();
            return others.Count > 0 && others.All(other => other.Progress.Pace(now, limits.SlowBodyGrace) > fresh);
        }
    }

    private bool IsProxy(IPAddress address) =>
        proxies.Contains(address.IsIPv4MappedToIPv6 ? address.MapToIPv4() : address);

    /// <summary>
    /// Whether a connection from the address would be let in now, so that one that would not can be closed before
    /// the server spends anything on it.
    /// </summary>
    public bool WouldAdmit(EndPoint? remote) => VerdictOn(remote, call: false) == Verdict.In;

    /// <summary>
    /// What becomes of a connection from the address now: let in, judged by its first request, or turned away; one
    /// whose first request is a call (<paramref name="call"/>) is let in where it would take the place of a
    /// connection just come that carries a transfer.
    /// </summary>
    public Verdict VerdictOn(EndPoint? remote, bool call)
    {
        var address = (remote as IPEndPoint)?.Address;
        var key = address is not null && IsProxy(address) ? null : Caller.KeyOf(address);
        lock (gate)
        {
            if (Judge(key).Admitted)
            {
                return Verdict.In;
            }

            if (!WithinOwnBounds(key))
            {
                return Verdict.Out;
            }

            return !call ? Verdict.ByRequest
                : JustCome(holders.GetValueOrDefault(key!)?.Network ?? networks.GetValueOrDefault(Caller.SiteOf(key!)))
                    is not null ? Verdict.In
                : Verdict.Out;
        }
    }

    /// <summary>
    /// Whether a newcomer of the address, refused, is refused only as every place is held: it comes directly, and
    /// neither its address nor its network holds as many as it may.
    /// </summary>
    private bool WithinOwnBounds(string? key)
    {
        if (key is null || byId.Count < limits.Connections)
        {
            return false;
        }

        var holder = holders.GetValueOrDefault(key);
        return (holder?.Count ?? 0) < limits.ConnectionsPerAddress
            && !IsFull(holder?.Network ?? networks.GetValueOrDefault(Caller.SiteOf(key)));
    }

    /// <summary>Counts a connection among those whose request is not a call, unless it has gone meanwhile.</summary>
    private void Carries(Entry entry)
    {
        lock (gate)
        {
            if (byId.GetValueOrDefault(entry.Connection.ConnectionId) == entry && !entry.Progress.HasAnswered
                && entry.Carrying.List is null)
            {
                carrying.AddLast(entry.Carrying);
            }
        }
    }

    /// <summary>
    /// Tells the gate what has come since of the first request of a connection let in before it had: one seen now not
    /// to be a call, which the server has not begun on yet, may give way to a call as one seen as it was accepted
    /// does. Whether it may. A crowd that takes every place at once is let in before its requests come, and the server
    /// begins on none of them for a while: a player's first call, judged by its request meanwhile, would find none
    /// to take the place of.
    /// </summary>
    public bool Seen(ConnectionContext connection, Head head)
    {
        lock (gate)
        {
            if (head != Head.Other || byId.GetValueOrDefault(connection.ConnectionId) is not { } entry
                || entry.Connection != connection || entry.Served || entry.Progress.HasAnswered)
            {
                return false;
            }

            if (entry.Carrying.List is null)
            {
                carrying.AddLast(entry.Carrying);
            }

            return true;
        }
    }

    /// <summary>
    /// The connection that a call of the network takes the place of where none gives way to it otherwise: of those
    /// whose request is not a call, carrying a transfer or seen to ask for one as they were accepted or since
    /// (<see cref="Seen"/>), before the server has begun on them, the first come that has had no request answered and
    /// earns no more than one just come, of another network none of whose connections earns more (a player's
    /// download, beside its calls, is not one). A crowd that takes every place at once with transfers so leaves a
    /// player's first call a place, however young the crowd's are, and though the server has not begun on them yet.
    /// A connection whose request has not come, or is a call, is none: a player's own, just come, is not closed
    /// before its first call is answered.
    /// </summary>
    private Entry? JustCome(Network? network)
    {
        var now = Stopwatch.GetTimestamp();
        var place = carrying.First;
        for (var looked = 0; place is not null && looked < MostLookedAt; looked++)
        {
            var next = place.Next;
            var entry = place.Value;
            if (entry.Progress.HasAnswered || entry.Progress.Pace(now, limits.SlowBodyGrace) > fresh)
            {
                // It has earned its place: it is no longer one just come, however it moves from now on.
                carrying.Remove(place);
            }
            else if (entry.Holder.Network != network && !Earns(entry.Holder.Network, now))
            {
                return entry;
            }

            place = next;
        }

        return null;
    }

    /// <summary>Whether one of the network's connections earns more than one just come.</summary>
    private bool Earns(Network network, long now) =>
        network.Members.All.SelectMany(holder => holder.Idle.Concat(holder.Busy))
            .Any(entry => entry.Progress.Pace(now, limits.SlowBodyGrace) > fresh);

    private Entry? Known(Entry entry)
    {
        lock (gate)
        {
            return byId.GetValueOrDefault(entry.Connection.ConnectionId) == entry ? entry : null;
        }
    }

    private (Entry? Admitted, Entry? Closed) Enter(ConnectionContext connection, bool call)
    {
        var address = (connection.RemoteEndPoint as IPEndPoint)?.Address;
        var key = address is not null && IsProxy(address) ? null : Caller.KeyOf(address);
        lock (gate)
        {
            var (admitted, victim) = Judge(key);
            if (!admitted && call && WithinOwnBounds(key))
            {
                victim = JustCome(
                    holders.GetValueOrDefault(key!)?.Network ?? networks.GetValueOrDefault(Caller.SiteOf(key!)));
                admitted = victim is not null;
            }

            if (!admitted)
            {
                return (null, null);
            }

            if (victim is not null)
            {
                Forget(victim);
            }

            var entry = new Entry(connection, fromProxy: key is null);
            byId[connection.ConnectionId] = entry;
            Join(entry, (key is null ? arriving : holders.GetValueOrDefault(key)) ?? Holding(key!));
            return (entry, victim);
        }
    }

    /// <summary>Whether a newcomer of the address comes in, and the connection that makes room for it if any.</summary>
    private (bool Admitted, Entry? Victim) Judge(string? key)
    {
        var holder = key is null ? arriving : holders.GetValueOrDefault(key);
        if (holder?.Count >= limits.ConnectionsPerAddress && key is not null)
        {
            return (false, null);
        }

        var network = holder?.Network ?? (key is null ? null : networks.GetValueOrDefault(Caller.SiteOf(key)));
        if ((key is not null && IsFull(network)) || byId.Count >= limits.Connections)
        {
            var victim = key is not null && IsFull(network)
                ? WithinNetwork(network!, holder, accepting: true)
                : GivingWay(network, holder);
            return (victim is not null, victim);
        }

        return (true, null);
    }

    private Holder Holding(string key)
    {
        if (holders.GetValueOrDefault(key) is { } known)
        {
            return known;
        }

        var site = Caller.SiteOf(key);
        var network = networks.GetValueOrDefault(site) ?? (networks[site] = new Network(site));
        return holders[key] = new Holder(key, network);
    }

    /// <summary>
    /// Whether an IPv6 /48 holds as many connections as it may over all its /64s; an IPv4 address is bounded as an
    /// address alone.
    /// </summary>
    private bool IsFull(Network? network) =>
        network is { Site: { } site } && site.EndsWith("/48", StringComparison.Ordinal)
        && network.Count >= limits.ConnectionsPer48;

    /// <summary>Counts a connection for an address and its network, among those without a request under way.</summary>
    private void Join(Entry entry, Holder holder)
    {
        entry.Holder = holder;
        var network = holder.Network;
        byCount.Move(network, network.Count, network.Count + 1);
        network.Count++;
        network.Members.Move(holder, holder.Count, holder.Count + 1);
        holder.Count++;
        holder.Idle.AddLast(entry.Place);
        entry.IdleSince = Stopwatch.GetTimestamp();
    }

    /// <summary>
    /// The connection that makes room at the total for one of the newcomer's: of another network, the first in the
    /// order of giving way that the newcomer may take, if it earns less than one just come, or as much once settled
    /// (<see cref="RequestLimits.Settling"/>) or of a network above its share (<see cref="AboveShare"/>), and the
    /// newcomer's network holds none, or the other at least two more and its share or more, so that the two are
    /// nearer for it (one more would only trade places, and a crowd of networks that each hold about as many would
    /// close each other's without end; and a trade from a network below its share is one that another trade must
    /// undo); or if it earns no more than one just come while each of the
    /// newcomer's network's earns more (so that a player's download comes in beside its calls while a crowd of
    /// networks holds every other place); or else, so spared, one of the network that holds the most, if at least
    /// two more; or else one within the newcomer's own network, unless each of its
    /// own earns more than one just come.
    /// </summary>
    private Entry? GivingWay(Network? network, Holder? newcomer)
    {
        var holds = network?.Count ?? 0;
        var fewer = holds == 0 || byCount.Most?.Count > holds + 1;

        // A crowd of networks that each hold about as many comes again and again: where none may give way to it,
        // it is turned away without going through the order.
        var least = holds == 0 ? double.PositiveInfinity : LeastPace(network!);
        var earning = holds > 0 && least > fresh;
        if (fewer || earning)
        {
            var slowest = order.First(
                () => byId.Values,
                entry => byId.GetValueOrDefault(entry.Connection.ConnectionId) == entry,
                (entry, pace) => entry.Holder.Network != network
                    && ((fewer && (Spare(entry.Progress, pace) || (pace <= fresh && AboveShare(entry.Holder.Network)))
                            && (holds == 0 || entry.Holder.Network.Count > holds + 1)
                            && HoldsShare(entry.Holder.Network.Count))
                        || (earning && pace <= fresh)),
                earning);

            // One that is to wait for the next order is turned away now, rather than take a place by count alone.
            if (slowest is not null || order.Waiting)
            {
                return slowest;
            }
        }

        // The order looks at its front alone, which a crowd's trades leave to networks that hold their share: past
        // it, the network that holds the most gives up its own, which for a network above its share may be one just
        // come, so that a newcomer finds the place that the order would find it once taken again.
        if (byCount.Most is { } most && most != network && most.Count > holds + 1
            && Oldest(most.Members.Most!) is var oldest
            && oldest.Progress.Pace(Stopwatch.GetTimestamp(), limits.SlowBodyGrace) is var pace
            && (Spare(oldest.Progress, pace) || (pace <= fresh && AboveShare(most))))
        {
            return oldest;
        }

        // A network whose own each earn more, such as a player's calls beside its download, keeps them.
        return network is null || least > fresh ? null : WithinNetwork(network, newcomer, accepting: true);
    }

    /// <summary>
    /// Whether a network that holds so many holds its share of those held (as many as they are over the networks that
    /// hold them) as a whole number, the most that every network could hold at once: where each holds one and a
    /// player two, each of the crowd's still gives way to a network that holds none.
    /// </summary>
    private bool HoldsShare(int holds) => holds >= byId.Count / Math.Max(1, networks.Count);

    /// <summary>
    /// Whether a network holds more than its share, and more than the two that a player's game keeps (its calls and a
    /// download), so that one of its connections just come, which earns no more than a newcomer, may yet give way by
    /// count before it has settled: such a trade brings the networks nearer, and is not undone. A crowd that took every
    /// place at once would otherwise keep a player that came with it out until the crowd's had settled. A player's two
    /// are above the share of a crowd of networks that each hold one, and are left their time to settle.
    /// </summary>
    private bool AboveShare(Network network) =>
        network.Count > PlayerHolds && (long)network.Count * networks.Count > byId.Count;

    /// <summary>
    /// Whether a connection may give way to a newcomer by count: it earns less than one just come, or as much, having
    /// settled. One that earns more keeps its place however many its network holds.
    /// </summary>
    private bool Spare(Progress progress, double pace) =>
        pace < fresh || (pace <= fresh && progress.Settled(Stopwatch.GetTimestamp(), limits.Settling));

    /// <summary>What the network's connection that earns its place the least earns.</summary>
    private double LeastPace(Network network)
    {
        var now = Stopwatch.GetTimestamp();
        return network.Members.All.SelectMany(holder => holder.Idle.Concat(holder.Busy))
            .Min(entry => entry.Progress.Pace(now, limits.SlowBodyGrace));
    }

    /// <summary>
    /// The connection of a network that makes room for one of the newcomer's address: one of its address that holds
    /// the most, if that holds more than the newcomer's; or else the newcomer's own that has waited longest, if any.
    /// For a connection just accepted, only one of its own that has carried a request: one that has carried none yet
    /// is as new as the newcomer, and trading the two would only cost the server a connection built for nothing, which
    /// a crowd that comes again as fast as it is closed asks thousands of times a second.
    /// </summary>
    private static Entry? WithinNetwork(Network network, Holder? newcomer, bool accepting = false) =>
        network.Members.Most is { } most && most != newcomer && most.Count > (newcomer?.Count ?? 0)
            ? Oldest(most)
            : newcomer?.Idle.FirstOrDefault(entry => !accepting || entry.Served);

    /// <summary>Of an address's connections, the one idle longest, or else the busy one first begun.</summary>
    private static Entry Oldest(Holder holder) => (holder.Idle.First ?? holder.Busy.First)!.Value;

    private void Leave(Entry entry)
    {
        lock (gate)
        {
            if (byId.GetValueOrDefault(entry.Connection.ConnectionId) == entry)
            {
                Forget(entry);
            }
        }
    }

    /// <summary>Stops counting a connection: it has closed, or is about to be closed.</summary>
    private void Forget(Entry entry)
    {
        byId.Remove(entry.Connection.ConnectionId);
        if (entry.Carrying.List is not null)
        {
            carrying.Remove(entry.Carrying);
        }

        Part(entry);
    }

    /// <summary>Stops counting a connection for its address.</summary>
    private void Part(Entry entry)
    {
        entry.Place.List!.Remove(entry.Place);
        var holder = entry.Holder;
        var network = holder.Network;
        network.Members.Move(holder, holder.Count, holder.Count - 1);
        holder.Count--;
        byCount.Move(network, network.Count, network.Count - 1);
        network.Count--;

        // An address with nothing open is forgotten, so the tables hold no more than the open connections.
        if (holder.Count == 0 && holder.Address is { } key)
        {
            holders.Remove(key);
        }

        if (network.Count == 0 && network.Site is { } site)
        {
            networks.Remove(site);
        }
    }

    private (Entry? Begun, Entry? Closed, bool Refused) Begin(string connectionId, string forwarded, bool transfer)
    {
        lock (gate)
        {
            if (byId.GetValueOrDefault(connectionId) is not { } entry)
            {
                return (null, null, false);
            }

            Entry? closed = null;
            if (entry is { FromProxy: true, Requests: 0 } && entry.Holder.Address != forwarded)
            {
                var holder = Holding(forwarded);
                if (holder.Count >= limits.ConnectionsPerAddress || IsFull(holder.Network))
                {
                    // Its own connection that has waited longest makes room, as a proxy keeps some open between
                    // requests, or one of another /64 of its /48 that holds more; with none such, this one goes, as
                    // would one over the bound that came directly.
                    var room = holder.Count >= limits.ConnectionsPerAddress
                        ? holder.Idle.First?.Value
                        : WithinNetwork(holder.Network, holder);
                    if (room is null)
                    {
                        Forget(entry);
                        ForgetIfEmpty(holder);
                        return (null, null, true);
                    }

                    Forget(room);
                    closed = room;
                }

                Part(entry);
                Join(entry, holder);
            }

            entry.Served = true;
            if (transfer && !entry.Progress.HasAnswered && entry.Carrying.List is null)
            {
                carrying.AddLast(entry.Carrying);
            }

            if (entry.Requests++ == 0)
            {
                entry.Place.List!.Remove(entry.Place);
                entry.Holder.Busy.AddLast(entry.Place);
            }

            return (entry, closed, false);
        }
    }

    private void End(Entry? entry, bool answered)
    {
        if (entry is null)
        {
            return;
        }

        lock (gate)
        {
            if (answered)
            {
                entry.Progress.Answer();
            }

            if (entry.Carrying.List is not null)
            {
                carrying.Remove(entry.Carrying);
            }

            if (--entry.Requests == 0 && byId.GetValueOrDefault(entry.Connection.ConnectionId) == entry)
            {
                entry.Place.List!.Remove(entry.Place);
                entry.Holder.Idle.AddLast(entry.Place);
                entry.IdleSince = Stopwatch.GetTimestamp();
            }
        }
    }

    /// <summary>Forgets an address that was looked up for a connection that it did not take after all.</summary>
    private void ForgetIfEmpty(Holder holder)
    {
        if (holder.Count == 0 && holder.Address is { } key)
        {
            holders.Remove(key);
            if (holder.Network is { Count: 0, Site: { } site })
            {
                networks.Remove(site);
            }
        }
    }

    /// <summary>The connections of one address, or the named proxies' that have carried no request yet.</summary>
    private sealed class Holder(string? address, Network network)
    {
        public string? Address => address;

        /// <summary>The network that it belongs to: for an IPv6 /64, its /48; an IPv4 address is its own.</summary>
        public Network Network => network;

        public int Count { get; set; }

        /// <summary>Those with no request under way, the one that has waited longest first.</summary>
        public LinkedList<Entry> Idle { get; } = [];

        /// <summary>Those with a request under way, the one whose request began first first.</summary>
        public LinkedList<Entry> Busy { get; } = [];
    }

    /// <summary>The connections of one network, over all its addresses.</summary>
    private sealed class Network(string? site)
    {
        /// <summary>An IPv4 address, or an IPv6 /48; none for the proxies' newcomers.</summary>
        public string? Site => site;

        public int Count { get; set; }

        /// <summary>Its addresses, by how many connections each holds.</summary>
        public ByCount<Holder> Members { get; } = new();
    }

    /// <summary>Holders by how many connections each holds, the one that holds the most at hand.</summary>
    private sealed class ByCount<T>
        where T : class
    {
        private readonly List<HashSet<T>> buckets = [[]];
        private int most;

        public T? Most => most > 0 ? buckets[most].First() : null;

        public IEnumerable<T> All => buckets.SelectMany(bucket => bucket);

        public void Move(T holder, int from, int to)
        {
            if (from > 0)
            {
                buckets[from].Remove(holder);
            }

            while (buckets.Count <= to)
            {
                buckets.Add([]);
            }

            if (to > 0)
            {
                buckets[to].Add(holder);
            }

            most = Math.Max(most, to);
            while (most > 0 && buckets[most].Count == 0)
            {
                most--;
            }
        }
    }

    private sealed class Entry
    {
        public Entry(ConnectionContext connection, bool fromProxy)
        {
            Connection = connection;
            FromProxy = fromProxy;
            Place = new LinkedListNode<Entry>(this);
            Carrying = new LinkedListNode<Entry>(this);
        }

        public ConnectionContext Connection { get; }

        /// <summary>Whether it comes from a named proxy, and counts for the address that the proxy forwards.</summary>
        public bool FromProxy { get; }

        /// <summary>The address that it counts for.</summary>
        public Holder Holder { get; set; } = null!;

        /// <summary>Requests under way on the connection; HTTP/2 may carry several.</summary>
        public int Requests { get; set; }

        /// <summary>Its place among its address's connections, idle or busy.</summary>
        public LinkedListNode<Entry> Place { get; }

        /// <summary>Its place among those carrying a transfer with no request answered, while it is one.</summary>
        public LinkedListNode<Entry> Carrying { get; }

        public Progress Progress { get; } = new();

        /// <summary>Whether it has carried a request.</summary>
        public bool Served { get; set; }

        /// <summary>When it last began to wait without a request.</summary>
        public long IdleSince { get; set; }
    }
}
