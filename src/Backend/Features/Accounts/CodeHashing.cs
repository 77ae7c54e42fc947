using System.Diagnostics;

namespace Backend.Features;

/// <summary>
/// Runs the slow work on transfer codes (judging a new code's strength and hashing it, or judging a code sent to log
/// in) a few at a time, off the requests' threads, so that callers who send many cannot take the processor from the
/// other players. The work goes by lanes (<see cref="CodeLane"/>): a code sent from the network that set it goes before
/// all else, so it waits at most for the hashes already running when it comes; the other codes sent to accounts and the
/// codes being set take turns, so that neither crowd holds the other back. Each lane has a line of its own. Within a
/// lane, the network that has had the least judged there of late goes first, and among equals those that came back when
/// asked, in the order in which they first came, and then the newest: a network goes ahead of an owner only by being as
/// fresh as the owner, and then only once, for what it has judged counts against it. A caller has one turn in line at a
/// time and holds a few more behind it, which go by account as the lanes go by network: the account that has had the
/// least judged of late first, so that members of a household who share an address do not keep each other's codes
/// out; when they are as many as may be held, a newcomer of an account with less judged takes the place of the last.
/// When a lane's line is full, its last turn gives way to a newcomer that would go
/// before it; a caller that gives way, or finds no place, is asked to come back, and keeps its place for as long as it
/// was told to wait and a little after. No lane keeps more places than its line holds, and no turn waits in line longer
/// than <see cref="LongestInLine"/>, so that nothing is held open long. A set refused for a busy server costs its
/// network none of its sets, so one refused again before the time that its network was told counts as judged.
/// </summary>
internal sealed class CodeHashing(RequestLimits limits)
{
    /// <summary>Hashes that one caller may hold behind the one that it has in line.</summary>
    public const int HeldPerCaller = 8;

    /// <summary>The longest that a turn waits in line before it is asked to come back.</summary>
    public static readonly TimeSpan LongestInLine = TimeSpan.FromSeconds(20);

    /// <summary>How long after the wait that it was told a caller that comes back still finds its place.</summary>
    private static readonly TimeSpan PlaceKept = TimeSpan.FromSeconds(10);

    private readonly Lock gate = new();
    private readonly LaneLoads loads = new(limits.CountedCallers);
    private readonly LaneLoads accountLoads = new(limits.CountedCallers);
    private readonly Dictionary<(string Caller, CodeLane Lane), Place> kept = [];
    private readonly List<Turn> line = [];
    private readonly Dictionary<string, List<Turn>> held = [];

    /// <summary>When each network whose set was refused for a busy server was told that it may ask again.</summary>
    private readonly Dictionary<string, long> toldToWait = [];
    private long arrivals;
    private CodeLane lastLane;
    private int running;
    private double secondsPerHash = 0.1;

    /// <summary>The most hashes that have run at the same time.</summary>
    public int MostAtOnce { get; private set; }

    /// <summary>How many places are kept now for callers that were asked to come back.</summary>
    public int KeptPlaces
    {
        get
        {
            lock (gate)
            {
                return kept.Count;
            }
        }
    }

    /// <param name="lane">What kind of work it is.</param>
    /// <param name="caller">Who asks: the address of the request.</param>
    /// <param name="network">Whose share the turn is of: the caller's IPv4 address, or its IPv6 /48.</param>
    /// <param name="account">The account that the code is for.</param>
    /// <param name="counts">Whether what was judged counts against the network, and the account, in its lane.</param>
    public async Task<T> Run<T>(
        CodeLane lane, string caller, string network, long account, Func<T> hash, Func<T, bool> counts)
    {
        // A turn that gives up its place is told so here, and holds nothing more.
        await Enter(new Turn(lane, caller, network, account)).Started.Task;
        var started = Stopwatch.GetTimestamp();
        var judged = false;
        try
        {
            var result = await Task.Run(hash);
            judged = counts(result);
            return result;
        }
        finally
        {
            Finish(lane, caller, network, account, judged, Stopwatch.GetElapsedTime(started));
        }
    }

    private Turn Enter(Turn turn)
    {
        List<Turn> displaced = [];
        Refusal? refusal = null;
        lock (gate)
        {
            var now = Stopwatch.GetTimestamp();
            var place = ComesBack(turn, now);
            turn.Order = place ?? ++arrivals;
            turn.CameBack = place is not null;
            turn.Early = turn.Lane == CodeLane.Setting && toldToWait.GetValueOrDefault(turn.Network) > now;
            if (held.TryGetValue(turn.Caller, out var behind))
            {
                var last = behind.Count >= HeldPerCaller ? behind.MaxBy(other => Held(other, now)) : null;
                if (last is not null && Held(last, now).CompareTo(Held(turn, now)) < 0)
                {
                    throw TooManyAtOnce();
                }

                if (last is not null)
                {
                    behind.Remove(last);
                    last.Started.TrySetException(TooManyAtOnce());
                }

                behind.Add(turn);
                return turn;
            }

            if (line.Count(other => other.Lane == turn.Lane) >= limits.WaitingCodeHashes)
            {
                displaced = Displace(turn, now) ?? throw ComeBackLater([turn], now);
            }

            held[turn.Caller] = [];
            Line(turn);
            StartNext();
            refusal = displaced.Count > 0 ? ComeBackLater(displaced, now) : null;
        }

        displaced.ForEach(other => other.Started.TrySetException(refusal!));
        return turn;
    }

    /// <summary>The order of the place kept for the turn's caller, if it comes back no sooner than told.</summary>
    private long? ComesBack(Turn turn, long now)
    {
        if (!kept.Remove((turn.Caller, turn.Lane), out var place))
        {
            return null;
        }

        return now >= place.Due && now <= place.Until ? place.Order : null;
    }

    /// <summary>
    /// Asks the turns to come back once those that would go before them have run, and keeps their places in order,
    /// while there is room among the places kept or they would go before one that is kept.
    /// </summary>
    private Refusal ComeBackLater(List<Turn> turns, long now)
    {
        var (lane, rank) = (turns[0].Lane, Rank(turns[0], now));
        var same = line.Count(other => other.Lane == lane && Rank(other, now).CompareTo(rank) < 0)
            + kept.Count(entry => entry.Key.Lane == lane && entry.Value.Order < turns[0].Order);
        var other = lane == CodeLane.OwnNetwork ? 0 : line.Count(other => other.Lane == Partner(lane));
        var ahead = same + line.Count(other => other.Lane == CodeLane.OwnNetwork) + Math.Min(other, same + 1);
        var wait = TimeSpan.FromSeconds((ahead + 1) * secondsPerHash / limits.ConcurrentCodeHashes);
        var due = now + (long)(Math.Ceiling(Math.Max(1, wait.TotalSeconds)) * Stopwatch.Frequency);
        var until = due + (long)(PlaceKept.TotalSeconds * Stopwatch.Frequency);
        foreach (var turn in turns)
        {
            var ofLane = kept.Where(entry => entry.Key.Lane == turn.Lane).ToList();
            if (ofLane.Count >= limits.WaitingCodeHashes)
            {
                Forget(now);
                ofLane = [.. kept.Where(entry => entry.Key.Lane == turn.Lane)];
            }

            var last = ofLane.Count > 0 ? ofLane.MaxBy(entry => entry.Value.Order) : default;
            if (ofLane.Count >= limits.WaitingCodeHashes && last.Value.Order > turn.Order)
            {
                kept.Remove(last.Key);
                ofLane.Remove(last);
            }

            if (ofLane.Count < limits.WaitingCodeHashes)
            {
                kept[(turn.Caller, turn.Lane)] = new Place(turn.Order, due, until);
            }
        }

        Told(turns, now, due);
        return Refusal.TooManyRequests(wait, "The server is busy: try again.");
    }

    /// <summary>
    /// A set refused for a busy server spends none of its network's sets, so asking again would cost a network
    /// nothing: a set that came before the time that its network was last told, and is refused, counts as one judged,
    /// so that a network that asks again and again goes behind those that wait as told, as the game does. Each network
    /// refused is told anew when it may ask again.
    /// </summary>
    private void Told(List<Turn> turns, long now, long due)
    {
        foreach (var network in turns.Where(turn => turn.Lane == CodeLane.Setting).Select(turn => turn.Network)
            .Distinct())
        {
            if (turns.Any(turn => turn.Network == network && turn.Early))
            {
                loads.Add(CodeLane.Setting, network);
            }

            if (toldToWait.Count >= limits.CountedCallers && !toldToWait.ContainsKey(network))
            {
                foreach (var past in toldToWait.Where(entry => entry.Value <= now).Select(entry => entry.Key).ToList())
                {
                    toldToWait.Remove(past);
                }
            }

            if (toldToWait.Count < limits.CountedCallers || toldToWait.ContainsKey(network))
            {
                toldToWait[network] = due;
            }
        }
    }

    /// <summary>Forgets the places whose callers did not come back in time.</summary>
    private void Forget(long now)
    {
        foreach (var (key, place) in kept.ToList())
        {
            if (now > place.Until)
            {
                kept.Remove(key);
            }
        }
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
            refusal = ComeBackLater(expired, Stopwatch.GetTimestamp());
        }

        expired.ForEach(other => other.Started.TrySetException(refusal));
    }

    /// <returns>The last turn of the lane and those that its caller holds, taken out, if the newcomer goes first.
    /// </returns>
    private List<Turn>? Displace(Turn newcomer, long now)
    {
        var rank = Rank(newcomer, now);
        var last = line.Where(turn => turn.Lane == newcomer.Lane).Select(turn => (Turn: turn, Rank: Rank(turn, now)))
            .MaxBy(entry => entry.Rank);
        if (last.Rank.CompareTo(rank) < 0)
        {
            return null;
        }

        line.Remove(last.Turn);
        List<Turn> displaced = [last.Turn, .. held[last.Turn.Caller]];
        held.Remove(last.Turn.Caller);
        return displaced;
    }

    private void Finish(CodeLane lane, string caller, string network, long account, bool judged, TimeSpan took)
    {
        lock (gate)
        {
            running--;
            Volatile.Write(ref secondsPerHash, secondsPerHash + ((took.TotalSeconds - secondsPerHash) / 16));
            if (judged)
            {
                loads.Add(lane, network);
                accountLoads.Add(lane, $"{account}");
            }

            var now = Stopwatch.GetTimestamp();
            if (held[caller].MinBy(other => Held(other, now)) is { } next)
            {
                held[caller].Remove(next);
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
    /// Gives free turns to the first in line: of the first lane while it has any, and then of the other two by turns
    /// while both have some, so that neither a crowd of guesses nor one of codes being set holds the other back.
    /// </summary>
    private void StartNext()
    {
        while (running < limits.ConcurrentCodeHashes && line.Count > 0)
        {
            var now = Stopwatch.GetTimestamp();
            var lane = line.Min(turn => turn.Lane);
            if (lane != CodeLane.OwnNetwork && line.Any(turn => turn.Lane == Partner(lane)) && lane == lastLane)
            {
                lane = Partner(lane);
            }

            lastLane = lane == CodeLane.OwnNetwork ? lastLane : lane;
            var turn = line.Where(turn => turn.Lane == lane).MinBy(turn => Rank(turn, now))!;
            line.Remove(turn);
            running++;
            MostAtOnce = Math.Max(MostAtOnce, running);
            turn.Expiry.CancelAfter(Timeout.InfiniteTimeSpan);
            turn.Started.TrySetResult();
        }
    }

    private static Refusal TooManyAtOnce() =>
        Refusal.TooManyRequests(TimeSpan.FromSeconds(1), "Too many codes at once: try again.");

    /// <summary>
    /// Where a turn that its caller holds stands among the others that it holds: its account's load in its lane, and
    /// then the order in which they came.
    /// </summary>
    private (int Load, long Order) Held(Turn turn, long now) =>
        (accountLoads.Of(turn.Lane, $"{turn.Account}", now), turn.Order);

    /// <summary>The lane that takes turns with the given one.</summary>
    private static CodeLane Partner(CodeLane lane) =>
        lane == CodeLane.Setting ? CodeLane.OtherNetwork : CodeLane.Setting;

    /// <summary>
    /// Where a turn stands in line, the first to go the lowest: its lane, its network's load, and among equals those
    /// that came back when asked, in the order in which they first came, then the newest, so that a crowd that came
    /// at once holds back no one who comes after it.
    /// </summary>
    private (CodeLane Lane, int Load, int IsNew, long Order) Rank(Turn turn, long now) =>
        turn.CameBack
            ? (turn.Lane, loads.Of(turn.Lane, turn.Network, now), 0, turn.Order)
            : (turn.Lane, loads.Of(turn.Lane, turn.Network, now), 1, -turn.Order);

    /// <summary>A place kept in order, for a caller that comes back between its due time and its last.</summary>
    private readonly record struct Place(long Order, long Due, long Until);

    private sealed class Turn(CodeLane lane, string caller, string network, long account)
    {
        public CodeLane Lane => lane;

        public string Caller => caller;

        public string Network => network;

        public long Account => account;

        /// <summary>When the turn first came, or for one that came back as asked, when it first came before.</summary>
        public long Order { get; set; }

        public bool CameBack { get; set; }

        /// <summary>Whether it is a set that came before its network was told that it may ask again.</summary>
        public bool Early { get; set; }

        public TaskCompletionSource Started { get; } = new(TaskCreationOptions.RunContinuationsAsynchronously);

        public CancellationTokenSource Expiry { get; } = new();
    }
}
