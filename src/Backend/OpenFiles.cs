namespace Backend;

/// <summary>
/// The files that the process may have open at once, as the system holds it to them. Each connection takes one, and
/// one that is being closed still takes it for a while; each transfer takes one more, an upload's spool or the file of
/// content being sent; the database, its log and its copy and the runtime take the rest. A server whose connections
/// and transfers would pass that limit meets it first, and can then neither accept a player nor open its database,
/// nor, once the runtime finds no file for itself, go on at all: so it takes no more than the limit allows.
/// </summary>
internal static class OpenFiles
{
    /// <summary>Files kept, beyond the connections, the transfers and what the process has open as the server starts,
    /// for the database and its copy and the runtime's own.</summary>
    public const int Beside = 256;

    private const string LimitsFile = "/proc/self/limits";

    private const string FilesFolder = "/proc/self/fd";

    /// <summary>
    /// The files that totals of connections and transfers take: one a connection, with a tenth more for those being
    /// closed, and one a transfer.
    /// </summary>
    public static long For(long connections, long transfers) => connections + (connections / 10) + 1 + transfers;

    /// <summary>
    /// The most connections and transfers in all that a limit of open files holds beside the files already open: the
    /// totals wanted, or both lowered in the same proportion.
    /// </summary>
    public static (int Connections, int Transfers) Within(long limit, long open, int connections, int transfers)
    {
        var room = limit - open - Beside;
        if (For(connections, transfers) <= room)
        {
            return (connections, transfers);
        }

        long fits = 0;
        for (long step = connections; step > 0; step /= 2)
        {
            while (fits + step < connections && For(fits + step, TransfersOf(fits + step)) <= room)
            {
                fits += step;
            }
        }

        return ((int)Math.Max(1, fits), (int)Math.Max(1, TransfersOf(fits)));

        long TransfersOf(long some) => some * transfers / connections;
    }

    /// <summary>The limit that the process has now, or none where the system does not say or sets none.</summary>
    public static long? OfProcess()
    {
        try
        {
            return File.Exists(LimitsFile) ? Parse(File.ReadAllText(LimitsFile)) : null;
        }
        catch (IOException)
        {
            return null;
        }
    }

    /// <summary>How many files the process has open now, or none where the system does not say.</summary>
    public static long OpenNow()
    {
        try
        {
            return Directory.Exists(FilesFolder) ? Directory.EnumerateFileSystemEntries(FilesFolder).LongCount() : 0;
        }
        catch (IOException)
        {
            return 0;
        }
    }

    /// <summary>
    /// The soft limit on open files in the text of a process's limits, the one that the system enforces; none when
    /// the text has no such line or the limit is unlimited.
    /// </summary>
    public static long? Parse(string limits)
    {
        const string name = "Max open files";
        var line = limits.Split('\n').FirstOrDefault(line => line.StartsWith(name, StringComparison.Ordinal));
        var words = line?[name.Length..].Split(' ', StringSplitOptions.RemoveEmptyEntries);
        return words is [var soft, ..] && long.TryParse(soft, out var value) ? value : null;
    }
}
