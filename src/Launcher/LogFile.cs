using Engine;

namespace Launcher;

/// <summary>Writes the engine's log to the profile, beside the previous one, and errors to the terminal.</summary>
internal sealed class LogFile
{
    private readonly Lock gate = new();
    private readonly string path;

    public LogFile(Folders folders)
    {
        path = $"{folders.Logs}/game.log";
        if (File.Exists(path))
        {
            File.Move(path, $"{folders.Logs}/game.previous.log", overwrite: true);
        }
    }

    public void Write(LogEntry entry)
    {
        lock (gate)
        {
            if (entry.IsError)
            {
                Console.Error.WriteLine(entry.Message);
            }

            try
            {
                File.AppendAllText(path, $"{DateTime.Now:s} {entry}{Environment.NewLine}");
            }
            catch (Exception exception) when (exception is IOException or UnauthorizedAccessException)
            {
                // A full disk must not take the game down with its log.
            }
        }
    }
}
