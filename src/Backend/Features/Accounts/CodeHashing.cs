using System.Diagnostics;

namespace Backend.Features;

/// <summary>
/// Runs the slow work on transfer codes (judging a new code's strength and hashing it, or judging a code sent to log
/// in) a few at a time, off the requests' threads, so that callers who send many cannot take the processor from the
/// other players. A caller has one turn in line at a time, and holds the rest behind it. Each turn belongs to a party:
/// its caller's address, or, for a code sent to an account by anyone but the address that set its code, the strangers
/// of every account together, whatever their addresses. Each turn has a weight, weighed again whenever a hash ends: the
/// turns that its party has asked for of late together with the wrong codes that its caller has sent, then the wrong
/// codes that strangers have sent to its account. The lightest goes first, so no party can buy more than its share by
/// asking often or from many addresses: an owner goes ahead of a crowd that sets codes or guesses, at its account or
/// at any other, and of strangers who have guessed before. Among turns of one weight, one that was asked to come back
/// and has come goes first, in the order in which they first came; then the newest, so a crowd that came all at once
/// cannot hold back whoever comes after it. When the line is full, the heaviest turn (the oldest of those) gives up
/// its place to a lighter or newer one; a caller is asked to come back only when it would be the one to give way.
/// No turn waits in line longer than <see cref="LongestInLine"/>: it is asked to come back, and told how long the line
/// is, well before a player's game would give up on the call. Coming back as asked, no sooner than told, costs the
/// caller nothing: it is counted as the ask that it was, and keeps its place.
/// </summary>
internal sealed class CodeHashing(RequestLimits limits)
{
    /// <summary>Hashes that one caller may hold behind the one that it has in line.</summary>
    public const int HeldPerCaller = 8;

    /// <summary>The longest that a turn waits in line before it is asked to come back.</summary>
    public static readonly TimeSpan LongestInLine = TimeSpan.FromSeconds(20);

    /// <summary>How long a caller that was asked to come back keeps its place.</summary>
    private static readonly TimeSpan PlaceKept = TimeSpan.FromMinutes(2);

    private readonly Lock gate = new();
    private readonly RecentAsks asks = new(limits.CountedCallers);
    private readonly Dictionary<(string Caller, string Party), (long Arrival, long At, TimeSpan Wait)> toldToComeBack =
        [];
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

    /// <summary>
    /// Takes a turn as <see cref="Run"/> does and holds it as long as a hash takes of late, with nothing to hash: a
    /// code sent to an account without one is answered as late as any other, so that the answer's time does not
    /// tell a stranger which accounts have a code. The turn costs the processor nothing.
    /// </summary>
    public async Task Pass(string caller, string party, Func<Weight> weight)
    {
        await Enter(new Turn(caller, party, weight)).Started.Task;
        try
        {
            await Task.Delay(TimeSpan.FromSeconds(Volatile.Read(ref secondsPerHash)));
        }
        finally
        {
            Finish(caller, took: null);
        }
    }

    /// <summary>
    /// Asks a caller to come back once the turns that would be ahead of it then have run, those that go before the
    /// place that it keeps, and remembers that place for the turn and those that its caller held behind it. Only a
    /// caller that comes back no sooner than it was told keeps it: one that asks again before is asking anew.
    /// </summary>
    private Refusal ComeBackLater(List<Turn> turns)
    {
        var now = Stopwatch.GetTimestamp();
        var (party, account) = Load(turns[0], now);
        var kept = (party, account, 0, turns[0].Place ?? turns[0].Arrival);
        var ahead = line.Count(other => other != turns[0] && Rank(other, now).CompareTo(kept) < 0);
        var wait = TimeSpan.FromSeconds((ahead + 1) * secondsPerHash / limits.ConcurrentCodeHashes);
        if (toldToComeBack.Count + turns.Count > limits.CountedCallers)
        {
            toldToComeBack.OrderBy(entry => entry.Value.At).Take(toldToComeBack.Count / 2).Select(entry => entry.Key)
                .ToList().ForEach(oldest => toldToComeBack.Remove(oldest));
        }

        turns.ForEach(turn => toldToComeBack[(turn.Caller, turn.Party)] = (turn.Place ?? turn.Arrival, now, wait));
        return Refusal.TooManyRequests(wait, "The server is busy: try again.");
    }

    /// <summary>Whether the turn comes back as its caller was asked to: not sooner, and not long after.</summary>
    private bool ComesBack(Turn turn)
    {
        if (!toldToComeBack.Remove((turn.Caller, turn.Party), out var told))
        {
            return false;
        }

        var since = Stopwatch.GetElapsedTime(told.At);
        if (since < told.Wait || since > PlaceKept)
        {
            return false;
        }

        turn.Place = told.Arrival;
        return true;
    }

    private Turn Enter(Turn turn)
    {
        List<Turn> displaced = [];
        Refusal? refusal = null;
        lock (gate)
        {
            // Every ask counts, also one that is held or turned away: a party that asks often weighs the more. One
            // that comes back when asked is the same ask, and keeps the place that it had.
            turn.Arrival = ++arrivals;
            if (!ComesBack(turn))
            {
                asks.Add(turn.Party);
            }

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
                displaced = Displace(turn) ?? throw ComeBackLater([turn]);
            }

            held[turn.Caller] = new Queue<Turn>();
            Line(turn);
            StartNext();
            refusal = displaced.Count > 0 ? ComeBackLater(displaced) : null;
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
            refusal = ComeBackLater(expired);
        }

        expired.ForEach(other => other.Started.TrySetException(refusal));
    }

    /// <returns>The heaviest turn in line and those that its caller holds, taken out, if it weighs more.</returns>
    private List<Turn>? Displace(Turn newcomer)
    {
        var now = Stopwatch.GetTimestamp();
        var rank = Rank(newcomer, now);
        var heaviest = line.Select(turn => (Turn: turn, Rank: Rank(turn, now))).MaxBy(entry => entry.Rank);
        if (heaviest.Rank.CompareTo(rank) < 0)
        {
            return null;
        }

        line.Remove(heaviest.Turn);
        List<Turn> displaced = [heaviest.Turn, .. held[heaviest.Turn.Caller]];
        held.Remove(heaviest.Turn.Caller);
        return displaced;
    }

    /// <param name="took">How long the hash took; none for a turn that hashed nothing.</param>
    private void Finish(string caller, TimeSpan? took)
    {
        lock (gate)
        {
            running--;
            if (took is { } hashed)
            {
                Volatile.Write(ref secondsPerHash, secondsPerHash + ((hashed.TotalSeconds - secondsPerHash) / 16));
            }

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

    /// <summary>
    /// Gives free turns to the lightest in line; among equals, to those that came back when asked, the first to come
    /// first, and then to the newest.
    /// </summary>
    private void StartNext()
    {
        while (running < limits.ConcurrentCodeHashes && line.Count > 0)
        {
            var now = Stopwatch.GetTimestamp();
            var turn = line.MinBy(turn => Rank(turn, now))!;
            line.Remove(turn);
            running++;
            MostAtOnce = Math.Max(MostAtOnce, running);
            turn.Expiry.CancelAfter(Timeout.InfiniteTimeSpan);
            turn.Started.TrySetResult();
        }
    }

    /// <summary>Where a turn stands in line, the first to go the lowest.</summary>
    private (double Party, int Account, int IsNew, long Order) Rank(Turn turn, long now)
    {
        var (party, account) = Load(turn, now);
        return turn.Place is { } place ? (party, account, 0, place) : (party, account, 1, -turn.Arrival);
    }

    /// <summary>What a turn weighs: its party's asks and its caller's wrong codes, then its account's.</summary>
    private (double Party, int Account) Load(Turn turn, long now)
    {
        var weight = turn.Weight();
        return (asks.Of(turn.Party, now) + weight.Caller, weight.Account);
    }

    /// <summary>The wrong codes of a turn's caller, then those of strangers at its account.</summary>
    public readonly record struct Weight(int Caller, int Account);

    private sealed class Turn(string caller, string party, Func<Weight> weight)
    {
        public string Caller => caller;

        public string Party => party;

        public Func<Weight> Weight => weight;

        public long Arrival { get; set; }

        /// <summary>When the turn comes back as it was asked to, the arrival of its first ask.</summary>
        public long? Place { get; set; }

        public TaskCompletionSource Started { get; } = new(TaskCreationOptions.RunContinuationsAsynchronously);

        public CancellationTokenSource Expiry { get; } = new();
    }
}
