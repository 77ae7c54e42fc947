using System.Diagnostics;

namespace Backend.Features;

/// <summary>
/// What each network has had judged of late in each lane, the count halving each minute, in real time (the server's
/// clock may be a test's). Only judged work is counted, so the table grows no faster than the line serves; past
/// <paramref name="capacity"/> networks, the faintest half is forgotten. The caller holds a lock.
/// </summary>
internal sealed class LaneLoads(int capacity)
{
    private static readonly TimeSpan HalfLife = TimeSpan.FromMinutes(1);

    private readonly Dictionary<(CodeLane Lane, string Network), (double Count, long At)> loads = [];

    public void Add(CodeLane lane, string network)
    {
        var now = Stopwatch.GetTimestamp();
        if (loads.Count >= capacity && !loads.ContainsKey((lane, network)))
        {
            loads.OrderBy(entry => Decayed(entry.Value, now)).Take(loads.Count / 2).Select(entry => entry.Key).ToList()
                .ForEach(faint => loads.Remove(faint));
        }

        var count = loads.TryGetValue((lane, network), out var entry) ? Decayed(entry, now) : 0;
        loads[(lane, network)] = (count + 1, now);
    }

    /// <summary>
    /// The judgements of late, to the nearest whole: a network that had one a minute ago or longer is as fresh as a
    /// new one, so an owner who moved yesterday stands with any newcomer.
    /// </summary>
    public int Of(CodeLane lane, string network, long now) =>
        loads.TryGetValue((lane, network), out var entry) ? (int)(Decayed(entry, now) + 0.5) : 0;

    private static double Decayed((double Count, long At) entry, long now) =>
        entry.Count * Math.Pow(0.5, Stopwatch.GetElapsedTime(entry.At, now) / HalfLife);
}
