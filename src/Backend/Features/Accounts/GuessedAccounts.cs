namespace Backend.Features;

/// <summary>
/// Counts the wrong codes that each account has had of late from strangers: from any address but the one that set
/// its code. Guesses that an address makes at a code of its own weigh on that address alone.
/// </summary>
internal sealed class GuessedAccounts(RequestLimits limits, TimeProvider clock)
{
    private readonly Dictionary<long, string> setters = [];
    private readonly Dictionary<long, Record> records = [];
    private readonly Lock gate = new();

    /// <summary>Remembers who set the account's code; its count starts afresh.</summary>
    public void CodeSet(long account, string address)
    {
        lock (gate)
        {
            if (setters.Count >= limits.CountedCallers && !setters.ContainsKey(account))
            {
                // Forgetting a setter only counts its later guesses as a stranger's.
                setters.Remove(setters.Keys.First());
            }

            setters[account] = address;
            records.Remove(account);
        }
    }

    /// <summary>
    /// Whose share in the line of hashes a code sent to the account is of: the address's own when it set the code,
    /// else that of all the account's strangers together, so that guesses from ever new addresses weigh as one.
    /// </summary>
    public string PartyOf(long account, string address)
    {
        lock (gate)
        {
            return setters.GetValueOrDefault(account) == address ? address : $"strangers of {account}";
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
