using System.Diagnostics;

namespace Backend.Features;

/// <summary>
/// How many slow hashes each party has asked for of late: every ask counts, whether it ran, waited or was turned away,
/// and the count halves each minute, in real time (the server's clock may be a test's). At most
/// <paramref name="capacity"/> parties are kept; past them, the faintest half is forgotten. The caller holds a lock.
/// </summary>
internal sealed class RecentAsks(int capacity)
{
    private static readonly TimeSpan HalfLife = TimeSpan.FromMinutes(1);

    private readonly Dictionary<string, (double Count, long At)> asks = [];

    public void Add(string party)
    {
        var now = Stopwatch.GetTimestamp();
        if (asks.Count >= capacity && !asks.ContainsKey(party))
        {
            asks.OrderBy(entry => Of(entry.Key, now)).Take(asks.Count / 2).Select(entry => entry.Key).ToList()
                .ForEach(faint => asks.Remove(faint));
        }

        asks[party] = (Of(party, now) + 1, now);
    }

    /// <param name="now">The moment of <see cref="Stopwatch.GetTimestamp"/> at which to count, the same for all the
    /// parties that are weighed against each other.</param>
    public double Of(string party, long now) => asks.TryGetValue(party, out var entry)
        ? entry.Count * Math.Pow(0.5, Stopwatch.GetElapsedTime(entry.At, now) / HalfLife)
        : 0;
}
