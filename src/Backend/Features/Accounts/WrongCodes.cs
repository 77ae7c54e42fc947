using System.Net;

namespace Backend.Features;

/// <summary>
/// Keeps guessing at transfer codes hopeless. It counts the wrong codes of each address, over all accounts, and makes
/// an address that has sent a few wait longer and longer between guesses. An IPv6 caller holds many /64 networks, so
/// its /56 and its /48 are counted too, each with a larger allowance. Codes sent to an account from the network that
/// set its code are counted apart, for that account alone, so that a neighbour's guesses elsewhere do not hold back
/// the household's own. It never stops an account as a whole, so a stranger who knows a user code cannot lock its
/// owner out from another network.
/// </summary>
internal sealed class WrongCodes(RequestLimits limits, TimeProvider clock)
{
    private const int PruneAbove = 10_000;

    private static readonly TimeSpan PruneEvery = TimeSpan.FromMinutes(1);

    private readonly Dictionary<string, Record> records = [];
    private readonly Lock gate = new();
    private DateTime lastPrune;

    /// <summary>
    /// Counts an attempt as wrong before it is judged, so that guesses sent all at once wait their turn too.
    /// <see cref="Forgive"/> takes it back when the code was right.
    /// </summary>
    /// <param name="units">What the attempt is counted for: <see cref="OfAddress"/> or <see cref="OfOwnNetwork"/>.
    /// </param>
    /// <exception cref="Refusal">The address must wait before its next guess.</exception>
    public void BeginAttempt(IReadOnlyList<(string Key, int Free)> units)
    {
        var now = clock.GetUtcNow().UtcDateTime;
        lock (gate)
        {
            if (records.Count > PruneAbove && now - lastPrune > PruneEvery)
            {
                lastPrune = now;
                Prune(now);
            }

            var counted = units.Select(unit => (unit.Key, unit.Free, Record: Current(unit.Key, now))).ToList();
            if (counted.Max(unit => NextGuess(unit.Record, unit.Free)) - now is var wait && wait > TimeSpan.Zero)
            {
                throw Refusal.TooManyRequests(wait, "Too many wrong codes: try again later.");
            }

            counted.ForEach(unit => records[unit.Key] = new Record(unit.Record.Count + 1, now));
        }
    }

    public void Forgive(IReadOnlyList<(string Key, int Free)> units)
    {
        lock (gate)
        {
            foreach (var (key, _) in units)
            {
                if (records.GetValueOrDefault(key) is { Count: > 0 } record)
                {
                    records[key] = record with { Count = record.Count - 1 };
                }
            }
        }
    }

    /// <summary>
    /// What a code sent to an account from the network that set its code is counted for: that account, from there.
    /// </summary>
    public IReadOnlyList<(string Key, int Free)> OfOwnNetwork(long account) =>
        [($"own code of {account}", limits.FreeWrongCodes)];

    /// <summary>The address, and for an IPv6 /64 the /56 and the /48 around it, each with its allowance.</summary>
    public IReadOnlyList<(string Key, int Free)> OfAddress(string address)
    {
        List<(string Key, int Free)> units = [(address, limits.FreeWrongCodes)];
        if (address.EndsWith("/64", StringComparison.Ordinal)
            && IPAddress.TryParse(address[..^3], out var network)
            && network.GetAddressBytes() is { Length: 16 } bytes)
        {
            units.Add(($"{new IPAddress([.. bytes[..7], .. new byte[9]])}/56", limits.FreeWrongCodesPer56));
            units.Add(($"{new IPAddress([.. bytes[..6], .. new byte[10]])}/48", limits.FreeWrongCodesPer48));
        }

        return units;
    }

    private Record Current(string key, DateTime now) =>
        records.GetValueOrDefault(key) is { } record && now - record.Last <= limits.WrongCodesForgotten
            ? record
            : new Record(0, now);

    private DateTime NextGuess(Record record, int free)
    {
        var over = record.Count - free;
        if (over < 0)
        {
            return record.Last;
        }

        var wait = limits.FirstCodeWait * Math.Pow(2, Math.Min(over, 30));
        return record.Last + (wait < limits.LongestCodeWait ? wait : limits.LongestCodeWait);
    }

    private void Prune(DateTime now)
    {
        foreach (var (address, record) in records.ToList())
        {
            if (now - record.Last > limits.WrongCodesForgotten)
            {
                records.Remove(address);
            }
        }
    }

    private sealed record Record(int Count, DateTime Last);
}
