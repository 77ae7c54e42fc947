using System.Net;
using Microsoft.AspNetCore.Connections;
using Microsoft.AspNetCore.Http;

namespace Backend.Http;

/// <summary>
/// Shares the open connections fairly among the addresses that hold them. A new one is closed at once when its
/// address holds too many already. At the total, the address that holds the most gives one up for a newcomer that
/// holds fewer: its connection that has waited longest without a request, or else the one whose request has been
/// under way longest, so that a few callers holding transfers open cannot keep a player from an address of its own
/// out. A named proxy speaks for many players, so each of its connections counts for the address that the proxy
/// forwards on its latest request; until its first, it counts among the proxy's newcomers, which are shared as one
/// address.
/// </summary>
internal sealed class ConnectionGate(RequestLimits limits, IReadOnlyCollection<IPAddress> proxies)
{
    private readonly Dictionary<string, Holder> holders = [];
    private readonly Holder arriving = new(null);
    private readonly Dictionary<string, Entry> byId = [];
    private readonly HoldersByCount byCount = new();
    private readonly Lock gate = new();

    public async Task Guard(ConnectionContext connection, ConnectionDelegate next)
    {
        var address = (connection.RemoteEndPoint as IPEndPoint)?.Address;
        var (entry, closed) = Enter(connection, address is not null && IsProxy(address) ? null : Caller.KeyOf(address));
        closed?.Abort(new ConnectionAbortedException("Closed to make room for a new connection."));
        if (entry is null)
        {
            return;
        }

        try
        {
            await next(connection);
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
        var (entry, closed, refused) = Begin(context.Connection.Id, Caller.AddressOf(context));
        closed?.Abort(new ConnectionAbortedException("Closed to make room for a connection of its address."));
        if (refused)
        {
            context.Abort();
            return;
        }

        try
        {
            await next(context);
        }
        finally
        {
            End(entry);
        }
    }

    private bool IsProxy(IPAddress address) =>
        proxies.Contains(address.IsIPv4MappedToIPv6 ? address.MapToIPv4() : address);

    /// <param name="key">The address of a direct connection; none for a proxy's.</param>
    private (Entry? Admitted, ConnectionContext? Closed) Enter(ConnectionContext connection, string? key)
    {
        lock (gate)
        {
            var holder = key is null ? arriving : holders.GetValueOrDefault(key);
            if (holder?.Count >= limits.ConnectionsPerAddress && key is not null)
            {
                return (null, null);
            }

            ConnectionContext? closed = null;
            if (byId.Count >= limits.Connections)
            {
                if (GivingWay(holder) is not { } victim)
                {
                    return (null, null);
                }

                Forget(victim);
                closed = victim.Connection;
            }

            var entry = new Entry(connection, fromProxy: key is null);
            byId[connection.ConnectionId] = entry;
            Join(entry, holder ?? Holding(key!));
            return (entry, closed);
        }
    }

    private Holder Holding(string key) => holders.GetValueOrDefault(key) ?? (holders[key] = new Holder(key));

    /// <summary>Counts a connection for an address, among those without a request under way.</summary>
    private void Join(Entry entry, Holder holder)
    {
        entry.Holder = holder;
        byCount.Move(holder, holder.Count, holder.Count + 1);
        holder.Count++;
        holder.Idle.AddLast(entry.Place);
    }

    /// <summary>
    /// The connection that makes room for one of the newcomer's: one of the address that holds the most, if that
    /// holds more than the newcomer; or else the newcomer's own that has waited longest, if any.
    /// </summary>
    private Entry? GivingWay(Holder? newcomer)
    {
        if (byCount.Most is { } most && most != newcomer && most.Count > (newcomer?.Count ?? 0))
        {
            return (most.Idle.First ?? most.Busy.First)!.Value;
        }

        return newcomer?.Idle.First?.Value;
    }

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
        Part(entry);
    }

    /// <summary>Stops counting a connection for its address.</summary>
    private void Part(Entry entry)
    {
        entry.Place.List!.Remove(entry.Place);
        var holder = entry.Holder;
        byCount.Move(holder, holder.Count, holder.Count - 1);
        holder.Count--;

        // An address with nothing open is forgotten, so the table holds no more than the open connections.
        if (holder.Count == 0 && holder.Address is { } key)
        {
            holders.Remove(key);
        }
    }

    private (Entry? Begun, ConnectionContext? Closed, bool Refused) Begin(string connectionId, string forwarded)
    {
        lock (gate)
        {
            if (byId.GetValueOrDefault(connectionId) is not { } entry)
            {
                return (null, null, false);
            }

            ConnectionContext? closed = null;
            if (entry is { FromProxy: true, Requests: 0 } && entry.Holder.Address != forwarded)
            {
                var holder = Holding(forwarded);
                if (holder.Count >= limits.ConnectionsPerAddress)
                {
                    // Its own connection that has waited longest makes room, as a proxy keeps some open between
                    // requests; with none such, this one goes, as would one over the bound that came directly.
                    if (holder.Idle.First?.Value is not { } idle)
                    {
                        Forget(entry);
                        return (null, null, true);
                    }

                    Forget(idle);
                    closed = idle.Connection;
                }

                Part(entry);
                Join(entry, holder);
            }

            if (entry.Requests++ == 0)
            {
                entry.Place.List!.Remove(entry.Place);
                entry.Holder.Busy.AddLast(entry.Place);
            }

            return (entry, closed, false);
        }
    }

    private void End(Entry? entry)
    {
        if (entry is null)
        {
            return;
        }

        lock (gate)
        {
            if (--entry.Requests == 0 && byId.GetValueOrDefault(entry.Connection.ConnectionId) == entry)
            {
                entry.Place.List!.Remove(entry.Place);
                entry.Holder.Idle.AddLast(entry.Place);
            }
        }
    }

    /// <summary>The connections of one address, or the named proxies' that have carried no request yet.</summary>
    private sealed class Holder(string? address)
    {
        public string? Address => address;

        public int Count { get; set; }

        /// <summary>Those with no request under way, the one that has waited longest first.</summary>
        public LinkedList<Entry> Idle { get; } = [];

        /// <summary>Those with a request under way, the one whose request began first first.</summary>
        public LinkedList<Entry> Busy { get; } = [];
    }

    /// <summary>The addresses by how many connections each holds, the one that holds the most at hand.</summary>
    private sealed class HoldersByCount
    {
        private readonly List<HashSet<Holder>> buckets = [[]];
        private int most;

        public Holder? Most => most > 0 ? buckets[most].First() : null;

        public void Move(Holder holder, int from, int to)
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
    }
}
