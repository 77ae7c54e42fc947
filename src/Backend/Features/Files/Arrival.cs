using System.Diagnostics;
using Backend.Http;
using Microsoft.AspNetCore.Http;

namespace Backend.Features;

/// <summary>
/// An upload under way, with the room that it holds: its declared length while its body arrives, then the room for
/// storing it, until its body is stored, or until it is disposed or gives up its room to another caller's.
/// </summary>
internal sealed class Arrival(
    HttpContext context,
    string address,
    string site,
    long length,
    Reservation underWay,
    FreeSpace space,
    Action<Arrival> leave) : IDisposable
{
    private Reservation? row;
    private Reservation? finishing;
    private long received;
    private int closed;

    public HttpContext Context => context;

    public string Address => address;

    /// <summary>The network that it counts for when the room is shared out.</summary>
    public string Site => site;

    public long Length => length;

    public long Began { get; } = Stopwatch.GetTimestamp();

    /// <summary>How much of its length has arrived, from none to one.</summary>
    public double Brought => length == 0 ? 1 : (double)Interlocked.Read(ref received) / length;

    /// <summary>The bytes of its body that have arrived.</summary>
    public long Received => Interlocked.Read(ref received);

    /// <summary>Whether it was cut off to make room for another caller's upload.</summary>
    public bool GaveWay { get; private set; }

    /// <summary>A piece of the body is in its spool, on the disk, within the room that it holds.</summary>
    public void Arrived(int bytes)
    {
        Interlocked.Add(ref received, bytes);
        space.Spool(bytes);
    }

    /// <summary>
    /// Whether it has brought less than it would at the pace that ends it within the given time, a piece allowed: an
    /// upload of the game's own never dawdles so.
    /// </summary>
    public bool Dawdles(TimeSpan longestTransfer)
    {
        var due = (length * Stopwatch.GetElapsedTime(Began).TotalSeconds / longestTransfer.TotalSeconds)
            - RequestBody.PieceBytes;
        return Interlocked.Read(ref received) < due;
    }

    /// <summary>Its body is whole: it holds the room for its row and for finishing it, beside its spool.</summary>
    public void Storing(Reservation rowRoom, Reservation finishingRoom)
    {
        row = rowRoom;
        finishing = finishingRoom;
    }

    /// <summary>
    /// The body is stored: its row is on the disk, so the room that it took to arrive is given back, and the room for
    /// finishing it is handed on.
    /// </summary>
    /// <returns>The room for finishing it, or none if it was given up as the body was being stored.</returns>
    public Reservation? Stored()
    {
        leave(this);
        underWay.Dispose();
        row?.Dispose();
        return Interlocked.Exchange(ref finishing, null);
    }

    /// <summary>Gives back all of its room at once, to the upload that takes its place and cuts it off.</summary>
    public void GiveWay()
    {
        GaveWay = true;
        GiveUp();
    }

    /// <summary>The spool is closed: what it held is off the disk.</summary>
    public void Dispose()
    {
        leave(this);
        GiveUp();
        if (Interlocked.Exchange(ref closed, 1) == 0)
        {
            space.Spool(-Interlocked.Read(ref received));
        }
    }

    private void GiveUp()
    {
        underWay.Dispose();
        row?.Dispose();
        Interlocked.Exchange(ref finishing, null)?.Dispose();
    }
}
