namespace Backend.Features;

/// <summary>
/// Keeps guessing at transfer codes hopeless. It counts the wrong codes of each address, over all accounts, and makes
/// an address that has sent a few wait longer and longer between guesses. It never stops an account as a whole, so
/// a stranger who knows a user code cannot lock its owner out.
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
    /// <exception cref="Refusal">The address must wait before its next guess.</exception>
    public void BeginAttempt(string address)
    {
        var now = clock.GetUtcNow().UtcDateTime;
        lock (gate)
        {
            if (records.Count > PruneAbove && now - lastPrune > PruneEvery)
            {
                lastPrune = now;
                Prune(now);
            }

            var record = records.GetValueOrDefault(address);
            if (record is null || now - record.Last > limits.WrongCodesForgotten)
            {
                record = new Record(0, now);
            }

            if (NextGuess(record) - now is var wait && wait > TimeSpan.Zero)
            {
                throw Refusal.TooManyRequests(wait, "Too many wrong codes: try again later.");
            }

            records[address] = new Record(record.Count + 1, now);
        }
    }

    public void Forgive(string address)
    {
        lock (gate)
        {
            if (records.GetValueOrDefault(address) is { Count: > 0 } record)
            {
                records[address] = record with { Count = record.Count - 1 };
            }
        }
    }

    private DateTime NextGuess(Record record)
    {
        var over = record.Count - limits.FreeWrongCodes;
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
