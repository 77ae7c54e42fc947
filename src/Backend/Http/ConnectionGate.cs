using System.Net;
using Microsoft.AspNetCore.Connections;
using Microsoft.AspNetCore.Http;

namespace Backend.Http;

/// <summary>
/// Bounds the open connections. A new one is closed at once when its address holds too many already, so that a few
/// callers cannot take them all; a named proxy speaks for many players, and is bounded only by the total. At the
/// total, the connection that has waited longest without a request under way is closed to make room, so that
/// callers who only hold connections open cannot keep a player out.
/// </summary>
internal sealed class ConnectionGate(RequestLimits limits, IReadOnlyCollection<IPAddress> proxies)
{
    private readonly Dictionary<string, int> perAddress = [];
    private readonly Dictionary<string, Entry> byId = [];
    private readonly LinkedList<Entry> waiting = [];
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

    /// <summary>Keeps a connection from being closed to make room while one of its requests is under way.</summary>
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
            if (key is not null && perAddress.GetValueOrDefault(key) >= limits.ConnectionsPerAddress)
            {
                return (null, null);
            }

            ConnectionContext? closed = null;
            if (byId.Count >= limits.Connections)
            {
                if (waiting.First is not { Value: var longest })
                {
                    return (null, null);
                }

                Forget(longest);
                closed = longest.Connection;
            }

            var entry = new Entry(connection, key);
            byId[connection.ConnectionId] = entry;
            entry.Waiting = waiting.AddLast(entry);
            if (key is not null)
            {
                perAddress[key] = perAddress.GetValueOrDefault(key) + 1;
            }

            return (entry, closed);
        }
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
        Unwait(entry);
        if (entry.Address is { } key)
        {
            // An address with nothing open is forgotten, so the table holds no more than the open connections.
            if (perAddress[key] == 1)
            {
                perAddress.Remove(key);
            }
            else
            {
                perAddress[key]--;
            }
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

            entry.Requests++;
            Unwait(entry);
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
                entry.Waiting = waiting.AddLast(entry);
            }
        }
    }

    private void Unwait(Entry entry)
    {
        if (entry.Waiting is { } node)
        {
            waiting.Remove(node);
            entry.Waiting = null;
        }
    }

    private sealed class Entry(ConnectionContext connection, string? address)
    {
        public ConnectionContext Connection => connection;

        public string? Address => address;

        /// <summary>Requests under way on the connection; HTTP/2 may carry several.</summary>
        public int Requests { get; set; }

        /// <summary>Its place among the connections with no request under way, oldest first.</summary>
        public LinkedListNode<Entry>? Waiting { get; set; }
    }
}
