using System.Diagnostics;
using Backend.Http;
using Microsoft.AspNetCore.Http;

namespace Backend.Features;

/// <summary>
/// The room on the disk that uploads hold, bounded by what each can still use. While its body arrives, an upload holds
/// its declared length, which is its spool: what has come, and the rest. Only once the body is whole does it need the
/// room for its row and for the file's row that it becomes: uploads under way always leave that room free for the
/// <see cref="StoredAtOnce"/> largest of them, which the database stores one after another, and the rest take what
/// is free then. Uploads never take the room kept for new accounts, and only small saves that kept for them.
/// </summary>
/// <remarks>
/// One address, and one IPv6 /48 over all its /64s, holds uploads of at most
/// <see cref="RequestLimits.UploadingPerAddress"/> at once. When the room runs out, it is shared by network (an IPv4
/// address, or an IPv6 /48): an upload of another network that dawdles (one that would not arrive within the longest
/// transfer at the pace it has kept) gives way to the newcomer first, and then one of a network that holds more than
/// the newcomer's would once it is let in. So a caller that holds two files' room cannot keep out a player who sends
/// one, at whatever pace it sends, while a player's upload gives way only to one smaller than its own from a network
/// that holds nothing, or where it dawdles. A network whose upload was cut for dawdling takes only free room for a
/// while.
/// </remarks>
internal sealed class UploadRoom(FreeSpace space, RequestLimits limits)
{
    /// <summary>
    /// Room kept for new accounts (thousands of them) and small saves, which larger uploads never hold. Small saves
    /// take half of it at most, so that new accounts always have the other half.
    /// </summary>
    public const long AccountsRoom = 8L << 20;

    /// <summary>The largest upload that counts as a small save: those of the game are a few kilobytes.</summary>
    public const long SmallSave = 64 << 10;

    /// <summary>The uploads under way, the largest, for whose storing the others always leave room.</summary>
    public const int StoredAtOnce = 2;

    /// <summary>
    /// What storing a body that is whole takes, in its lengths: its row in the database, with as much again of the
    /// room that the floor keeps for the database's copy, which is on the disk once the row is written.
    /// </summary>
    public const int RowRoom = 2;

    /// <summary>
    /// What finishing it then takes: the file's own row, and as much again of the copy's room. It is held until the
    /// upload is finished, or for <see cref="FreeSpace.FinishingTime"/>.
    /// </summary>
    public const int FinishingRoom = 2;

    /// <summary>The most room kept for storing, which uploads under way never take: for two whole files.</summary>
    public const long StoringRoom = StoredAtOnce * (RowRoom + FinishingRoom) * (long)Limits.FileBytes;

    /// <summary>When a caller at its bound may try again: a save of the game's arrives in a moment.</summary>
    private static readonly TimeSpan BusyWait = TimeSpan.FromSeconds(5);

    /// <summary>How long a whole body waits for room for storing it, where the disk has none free.</summary>
    private static readonly TimeSpan StoringWait = TimeSpan.FromSeconds(10);

    private static readonly TimeSpan RecheckEvery = TimeSpan.FromMilliseconds(250);

    private readonly Lock gate = new();
    private readonly ArrivingUploads arriving = new();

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
                var after = arriving.Held(site, address: false) + length;
                if (arriving.Held(address, address: true) + length > limits.UploadingPerAddress
                    || after > limits.UploadingPerAddress)
                {
                    throw Refusal.TooManyRequests(BusyWait, "Too many uploads at once: try again later.");
                }

                var leave = Kept(length) + StoringNeed(length);
                var free = space.Spare - leave;

                // Uploads give way only if that makes room, and not for a disk that something else has filled.
                var victims = free is { } room ? GivingWay(site, after, length, room) ?? throw FreeSpace.Full() : [];
                cut.AddRange(Cut(victims));

                var arrival = new Arrival(context, address, site, length, space.Reserve(length, leave), space, Leave);
                arriving.Add(arrival);
                return arrival;
            }
        }
        finally
        {
            cut.ForEach(victim => victim.Context.Abort());
        }
    }

    /// <summary>
    /// Holds the room for storing an upload whose body is whole. Where the files stored since it was let in have taken
    /// the room kept for it, uploads under way give way to it as to a newcomer, or it waits a while for room to come
    /// back. From here on, the upload gives way to none.
    /// </summary>
    /// <exception cref="Refusal">No room came in time.</exception>
    public async Task Store(Arrival arrival)
    {
        var watch = Stopwatch.StartNew();
        var length = arrival.Length;
        var needed = (RowRoom + FinishingRoom) * length;
        while (true)
        {
            List<Arrival> cut = [];
            try
            {
                lock (gate)
                {
                    arriving.Remove(arrival);
                    if (arrival.GaveWay)
                    {
                        throw new OperationCanceledException("The upload gave way to another.");
                    }

                    if (space.Spare is not { } spare)
                    {
                        return;
                    }

                    var after = arriving.Held(arrival.Site, address: false) + length;
                    if (GivingWay(arrival.Site, after, needed, spare - Kept(length)) is { } victims)
                    {
                        cut.AddRange(Cut(victims));
                        var row = space.Reserve(RowRoom * length, Kept(length));
                        try
                        {
                            arrival.Storing(row, space.Reserve(FinishingRoom * length, Kept(length)));
                            return;
                        }
                        catch
                        {
                            row.Dispose();
                            throw;
                        }
                    }
                }
            }
            finally
            {
                cut.ForEach(victim => victim.Context.Abort());
            }

            // Room comes back as uploads under way end, and as uploads stored give back what they did not take.
            if (watch.Elapsed >= StoringWait)
            {
                throw FreeSpace.Full();
            }

            await Task.Delay(RecheckEvery, arrival.Context.RequestAborted);
        }
    }

    /// <summary>
    /// The uploads that make room for a newcomer's, or none if all of them together would not: first of those of
    /// other networks that dawdle, then of those of networks that hold more than the newcomer's would once it is let
    /// in; of the network that holds the most, the one that has brought the least of its length, and of those the one
    /// that began first.
    /// </summary>
    /// <param name="after">What the newcomer's network would hold with it.</param>
    private List<Arrival>? GivingWay(string newcomer, long after, long needed, long free)
    {
        if (free >= needed)
        {
            return [];
        }

        if (dawdled.TryGetValue(newcomer, out var until) && Stopwatch.GetTimestamp() < until)
        {
            return null;
        }

        var holds = arriving.All.GroupBy(arrival => arrival.Site)
            .ToDictionary(network => network.Key, network => network.Sum(arrival => arrival.Length));
        var others = arriving.All.Where(arrival => arrival.Site != newcomer).ToList();
        List<Arrival> victims = [];
        for (var freed = 0L; free + freed < needed; freed += victims[^1].Length)
        {
            var victim = First(others.Where(arrival => arrival.Dawdles(limits.LongestTransfer)))
                ?? First(others.Where(arrival => holds[arrival.Site] > after));
            if (victim is null)
            {
                return null;
            }

            victims.Add(victim);
            others.Remove(victim);
            holds[victim.Site] -= victim.Length;
        }

        return victims;

        Arrival? First(IEnumerable<Arrival> candidates) => candidates
            .OrderByDescending(arrival => holds[arrival.Site])
            .ThenBy(arrival => arrival.Brought)
            .ThenBy(arrival => arrival.Began)
            .FirstOrDefault();
    }

    /// <summary>What an upload of the given length leaves of the room kept for new accounts and small saves.</summary>
    private static long Kept(long length) => length <= SmallSave ? AccountsRoom / 2 : AccountsRoom;

    /// <summary>
    /// The room that storing the largest uploads under way takes, with the newcomer's, kept beside what those being
    /// stored hold, which becomes their files.
    /// </summary>
    private long StoringNeed(long newcomer) => (RowRoom + FinishingRoom)
        * arriving.Largest(StoredAtOnce).Append(newcomer).OrderDescending().Take(StoredAtOnce).Sum();

    /// <summary>Takes the room of uploads that give way, to be cut off once the room's lock is let go.</summary>
    private List<Arrival> Cut(List<Arrival> victims)
    {
        foreach (var victim in victims)
        {
            if (victim.Dawdles(limits.LongestTransfer))
            {
                Dawdled(victim.Site);
            }

            arriving.Remove(victim);
            victim.GiveWay();
        }

        return victims;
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

    private void Leave(Arrival arrival)
    {
        lock (gate)
        {
            arriving.Remove(arrival);
        }
    }
}
