using System.Collections.Concurrent;
using System.Net;
using Backend.Data;
using PlayFab;

namespace Backend.Features;

/// <summary>
/// The floor of free space that the server keeps on the disk of its data folder, for its database to go on
/// committing, for the next copy of it and for its log. Below the floor, uploads and new accounts are refused, while
/// everything else goes on, and they are taken again as soon as there is room. The room that uploads under way will
/// take is counted as taken from when they are let in, so that many at once cannot pass the floor together; what
/// their spools hold on the disk already is part of that room, and not counted twice. A server in memory has no
/// floor.
/// </summary>
/// <param name="folder">The data folder, or none.</param>
/// <param name="keepFree">What stays free beyond the room for a copy of the database.</param>
/// <param name="freeBytes">What the disk has free, if not what the system says.</param>
internal sealed class FreeSpace(string? folder, long keepFree, Func<long>? freeBytes = null)
{
    // What the system says of a full disk: on Unix its error number, on Windows the code in the result.
    private const int NoSpace = 28;
    private const int QuotaOnLinux = 122;
    private const int QuotaOnBsd = 69;
    private const int ErrorHandleDiskFull = 39;
    private const int ErrorDiskFull = 112;

    /// <summary>
    /// How long an upload that has arrived keeps the room that finishing it takes: the game finishes its upload at
    /// once, and a caller that does not finds the room on its own when it does.
    /// </summary>
    public static readonly TimeSpan FinishingTime = TimeSpan.FromSeconds(20);

    private readonly Lock gate = new();
    private readonly ConcurrentDictionary<string, Reservation> finishing = new();
    private long reserved;
    private long spooled;

    public static Refusal Full() =>
        new(HttpStatusCode.InsufficientStorage, PlayFabErrorCode.ServerFull, "The server is full.");

    /// <summary>Whether a write failed for want of room on its disk, or of the user's quota on it.</summary>
    public static bool IsDiskFull(IOException exception) => OperatingSystem.IsWindows()
        ? (exception.HResult & 0xFFFF) is ErrorHandleDiskFull or ErrorDiskFull
        : exception.HResult == NoSpace || exception.HResult == (OperatingSystem.IsLinux() ? QuotaOnLinux : QuotaOnBsd);

    /// <summary>What the disk of the data folder has free now, for anyone but its administrator.</summary>
    public long? Available => folder is null ? null : freeBytes?.Invoke() ?? new DriveInfo(folder).AvailableFreeSpace;

    /// <summary>The room above the floor beyond what uploads under way hold; none for a server in memory.</summary>
    public long? Spare
    {
        get
        {
            lock (gate)
            {
                return Available is { } available
                    ? available + spooled - keepFree - DatabaseBytes() - reserved
                    : null;
            }
        }
    }

    /// <summary>The room that uploads under way hold now.</summary>
    public long Reserved
    {
        get
        {
            lock (gate)
            {
                return reserved;
            }
        }
    }

    /// <summary>What the spools of uploads hold on the disk now.</summary>
    public long Spooled
    {
        get
        {
            lock (gate)
            {
                return spooled;
            }
        }
    }

    /// <summary>Refuses what would take the disk below the floor, counting what uploads under way will take.</summary>
    /// <param name="incoming">The bytes that the request brings.</param>
    /// <exception cref="Refusal">There is no room for them.</exception>
    public void Check(long incoming = 0)
    {
        lock (gate)
        {
            CheckRoom(incoming);
        }
    }

    /// <summary>
    /// Refuses when the disk is below the floor already, whatever uploads under way hold: they may yet give their room
    /// up to a newcomer's.
    /// </summary>
    /// <exception cref="Refusal">There is no room.</exception>
    public void CheckFloor()
    {
        if (Available is { } available && available < keepFree + DatabaseBytes())
        {
            throw Full();
        }
    }

    /// <summary>
    /// Tells of bytes that a spool has written to the disk (or, negative, given back as it closed): they are part of
    /// the room that their upload holds, or, once it has given its room up, on their way off the disk.
    /// </summary>
    public void Spool(long bytes)
    {
        lock (gate)
        {
            spooled += bytes;
        }
    }

    /// <summary>Holds room for what is on its way to the disk, until the reservation is disposed.</summary>
    /// <param name="leave">Room that must stay free beyond it, for what this may not take.</param>
    /// <exception cref="Refusal">There is no room for it.</exception>
    public Reservation Reserve(long bytes, long leave = 0)
    {
        lock (gate)
        {
            CheckRoom(bytes + leave);
            reserved += bytes;
        }

        return new Reservation(() =>
        {
            lock (gate)
            {
                reserved -= bytes;
            }
        });
    }

    /// <summary>
    /// Keeps the room for finishing the upload with this id, until it is finished or for <see cref="FinishingTime"/>
    /// at most: the uploads that arrive meanwhile cannot take it.
    /// </summary>
    public void HoldForFinishing(string uploadId, Reservation room)
    {
        finishing.AddOrUpdate(uploadId, room, (_, older) =>
        {
            older.Dispose();
            return room;
        });
        _ = Task.Delay(FinishingTime).ContinueWith(
            _ =>
            {
                if (finishing.TryRemove(KeyValuePair.Create(uploadId, room)))
                {
                    room.Dispose();
                }
            },
            TaskScheduler.Default);
    }

    public bool IsHeld(string uploadId) => finishing.ContainsKey(uploadId);

    /// <summary>Gives back the room held for finishing an upload, if any is.</summary>
    public void Finished(string uploadId)
    {
        if (finishing.TryRemove(uploadId, out var room))
        {
            room.Dispose();
        }
    }

    private void CheckRoom(long incoming)
    {
        if (Available is { } available && available + spooled < keepFree + DatabaseBytes() + reserved + incoming)
        {
            throw Full();
        }
    }

    /// <summary>The database and its log, which a copy takes as much room as, until the log is written back.</summary>
    private long DatabaseBytes()
    {
        var database = Path.Combine(folder!, DataFiles.FileName);
        return new[] { database, database + "-wal" }.Sum(file => new FileInfo(file) is { Exists: true } info
            ? info.Length
            : 0);
    }
}
