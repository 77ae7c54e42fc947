using System.Diagnostics;
using Backend.Http;
using Microsoft.AspNetCore.Http;

namespace Backend.Features;

/// <summary>
/// An upload under way, with the room that it holds: until its body is stored, or until it is disposed or gives up
/// its room to another caller's.
/// </summary>
internal sealed class Arrival(
    HttpContext context,
    string address,
    string site,
    long length,
    Reservation finishing,
    Reservation arriving,
    Action<Arrival> leave) : IDisposable
{
    private Reservation? finishing = finishing;
    private long received;

    public HttpContext Context => context;

    public string Address => address;

    /// <summary>The network that it counts for when the room is shared out.</summary>
    public string Site => site;

    public long Length => length;

    public long Began { get; } = Stopwatch.GetTimestamp();

    /// <summary>How much of its length has arrived, from none to one.</summary>
    public double Brought => length == 0 ? 1 : (double)Interlocked.Read(ref received) / length;

    public void Arrived(int bytes) => Interlocked.Add(ref received, bytes);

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

    /// <summary>
    /// The body is stored: the room that it took to arrive is given back, and the room for finishing it is handed on.
    /// </summary>
    /// <returns>The room for finishing it, or none if it was given up as the body was being stored.</returns>
    public Reservation? Stored()
    {
        leave(this);
        arriving.Dispose();
        return Interlocked.Exchange(ref finishing, null);
    }

    /// <summary>Gives back all of its room at once, to the upload that takes its place and cuts it off.</summary>
    public void GiveUp()
    {
        arriving.Dispose();
        Interlocked.Exchange(ref finishing, null)?.Dispose();
    }

    public void Dispose()
    {
        leave(this);
        GiveUp();
    }
}
