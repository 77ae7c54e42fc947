using System.Net;
using Microsoft.AspNetCore.Connections;

namespace Backend.Http;

/// <summary>
/// Closes a new connection at once when its address holds too many open already, so that a few callers cannot take
/// every connection that the server has. A named proxy speaks for many players, and is bounded only by the total.
/// </summary>
internal sealed class ConnectionGate(int perAddress, IReadOnlyCollection<IPAddress> proxies)
{
    private readonly Dictionary<string, int> open = [];
    private readonly Lock gate = new();

    public async Task Guard(ConnectionContext connection, ConnectionDelegate next)
    {
        var address = (connection.RemoteEndPoint as IPEndPoint)?.Address;
        if (address is null || IsProxy(address))
        {
            await next(connection);
            return;
        }

        var key = Caller.KeyOf(address);
        if (!Enter(key))
        {
            return;
        }

        try
        {
            await next(connection);
        }
        finally
        {
            Leave(key);
        }
    }

    private bool IsProxy(IPAddress address) =>
        proxies.Contains(address.IsIPv4MappedToIPv6 ? address.MapToIPv4() : address);

    private bool Enter(string key)
    {
        lock (gate)
        {
            var count = open.GetValueOrDefault(key);
            if (count >= perAddress)
            {
                return false;
            }

            open[key] = count + 1;
            return true;
        }
    }

    // An address with nothing open is forgotten, so the table holds no more than the open connections.
    private void Leave(string key)
    {
        lock (gate)
        {
            if (open[key] == 1)
            {
                open.Remove(key);
            }
            else
            {
                open[key]--;
            }
        }
    }
}
