using Backend;
using Contract;
using Engine;
using Engine.Desktop;
using Services;

namespace Launcher;

/// <summary>The server inside the game. Its database is the user's, one for all the profiles, beside them.</summary>
internal static class EmbeddedServer
{
    /// <summary>Where a profile kept a database of its own, which is taken in when it next starts.</summary>
    public const string FormerFolderName = "Backend";

    // Nothing listens here: with no server, every call fails at once, and the title says why.
    private static readonly Uri Nowhere = new("http://127.0.0.1:9/");

    /// <param name="dataFolder">The folder of the user's database, beside the profiles.</param>
    /// <returns>The server, if it runs; and a damage to tell the player of, if there was one.</returns>
    /// <exception cref="DesktopException">The server cannot start for another reason.</exception>
    public static async Task<(BackendServer? Server, ServerDataDamage? Damage)> Start(
        GameRelease release,
        string profile,
        string dataFolder,
        LogFile log)
    {
        try
        {
            var server = await BackendServer.Start(new BackendOptions
            {
                Release = release,
                DataFolder = dataFolder,
                MergeFrom = Path.Combine(profile, FormerFolderName),

                // The floor of free space is kept against the strangers of a shared server. This one serves its
                // player alone, who would rather play on a nearly full disk, as before.
                Limits = new RequestLimits { KeepFree = 0 },
                OnFault = fault => log.Write(new LogEntry(LogType.Error, fault, "")),
                OnWarning = warning => log.Write(new LogEntry(LogType.Warning, warning, "")),
            });
            return (server, Report(server.Recovery, log));
        }
        catch (DamagedDataException exception)
        {
            log.Write(new LogEntry(LogType.Error, $"The game's own server cannot start: {exception.Message}", ""));
            return (null, new ServerDataDamage(exception.File, IsServerRunning: false));
        }
        catch (IOException exception)
        {
            throw new DesktopException($"The game's own server could not start: {exception.Message}");
        }
    }

    public static Uri UrlOf(BackendServer? server) => server?.Url ?? Nowhere;

    private static ServerDataDamage? Report(DataRecovery? recovery, LogFile log)
    {
        switch (recovery)
        {
            case { CopyTaken: { } taken }:
                var restored = $"The copy of {taken:u} serves in its place.";
                log.Write(new LogEntry(
                    LogType.Warning,
                    $"The server's database was damaged, and moved to {recovery.MovedTo}. {restored}",
                    ""));
                return null;
            case { MovedTo: var movedTo }:
                log.Write(new LogEntry(
                    LogType.Error,
                    $"The server's database was damaged, and moved to {movedTo}. "
                    + (recovery.DamagedCopy is { } copy
                        ? $"Its copy was damaged too, and moved to {copy}: it starts anew."
                        : "There was no copy: it starts anew."),
                    ""));
                return new ServerDataDamage(movedTo, IsServerRunning: true);
            default:
                return null;
        }
    }
}
