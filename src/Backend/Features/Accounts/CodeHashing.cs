namespace Backend.Features;

/// <summary>
/// Runs the slow hashes of transfer codes a few at a time, so that callers who send many cannot take the processor
/// from the other players. A caller has one hash in line at a time, and holds the rest behind it; the accounts in
/// line take turns, so that guesses at one account wait behind each other and not in front of another account's
/// owner. When the line is full, the account with the longest line gives up its newest place to an account with a
/// shorter one; otherwise a caller is asked to come back.
/// </summary>
internal sealed class CodeHashing(RequestLimits limits)
{
    /// <summary>Hashes that one caller may hold behind the one that it has in line.</summary>
    public const int HeldPerCaller = 8;

    private readonly Lock gate = new();
    private readonly Dictionary<long, LinkedList<Turn>> lines = [];
    private readonly LinkedList<long> accountsInTurn = new();
    private readonly Dictionary<string, Queue<Turn>> held = [];
    private int waiting;
    private int running;

    /// <summary>The most hashes that have run at the same time.</summary>
    public int MostAtOnce { get; private set; }

    /// <param name="account">The account whose code is hashed.</param>
    /// <param name="caller">Who asks: the address of the request.</param>
    public async Task<T> Run<T>(long account, string caller, Func<T> hash)
    {
        // A turn that gives up its place is told so here, and holds nothing more.
        await Enter(new Turn(account, caller)).Started.Task;
        try
        {
            return await Task.Run(hash);
        }
        finally
        {
            Finish(caller);
        }
    }

    private static Refusal Busy() => Refusal.TooManyRequests(TimeSpan.FromSeconds(1), "The server is busy: try again.");

    private Turn Enter(Turn turn)
    {
        List<Turn> displaced = [];
        lock (gate)
        {
            if (held.TryGetValue(turn.Caller, out var behind))
            {
                if (behind.Count >= HeldPerCaller)
                {
                    throw Refusal.TooManyRequests(TimeSpan.FromSeconds(1), "Too many codes at once: try again.");
                }

                behind.Enqueue(turn);
                return turn;
            }

            if (waiting >= limits.WaitingCodeHashes)
            {
                displaced = Displace(turn.Account) ?? throw Busy();
            }

            held[turn.Caller] = new Queue<Turn>();
            Line(turn);
            StartNext();
        }

        displaced.ForEach(other => other.Started.SetException(Busy()));
        return turn;
    }

    /// <returns>
    /// The newest turn of the longest line, and those that its caller holds, taken out, if that line is longer than
    /// the account's would be.
    /// </returns>
    private List<Turn>? Displace(long account)
    {
        var own = lines.GetValueOrDefault(account)?.Count ?? 0;
        if (lines.MaxBy(line => line.Value.Count) is not { Value.Count: var longest } entry || longest <= own + 1)
        {
            return null;
        }

        var turn = entry.Value.Last!.Value;
        entry.Value.RemoveLast();
        waiting--;
        if (entry.Value.Count == 0)
        {
            lines.Remove(entry.Key);
            accountsInTurn.Remove(entry.Key);
        }

        List<Turn> displaced = [turn, .. held[turn.Caller]];
        held.Remove(turn.Caller);
        return displaced;
    }

    private void Finish(string caller)
    {
        lock (gate)
        {
            running--;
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

    private void Line(Turn turn)
    {
        if (!lines.TryGetValue(turn.Account, out var line))
        {
            lines[turn.Account] = line = new LinkedList<Turn>();
            accountsInTurn.AddLast(turn.Account);
        }

        line.AddLast(turn);
        waiting++;
    }

    /// <summary>Gives free turns to the accounts in order, one each, the first of each line.</summary>
    private void StartNext()
    {
        while (running < limits.ConcurrentCodeHashes && accountsInTurn.First is { } next)
        {
            var line = lines[next.Value];
            var turn = line.First!.Value;
            line.RemoveFirst();
            accountsInTurn.RemoveFirst();
            if (line.Count > 0)
            {
                accountsInTurn.AddLast(next);
            }
            else
            {
                lines.Remove(next.Value);
            }

            waiting--;
            running++;
            MostAtOnce = Math.Max(MostAtOnce, running);
            turn.Started.SetResult();
        }
    }

    private sealed class Turn(long account, string caller)
    {
        public long Account => account;

        public string Caller => caller;

        public TaskCompletionSource Started { get; } = new(TaskCreationOptions.RunContinuationsAsynchronously);
    }
}
