using System.Diagnostics;

namespace Backend.Features;

/// <summary>
/// Runs the slow hashes of transfer codes a few at a time, so that callers who send many cannot take the processor
/// from the other players. A caller has one hash in line at a time, and holds the rest behind it. Each turn in line
/// has a weight, weighed again whenever a hash ends: the wrong codes that its caller has sent of late, then those that
/// strangers have sent to its account. The lightest goes first, so an owner whose address has sent no wrong codes goes
/// ahead of strangers who have sent some, and of those that have sent as few, the one whose account has had the fewest
/// guesses goes first; among turns of one weight the newest goes first, so a crowd that came all at once cannot hold
/// back whoever comes after it. When the line is full, the heaviest turn (the oldest of those) gives up its place to
/// a lighter or newer one; a caller is asked to come back only when it would be the one to give way. No turn waits in
/// line longer than <see cref="LongestInLine"/>: it is asked to come back, and told how long the line is, well before
/// a player's game would give up on the call.
/// </summary>
internal sealed class CodeHashing(RequestLimits limits)
{
    /// <summary>Hashes that one caller may hold behind the one that it has in line.</summary>
    public const int HeldPerCaller = 8;

    /// <summary>The longest that a turn waits in line before it is asked to come back.</summary>
    public static readonly TimeSpan LongestInLine = TimeSpan.FromSeconds(20);

    private readonly Lock gate = new();
    private readonly List<Turn> line = [];
    private readonly Dictionary<string, Queue<Turn>> held = [];
    private long arrivals;
    private int running;
    private double secondsPerHash = 0.1;

    /// <summary>The most hashes that have run at the same time.</summary>
    public int MostAtOnce { get; private set; }

    /// <param name="caller">Who asks: the address of the request.</param>
    /// <param name="weight">The turn's weight as it stands, asked under the line's lock: it may change in line.</param>
    public async Task<T> Run<T>(string caller, Func<Weight> weight, Func<T> hash)
    {
        // A turn that gives up its place is told so here, and holds nothing more.
        await Enter(caller, weight).Started.Task;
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

    private Turn Enter(string caller, Func<Weight> weight)
    {
        List<Turn> displaced = [];
        Turn turn;
        Refusal? refusal = null;
        lock (gate)
        {
            turn = new Turn(caller, weight, ++arrivals);
            if (held.TryGetValue(caller, out var behind))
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

            held[caller] = new Queue<Turn>();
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
        var weight = newcomer.Weight();
        var heaviest = line.Select(turn => (Turn: turn, Weight: turn.Weight()))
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
            var turn = line.MinBy(turn => (turn.Weight(), -turn.Arrival))!;
            line.Remove(turn);
            running++;
            MostAtOnce = Math.Max(MostAtOnce, running);
            turn.Expiry.CancelAfter(Timeout.InfiniteTimeSpan);
            turn.Started.TrySetResult();
        }
    }

    /// <summary>What a turn weighs: the wrong codes of its caller, then those of strangers at its account.</summary>
    public readonly record struct Weight(int Caller, int Account) : IComparable<Weight>
    {
        public int CompareTo(Weight other) => (Caller, Account).CompareTo((other.Caller, other.Account));
    }

    private sealed class Turn(string caller, Func<Weight> weight, long arrival)
    {
        public string Caller => caller;

        public Func<Weight> Weight => weight;

        public long Arrival => arrival;

        public TaskCompletionSource Started { get; } = new(TaskCreationOptions.RunContinuationsAsynchronously);

        public CancellationTokenSource Expiry { get; } = new();
    }
}
