using System.Diagnostics;
using Backend.Http;
using Microsoft.AspNetCore.Http;

namespace Backend.Features;

/// <summary>
/// The room on the disk that uploads under way hold, shared among the callers that send them. One address, and one IPv6
/// /48 over all its /64s, holds uploads of at most <see cref="RequestLimits.UploadingPerAddress"/> at once. When the
/// room runs out, an upload of another network that dawdles (one that would not arrive within the longest transfer at
/// the pace it has kept) gives way to the newcomer, first of the network (an IPv4 address, or an IPv6 /48) that holds
/// the most, so that callers who send slowly cannot keep a player who sends a file whole out, while uploads that come
/// at a fair pace are never cut for another. A network whose upload was cut so takes only free room for a while.
/// </summary>
internal sealed class UploadRoom(FreeSpace space, RequestLimits limits)
{
    /// <summary>
    /// What an upload under way may take of the disk, in its lengths: its spool, its row in the database, and as much
    /// again of the room that the floor keeps for the database's copy. It is held until the body is stored.
    /// </summary>
    private const int ArrivingRoom = 3;

    /// <summary>
    /// What finishing it then takes, in its lengths: the file's own row, and as much again of the copy's room. It is
    /// held from the start, so that uploads let in together can all finish.
    /// </summary>
    private const int FinishingRoom = 2;

    private const int HeldRoom = ArrivingRoom + FinishingRoom;

    /// <summary>When a caller at its bound may try again: a save of the game's arrives in a moment.</summary>
    private static readonly TimeSpan BusyWait = TimeSpan.FromSeconds(5);

    private readonly Lock gate = new();
    private readonly List<Arrival> arriving = [];

    /// <summary>
    /// The networks whose uploads have been cut for dawdling, until when: meanwhile they take only the room that is
    /// free, so that callers who dawdle cannot take it in turns from each other ahead of a player.
    /// </summary>
    private readonly Dictionary<string, long> dawdled = [];

    /// <summary>Holds room for an upload of the given length that is about to arrive.</summary>
    /// <exception cref="Refusal">Its caller holds as much as it may, or there is no room left for it.</exception>
    public Arrival Admit(HttpContext context, long length)
    {
        var address = Caller.AddressOf(context);
        var site = Caller.SiteOf(address);
        List<Arrival> cut = [];
        try
        {
            lock (gate)
            {
                if (Held(address, byAddress: true) + length > limits.UploadingPerAddress
                    || Held(site, byAddress: false) + length > limits.UploadingPerAddress)
                {
                    throw Refusal.TooManyRequests(BusyWait, "Too many uploads at once: try again later.");
                }

                // Uploads give way only if that makes room, and not for a disk that something else has filled.
                var others = arriving.Where(arrival => arrival.Site != site && arrival.Dawdles(limits.LongestTransfer))
                    .Sum(arrival => arrival.Length);
                if (space.Spare + (others * HeldRoom) < length * HeldRoom)
                {
                    throw FreeSpace.Full();
                }

                while (true)
                {
                    if (TryReserve(length) is { } room)
                    {
                        var arrival = new Arrival(context, address, site, length, room.Finishing, room.Arriving, Leave);
                        arriving.Add(arrival);
                        return arrival;
                    }

                    var victim = GivingWay(site) ?? throw FreeSpace.Full();
                    Dawdled(victim.Site);
                    arriving.Remove(victim);
                    victim.GiveUp();
                    cut.Add(victim);
                }
            }
        }
        finally
        {
            cut.ForEach(victim => victim.Context.Abort());
        }
    }

    private (Reservation Finishing, Reservation Arriving)? TryReserve(long length)
    {
        Reservation? finishing = null;
        try
        {
            finishing = space.Reserve(length * FinishingRoom);
            return (finishing, space.Reserve(length * ArrivingRoom));
        }
        catch (Refusal)
        {
            finishing?.Dispose();
            return null;
        }
    }

    /// <summary>
    /// The upload that makes room for a newcomer's: one of another network's that dawdles, of the network that holds
    /// the most, the one that has brought the least of its length, and of those the one that began first.
    /// </summary>
    private Arrival? GivingWay(string newcomer)
    {
        if (dawdled.TryGetValue(newcomer, out var until) && Stopwatch.GetTimestamp() < until)
        {
            return null;
        }

        var holds = arriving.GroupBy(arrival => arrival.Site)
            .ToDictionary(network => network.Key, network => network.Sum(arrival => arrival.Length));
        return arriving.Where(arrival => arrival.Site != newcomer && arrival.Dawdles(limits.LongestTransfer))
            .OrderByDescending(arrival => holds[arrival.Site])
            .ThenBy(arrival => arrival.Brought)
            .ThenBy(arrival => arrival.Began)
            .FirstOrDefault();
    }

    /// <summary>Marks a network whose upload was cut for dawdling, for as long as a transfer may take.</summary>
    private void Dawdled(string site)
    {
        var now = Stopwatch.GetTimestamp();
        if (dawdled.Count >= limits.CountedCallers)
        {
            foreach (var (key, _) in dawdled.Where(entry => entry.Value <= now).ToList())
            {
                dawdled.Remove(key);
            }
        }

        if (dawdled.Count < limits.CountedCallers || dawdled.ContainsKey(site))
        {
            dawdled[site] = now + (long)(limits.LongestTransfer.TotalSeconds * Stopwatch.Frequency);
        }
    }

    private long Held(string key, bool byAddress) =>
        arriving.Where(arrival => (byAddress ? arrival.Address : arrival.Site) == key).Sum(arrival => arrival.Length);

    private void Leave(Arrival arrival)
    {
        lock (gate)
        {
            arriving.Remove(arrival);
        }
    }
}
