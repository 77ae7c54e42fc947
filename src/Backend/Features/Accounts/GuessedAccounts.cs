using System.Net;

namespace Backend.Features;

/// <summary>
/// Remembers the address that set each account's code, and counts the wrong codes that each account has had of late
/// from strangers: from any address but that one. Guesses that an address makes at a code of its own weigh on that
/// address alone.
/// </summary>
internal sealed class GuessedAccounts(RequestLimits limits, TimeProvider clock)
{
    /// <summary>The party of every code sent to an account from an address other than the one that set it.</summary>
    public const string Strangers = "strangers";

    private readonly Dictionary<long, string> setters = [];
    private readonly Dictionary<string, List<long>> setByNetwork = [];
    private readonly Dictionary<long, Record> records = [];
    private readonly Lock gate = new();

    /// <summary>
    /// Remembers who set the account's code; its count starts afresh. When as many accounts are remembered as the
    /// bounds count callers, the network that has set the most codes forgets its oldest: a stranger who sets codes
    /// on ever more accounts of its own makes the server forget only its own, unless it holds as many networks.
    /// </summary>
    public void CodeSet(long account, string address)
    {
        lock (gate)
        {
            Forget(account);
            if (setters.Count >= limits.CountedCallers)
            {
                Forget(setByNetwork.MaxBy(entry => entry.Value.Count).Value[0]);
            }

            setters[account] = address;
            var network = NetworkOf(address);
            if (!setByNetwork.TryGetValue(network, out var accounts))
            {
                setByNetwork[network] = accounts = [];
            }

            accounts.Add(account);
            records.Remove(account);
        }
    }

    /// <summary>
    /// Whose share in the line of hashes a code sent to the account is of: the address's own when it set the code,
    /// else that of all strangers together, so that guesses from ever new addresses weigh as one, whether at one
    /// account or spread over many.
    /// </summary>
    public string PartyOf(long account, string address)
    {
        lock (gate)
        {
            return setters.GetValueOrDefault(account) == address ? address : Strangers;
        }
    }

    public void Wrong(long account, string address)
    {
        var now = clock.GetUtcNow().UtcDateTime;
        lock (gate)
        {
            if (setters.GetValueOrDefault(account) == address)
            {
                return;
            }

            if (records.Count >= limits.CountedCallers && !records.ContainsKey(account))
            {
                Prune(now);
            }

            records[account] = new Record(Current(account, now).Count + 1, now);
        }
    }

    /// <summary>The wrong codes that strangers have sent to the account of late.</summary>
    public int CountOf(long account)
    {
        var now = clock.GetUtcNow().UtcDateTime;
        lock (gate)
        {
            return Current(account, now).Count;
        }
    }

    /// <summary>An address, or for IPv6 the /48 around its /64, as a caller holds many of those.</summary>
    private static string NetworkOf(string address) =>
        address.EndsWith("/64", StringComparison.Ordinal)
        && IPAddress.TryParse(address[..^3], out var network)
        && network.GetAddressBytes() is { Length: 16 } bytes
            ? $"{new IPAddress([.. bytes[..6], .. new byte[10]])}/48"
            : address;

    private void Forget(long account)
    {
        if (!setters.Remove(account, out var address))
        {
            return;
        }

        var network = NetworkOf(address);
        var accounts = setByNetwork[network];
        accounts.Remove(account);
        if (accounts.Count == 0)
        {
            setByNetwork.Remove(network);
        }
    }

    private Record Current(long account, DateTime now) =>
        records.GetValueOrDefault(account) is { } record && now - record.Last <= limits.WrongCodesForgotten
            ? record
            : new Record(0, now);

    /// <summary>Forgets the accounts that have had no wrong code for a while, or else the quietest half.</summary>
    private void Prune(DateTime now)
    {
        var stale = records.Where(entry => now - entry.Value.Last > limits.WrongCodesForgotten).ToList();
        if (stale.Count == 0)
        {
            stale = [.. records.OrderBy(entry => entry.Value.Last).Take(records.Count / 2)];
        }

        stale.ForEach(entry => records.Remove(entry.Key));
    }

    private sealed record Record(int Count, DateTime Last);
}
