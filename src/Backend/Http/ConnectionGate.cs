using System.Net;
using Microsoft.AspNetCore.Connections;
using Microsoft.AspNetCore.Http;

namespace Backend.Http;

/// <summary>
/// Shares the open connections fairly among the addresses that hold them. A new one is closed at once when its
/// address holds too many already. At the total, the address that holds the most gives one up for a newcomer that
/// holds fewer: its connection that has waited longest without a request, or else the one whose request has been
/// under way longest, so that a few callers holding transfers open cannot keep a player from an address of its own
/// out. A named proxy speaks for many players: it is bounded only by the total, and gives way only where no address
/// holds any.
/// </summary>
internal sealed class ConnectionGate(RequestLimits limits, IReadOnlyCollection<IPAddress> proxies)
{
    private readonly Dictionary<string, Holder> holders = [];
    private readonly Holder proxy = new(null);
    private readonly Dictionary<string, Entry> byId = [];
    private readonly HoldersByCount byCount = new();
    private readonly Lock gate = new();

    public async Task Guard(ConnectionContext connection, ConnectionDelegate next)
    {
        var address = (connection.RemoteEndPoint as IPEndPoint)?.Address;
        var key = address is null || IsProxy(address) ? null : Caller.KeyOf(address);
        var (entry, closed) = Enter(connection, key);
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

    /// <summary>Counts a connection as one whose request is under way, which gives way after those without.</summary>
    public async Task Busy(HttpContext context, RequestDelegate next)
    {
        var entry = Begin(context.Connection.Id);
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

    private (Entry? Admitted, ConnectionContext? Closed) Enter(ConnectionContext connection, string? key)
    {
        lock (gate)
        {
            var holder = key is null ? proxy : holders.GetValueOrDefault(key);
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

            holder ??= holders[key!] = new Holder(key);
            var entry = new Entry(connection, holder);
            byId[connection.ConnectionId] = entry;
            byCount.Move(holder, holder.Count, holder.Count + 1);
            holder.Count++;
            holder.Idle.AddLast(entry.Place);
            return (entry, closed);
        }
    }

    /// <summary>
    /// The connection that makes room for one of the newcomer's: one of the address that holds the most, if that
    /// holds more than the newcomer; or else the newcomer's own that has waited longest, if any.
    /// </summary>
    private Entry? GivingWay(Holder? newcomer)
    {
        var held = newcomer is null || newcomer == proxy ? 0 : newcomer.Count;
        if (byCount.Most is { } most && most != newcomer && most.Count > held)
        {
            return (most.Idle.First ?? most.Busy.First)!.Value;
        }

        return (newcomer ?? proxy).Idle.First?.Value;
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

    private Entry? Begin(string connectionId)
    {
        lock (gate)
        {
            if (byId.GetValueOrDefault(connectionId) is not { } entry)
            {
                return null;
            }

            if (entry.Requests++ == 0)
            {
                entry.Place.List!.Remove(entry.Place);
                entry.Holder.Busy.AddLast(entry.Place);
            }

            return entry;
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

    /// <summary>The connections of one address, or of the named proxies.</summary>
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
            if (holder.Address is null)
            {
                return;
            }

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
        public Entry(ConnectionContext connection, Holder holder)
        {
            Connection = connection;
            Holder = holder;
            Place = new LinkedListNode<Entry>(this);
        }

        public ConnectionContext Connection { get; }

        public Holder Holder { get; }

        /// <summary>Requests under way on the connection; HTTP/2 may carry several.</summary>
        public int Requests { get; set; }

        /// <summary>Its place among its address's connections, idle or busy.</summary>
        public LinkedListNode<Entry> Place { get; }
    }
}
