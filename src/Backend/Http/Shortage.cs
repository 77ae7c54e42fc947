using System.Diagnostics;
using System.Net.Sockets;
using Microsoft.Data.Sqlite;

namespace Backend.Http;

/// <summary>
/// A request that found the process short of open files or of memory. It is answered as the server being busy, and
/// told to the operator once, and then at most once a minute with how many more there were, so that a crowd that
/// brings the shortage on cannot fill the log as well.
/// </summary>
internal sealed class Shortage(Action<string>? onFault)
{
    // What the system says when the process, or the whole system, has as many files open as it may.
    private const int TooManyOpenFiles = 24;
    private const int TooManyOpenFilesInSystem = 23;

    // What SQLite says when it cannot open a file, which it says for want of a file too.
    private const int CannotOpen = 14;

    private static readonly TimeSpan ToldEvery = TimeSpan.FromMinutes(1);

    private readonly Lock gate = new();
    private long toldAt;
    private int unsaid;

    public static bool Is(Exception exception) => exception switch
    {
        OutOfMemoryException or InsufficientExecutionStackException => true,
        IOException io => !OperatingSystem.IsWindows() && io.HResult is TooManyOpenFiles or TooManyOpenFilesInSystem,
        SocketException socket => socket.SocketErrorCode == SocketError.TooManyOpenSockets,
        SqliteException sqlite => sqlite.SqliteErrorCode == CannotOpen,
        _ => exception.InnerException is { } inner && Is(inner),
    };

    /// <summary>Tells the operator of a request that found the shortage, unless told within the minute.</summary>
    public void Tell(string request, Exception exception)
    {
        int before;
        lock (gate)
        {
            if (toldAt != 0 && Stopwatch.GetElapsedTime(toldAt) < ToldEvery)
            {
                unsaid++;
                return;
            }

            toldAt = Stopwatch.GetTimestamp();
            before = unsaid;
            unsaid = 0;
        }

        var more = before > 0 ? $"; {before} more since it was last told" : "";
        onFault?.Invoke($"{request} found the server short of open files or memory, and was asked to come back "
            + $"({exception.GetType().Name}: {exception.Message}){more}. The server goes on.");
    }
}
