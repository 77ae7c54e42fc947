namespace Backend.Features;

/// <summary>
/// The uploads under way, with what each address and each network holds of them and their largest lengths kept as
/// they come and go, so that letting one in costs the same however many are under way: a crowd keeps thousands
/// under way and begins each again as soon as it is cut, and every one is judged under the room's lock.
/// </summary>
internal sealed class ArrivingUploads
{
    private readonly LinkedList<Arrival> all = [];
    private readonly Dictionary<Arrival, LinkedListNode<Arrival>> places = [];
    private readonly Dictionary<string, long> byAddress = [];
    private readonly Dictionary<string, long> bySite = [];
    private readonly SortedDictionary<long, int> lengths =
        new(Comparer<long>.Create((one, other) => other.CompareTo(one)));

    /// <summary>The uploads under way, the one let in first first.</summary>
    public IEnumerable<Arrival> All => all;

    public void Add(Arrival arrival)
    {
        places.Add(arrival, all.AddLast(arrival));
        Count(byAddress, arrival.Address, arrival.Length);
        Count(bySite, arrival.Site, arrival.Length);
        lengths[arrival.Length] = lengths.GetValueOrDefault(arrival.Length) + 1;
    }

    /// <summary>Takes an upload out, once however often it is asked.</summary>
    public void Remove(Arrival arrival)
    {
        if (!places.Remove(arrival, out var place))
        {
            return;
        }

        all.Remove(place);
        Count(byAddress, arrival.Address, -arrival.Length);
        Count(bySite, arrival.Site, -arrival.Length);
        if (--lengths[arrival.Length] == 0)
        {
            lengths.Remove(arrival.Length);
        }
    }

    /// <summary>What the uploads under way of an address, or of a network, hold of their lengths.</summary>
    public long Held(string key, bool address) => (address ? byAddress : bySite).GetValueOrDefault(key);

    /// <summary>The lengths of the largest uploads under way, the largest first.</summary>
    public IEnumerable<long> Largest(int most) =>
        lengths.SelectMany(length => Enumerable.Repeat(length.Key, length.Value)).Take(most);

    private static void Count(Dictionary<string, long> held, string key, long length)
    {
        var now = held.GetValueOrDefault(key) + length;
        if (now == 0)
        {
            held.Remove(key);
        }
        else
        {
            held[key] = now;
        }
    }
}
