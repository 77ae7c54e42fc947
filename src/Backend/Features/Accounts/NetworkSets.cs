using System.Diagnostics;

namespace Backend.Features;

/// <summary>
/// The codes that each network (an IPv4 address, or an IPv6 /48) may have set, shared among the accounts that set
/// them there, so that one member of a household who sets codes on many accounts cannot take the network's sets from
/// another as they come back. While the network has none to spare, the accounts that ask are served in order: the
/// oldest first, unless it has set more codes from there of late (the count halves each hour, and the first two are
/// free, as a household sets its code and perhaps again) than the younger accounts between them, so that accounts
/// made by the dozen go after the household's own. A set is kept for each account that waits, as long as it was told
/// to wait and a little after, so that none that comes later and goes after it takes it. Only codes that are set
/// spend the allowance: a set that is refused gives it back, and one refused as weak spends the network's allowance of
/// weak codes instead, while that lasts. The network's sets are never more than its rate, whatever its accounts or
/// its /64s ask.
/// </summary>
internal sealed class NetworkSets(Rate rate, int capacity)
{
    private static readonly TimeSpan HalfLife = TimeSpan.FromHours(1);

    /// <summary>Sets of late that put an account behind none that has set fewer.</summary>
    private const double FreeSets = 2;

    /// <summary>How long after the wait that it was told an account that comes back still finds its set kept.</summary>
    private static readonly TimeSpan KeptFor = TimeSpan.FromSeconds(10);

    /// <summary>Accounts that wait for one network's sets, at most; past these, the last gives way.</summary>
    private const int MostWaiting = 256;

    private readonly Lock gate = new();
    private readonly Dictionary<string, Share> networks = [];

    /// <summary>How many networks are kept count of.</summary>
    public int Count
    {
        get
        {
            lock (gate)
            {
                return networks.Count;
            }
        }
    }

    /// <summary>Takes one of the network's sets for the account.</summary>
    /// <exception cref="Refusal">None is free for the account: it says when its turn comes.</exception>
    public void Take(string network, long account)
    {
        lock (gate)
        {
            var now = Stopwatch.GetTimestamp();
            var share = Find(network, now);
            share.Fill(rate, now);
            share.Waiting.RemoveAll(waiting => waiting.Account != account && now > waiting.Until);
            var order = share.Order([account, .. share.Waiting.Select(waiting => waiting.Account)], now);
            var ahead = order.IndexOf(account);
            if (share.Sets - ahead >= 1)
            {
                share.Sets--;
                share.Waiting.RemoveAll(waiting => waiting.Account == account);
                share.Count(account, now);
                return;
            }

            var wait = TimeSpan.FromMinutes((ahead + 1 - share.Sets) / rate.PerMinute);
            var until = now + (long)((wait + KeptFor).TotalSeconds * Stopwatch.Frequency);
            share.Waiting.RemoveAll(waiting => waiting.Account == account);
            share.Waiting.Add(new Waiting(account, until));
            if (share.Waiting.Count > MostWaiting)
            {
                var last = share.Order([.. share.Waiting.Select(waiting => waiting.Account)], now)[^1];
                share.Waiting.RemoveAll(waiting => waiting.Account == last);
            }

            throw Refusal.TooManyRequests(wait);
        }
    }

    /// <summary>Gives back the set that the account took, for a set that was refused: it set nothing.</summary>
    public void GiveBack(string network, long account)
    {
        lock (gate)
        {
            if (networks.GetValueOrDefault(network) is { } share)
            {
                var now = Stopwatch.GetTimestamp();
                share.Fill(rate, now);
                share.Sets = Math.Min(rate.Burst, share.Sets + 1);
                share.Count(account, now, -1);
            }
        }
    }

    /// <summary>
    /// Gives back the set for a code refused as weak, which spends one of the network's weak codes instead, while it
    /// has any: one that sends more spends its sets with them, so that the network has no more judged than both.
    /// </summary>
    public void Weak(string network, long account)
    {
        lock (gate)
        {
            if (networks.GetValueOrDefault(network) is not { } share)
            {
                return;
            }

            var now = Stopwatch.GetTimestamp();
            share.FillWeak(rate, now);
            if (share.WeakCodes >= 1)
            {
                share.WeakCodes--;
                share.Fill(rate, now);
                share.Sets = Math.Min(rate.Burst, share.Sets + 1);
            }
        }
    }

    private Share Find(string network, long now)
    {
        if (networks.TryGetValue(network, out var share))
        {
            return share;
        }

        if (networks.Count >= capacity)
        {
            // Those that are full again and have no one waiting are as a new one would be.
            foreach (var (key, idle) in networks.ToList())
            {
                idle.Fill(rate, now);
                idle.FillWeak(rate, now);
                if (idle.Sets >= rate.Burst && idle.WeakCodes >= rate.Burst && idle.Waiting.Count == 0)
                {
                    networks.Remove(key);
                }
            }

            if (networks.Count >= capacity)
            {
                throw Refusal.TooManyRequests(TimeSpan.FromSeconds(1));
            }
        }

        share = new Share(rate.Burst, now);
        networks[network] = share;
        return share;
    }

    private readonly record struct Waiting(long Account, long Until);

    private sealed class Share(double burst, long now)
    {
        private readonly Dictionary<long, (double Count, long At)> setBy = [];
        private long filledAt = now;
        private long weakFilledAt = now;

        public double Sets { get; set; } = burst;

        public double WeakCodes { get; set; } = burst;

        public List<Waiting> Waiting { get; } = [];

        public void Fill(Rate rate, long now)
        {
            Sets = Math.Min(rate.Burst, Sets + (Minutes(filledAt, now) * rate.PerMinute));
            filledAt = now;
        }

        public void FillWeak(Rate rate, long now)
        {
            WeakCodes = Math.Min(rate.Burst, WeakCodes + (Minutes(weakFilledAt, now) * rate.PerMinute));
            weakFilledAt = now;
        }

        /// <summary>
        /// The order in which the accounts get the network's next sets. The oldest goes first, unless it has set more
        /// codes of late, beyond the free ones, than the accounts younger than it have set between them, each counted
        /// up to the free ones: then it goes after all of them. So accounts made by the dozen never get ahead of an
        /// older one that sets its code now and then, and an older one that sets codes often gives way.
        /// </summary>
        public List<long> Order(IReadOnlyCollection<long> accounts, long now)
        {
            var younger = setBy.Keys.Select(key => (Account: key, Sets: Math.Min(FreeSets, Decayed(key, now))))
                .OrderByDescending(entry => entry.Account).ToList();
            var order = new LinkedList<long>();
            var counted = 0;
            var youngerSets = 0.0;
            foreach (var account in accounts.Distinct().OrderDescending())
            {
                for (; counted < younger.Count && younger[counted].Account > account; counted++)
                {
                    youngerSets += younger[counted].Sets;
                }

                if (Decayed(account, now) - FreeSets > youngerSets)
                {
                    order.AddLast(account);
                }
                else
                {
                    order.AddFirst(account);
                }
            }

            return [.. order];
        }

        public void Count(long account, long now, int sets = 1)
        {
            var count = Math.Max(0, Decayed(account, now) + sets);

            // Counts that have all but faded are as none, and are not kept.
            foreach (var faint in setBy.Where(entry => Decayed(entry.Key, now) < 0.01).Select(entry => entry.Key)
                .ToList())
            {
                setBy.Remove(faint);
            }

            if (count >= 0.01)
            {
                setBy[account] = (count, now);
            }
            else
            {
                setBy.Remove(account);
            }
        }

        private double Decayed(long account, long now) =>
            setBy.TryGetValue(account, out var entry)
                ? entry.Count * Math.Pow(0.5, Stopwatch.GetElapsedTime(entry.At, now) / HalfLife)
                : 0;

        private static double Minutes(long from, long to) => Math.Max(0, to - from) / (double)Stopwatch.Frequency / 60;
    }
}
