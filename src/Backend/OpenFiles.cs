namespace Backend;

/// <summary>
/// The files that the process may have open at once, as the system holds it to them. Each connection takes one, and
/// one that is being closed still takes it for a while; the database, its log and its copy, the uploads' spools, the
/// content being sent and the runtime take the rest. A server whose total of connections would pass that limit meets
/// it first, and can then neither accept a player nor open its database, so it takes no more than the limit allows.
/// </summary>
internal static class OpenFiles
{
    /// <summary>Files kept, beyond the connections and what the process has open as the server starts, for the
    /// database and its copy, the uploads' spools, the files being sent and the runtime's own.</summary>
    public const int Beside = 256;

    private const string LimitsFile = "/proc/self/limits";

    private const string FilesFolder = "/proc/self/fd";

    /// <summary>The files that a total of connections takes, with a tenth more for those being closed.</summary>
    public static long ForConnections(long connections) => connections + (connections / 10) + 1;

    /// <summary>The most connections in all that a limit of open files holds, beside the files already open.</summary>
    public static int ConnectionsWithin(long limit, long open)
    {
        var room = limit - open - Beside;
        var connections = Math.Max(0, (room - 1) * 10 / 11);
        while (ForConnections(connections + 1) <= room)
        {
            connections++;
        }

        return (int)Math.Clamp(connections, 1, int.MaxValue);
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
