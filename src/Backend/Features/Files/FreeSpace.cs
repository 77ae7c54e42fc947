using System.Net;
using Backend.Data;
using PlayFab;

namespace Backend.Features;

/// <summary>
/// The floor of free space that the server keeps on the disk of its data folder, for its database to go on
/// committing, for the next copy of it and for its log. Below the floor, uploads and new accounts are refused, while
/// everything else goes on, and they are taken again as soon as there is room. A server in memory has no floor.
/// </summary>
/// <param name="folder">The data folder, or none.</param>
/// <param name="keepFree">What stays free beyond the room for a copy of the database.</param>
internal sealed class FreeSpace(string? folder, long keepFree)
{
    public static Refusal Full() =>
        new(HttpStatusCode.InsufficientStorage, PlayFabErrorCode.ServerFull, "The server is full.");

    /// <summary>What the disk of the data folder has free now, for anyone but its administrator.</summary>
    public long? Available => folder is null ? null : new DriveInfo(folder).AvailableFreeSpace;

    /// <summary>Refuses what would take the disk below the floor.</summary>
    /// <param name="incoming">The bytes that the request brings.</param>
    /// <exception cref="Refusal">There is no room for them.</exception>
    public void Check(long incoming = 0)
    {
        if (Available is { } available && available < keepFree + DatabaseBytes() + incoming)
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
