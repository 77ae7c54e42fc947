using System.Diagnostics;

namespace Backend.Features;

/// <summary>
/// Runs the slow work on transfer codes (judging a new code's strength and hashing it, or judging a code sent to log
/// in) a few at a time, off the requests' threads, so that callers who send many cannot take the processor from the
/// other players. A caller has one turn in line at a time, and holds the rest behind it. Each turn belongs to a party:
/// its caller's address, or, for a code sent to an account by anyone but the address that set its code, the strangers
/// of that account, whatever their addresses. Each turn has a weight, weighed again whenever a hash ends: the turns
/// that its party has asked for of late together with the wrong codes that its caller has sent, then the wrong codes
/// that strangers have sent to its account. The lightest goes first, so no party can buy more than its share by asking
/// often or from many addresses: an owner goes ahead of a crowd that sets codes or guesses at its account, and of
/// strangers who have guessed before. Among turns of one weight the newest goes first, so a crowd that came all at
/// once cannot hold back whoever comes after it. When the line is full, the heaviest turn (the oldest of those) gives
/// up its place to a lighter or newer one; a caller is asked to come back only when it would be the one to give way.
/// No turn waits in line longer than <see cref="LongestInLine"/>: it is asked to come back, and told how long the line
/// is, well before a player's game would give up on the call.
/// </summary>
internal sealed class CodeHashing(RequestLimits limits)
{
    /// <summary>Hashes that one caller may hold behind the one that it has in line.</summary>
    public const int HeldPerCaller = 8;

    /// <summary>The longest that a turn waits in line before it is asked to come back.</summary>
    public static readonly TimeSpan LongestInLine = TimeSpan.FromSeconds(20);

    private readonly Lock gate = new();
    private readonly RecentAsks asks = new(limits.CountedCallers);
    private readonly List<Turn> line = [];
    private readonly Dictionary<string, Queue<Turn>> held = [];
    private long arrivals;
    private int running;
    private double secondsPerHash = 0.1;

    /// <summary>The most hashes that have run at the same time.</summary>
    public int MostAtOnce { get; private set; }

    /// <param name="caller">Who asks: the address of the request.</param>
    /// <param name="party">Whose share the turn is of: the caller's, or that of the strangers of an account.</param>
    /// <param name="weight">The turn's weight as it stands, asked under the line's lock: it may change in line.</param>
    public async Task<T> Run<T>(string caller, string party, Func<Weight> weight, Func<T> hash)
    {
        // A turn that gives up its place is told so here, and holds nothing more.
        await Enter(new Turn(caller, party, weight)).Started.Task;
        var started = Stopwatch.GetTimestamp();
        try
        {
            return await Task.Run(hash);
        }
        finally
        {
            Finish(caller, Stopwatch.GetElapsedTime(started));
        }
    }

    /// <summary>Asks a caller to come back once the turns ahead of it would have run.</summary>
    private Refusal Busy(int ahead)
    {
        var wait = TimeSpan.FromSeconds((ahead + 1) * secondsPerHash / limits.ConcurrentCodeHashes);
        return Refusal.TooManyRequests(wait, "The server is busy: try again.");
    }

    private Turn Enter(Turn turn)
    {
        List<Turn> displaced = [];
        Refusal? refusal = null;
        lock (gate)
        {
            // Every ask counts, also one that is held or turned away: a party that asks often weighs the more.
            asks.Add(turn.Party);
            turn.Arrival = ++arrivals;
            if (held.TryGetValue(turn.Caller, out var behind))
            {
                if (behind.Count >= HeldPerCaller)
                {
                    throw Refusal.TooManyRequests(TimeSpan.FromSeconds(1), "Too many codes at once: try again.");
                }

                behind.Enqueue(turn);
                return turn;
            }

            if (line.Count >= limits.WaitingCodeHashes)
            {
                displaced = Displace(turn) ?? throw Busy(line.Count);
                refusal = Busy(line.Count);
            }

            held[turn.Caller] = new Queue<Turn>();
            Line(turn);
            StartNext();
        }

        displaced.ForEach(other => other.Started.TrySetException(refusal!));
        return turn;
    }

    private void Line(Turn turn)
    {
        line.Add(turn);
        turn.Expiry.CancelAfter(LongestInLine);
        turn.Expiry.Token.Register(() => Expire(turn));
    }

    private void Expire(Turn turn)
    {
        List<Turn> expired;
        Refusal refusal;
        lock (gate)
        {
            if (!line.Remove(turn))
            {
                return;
            }

            expired = [turn, .. held[turn.Caller]];
            held.Remove(turn.Caller);
            refusal = Busy(line.Count);
        }

        expired.ForEach(other => other.Started.TrySetException(refusal));
    }

    /// <returns>The heaviest turn in line and those that its caller holds, taken out, if it weighs more.</returns>
    private List<Turn>? Displace(Turn newcomer)
    {
        var weight = Load(newcomer);
        var heaviest = line.Select(turn => (Turn: turn, Weight: Load(turn)))
            .MaxBy(entry => (entry.Weight, -entry.Turn.Arrival));
        if (heaviest.Weight.CompareTo(weight) < 0)
        {
            return null;
        }

        line.Remove(heaviest.Turn);
        List<Turn> displaced = [heaviest.Turn, .. held[heaviest.Turn.Caller]];
        held.Remove(heaviest.Turn.Caller);
        return displaced;
    }

    private void Finish(string caller, TimeSpan took)
    {
        lock (gate)
        {
            running--;
            secondsPerHash += (took.TotalSeconds - secondsPerHash) / 16;
            if (held[caller].TryDequeue(out var next))
            {
                Line(next);
            }
            else
            {
                held.Remove(caller);
            }

            StartNext();
        }
    }

    /// <summary>Gives free turns to the lightest in line, the newest first among equals.</summary>
    private void StartNext()
    {
        while (running < limits.ConcurrentCodeHashes && line.Count > 0)
        {
            var turn = line.MinBy(turn => (Load(turn), -turn.Arrival))!;
            line.Remove(turn);
            running++;
            MostAtOnce = Math.Max(MostAtOnce, running);
            turn.Expiry.CancelAfter(Timeout.InfiniteTimeSpan);
            turn.Started.TrySetResult();
        }
    }

    /// <summary>What a turn weighs: its party's asks and its caller's wrong codes, then its account's.</summary>
    private (double Party, int Account) Load(Turn turn)
    {
        var weight = turn.Weight();
        return (asks.Of(turn.Party) + weight.Caller, weight.Account);
    }

    /// <summary>The wrong codes of a turn's caller, then those of strangers at its account.</summary>
    public readonly record struct Weight(int Caller, int Account);

    private sealed class Turn(string caller, string party, Func<Weight> weight)
    {
        public string Caller => caller;

        public string Party => party;

        public Func<Weight> Weight => weight;

        public long Arrival { get; set; }

        public TaskCompletionSource Started { get; } = new(TaskCreationOptions.RunContinuationsAsynchronously);

        public CancellationTokenSource Expiry { get; } = new();
    }
}
