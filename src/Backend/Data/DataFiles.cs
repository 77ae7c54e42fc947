namespace Backend.Data;

/// <summary>The database of a folder, the good copy kept beside it, and where a damaged one is moved.</summary>
internal sealed class DataFiles(string folder)
{
    public const string FileName = "backend.db";

    private static readonly string[] Companions = ["-wal", "-shm", "-journal"];

    public string Database { get; } = Path.Combine(folder, FileName);

    public string Copy { get; } = Path.Combine(folder, "backend.copy.db");

    public bool HasCopy => File.Exists(Copy);

    /// <summary>A file that exists but holds nothing was emptied, if a copy shows that something was in it.</summary>
    public bool IsEmpty => new FileInfo(Database) is { Exists: true, Length: 0 };

    /// <summary>Moves the file and its journal out of the way, so that SQLite cannot read them into another.</summary>
    /// <returns>Where the file now lies.</returns>
    public string MoveAside(string file, TimeProvider clock)
    {
        var stamp = clock.GetUtcNow().UtcDateTime.ToString("yyyyMMdd'T'HHmmss");
        var aside = Path.Combine(folder, $"{Path.GetFileNameWithoutExtension(file)}.damaged-{stamp}.db");
        for (var number = 2; File.Exists(aside); number++)
        {
            aside = Path.Combine(folder, $"{Path.GetFileNameWithoutExtension(file)}.damaged-{stamp}-{number}.db");
        }

        File.Move(file, aside);
        foreach (var companion in Companions)
        {
            if (File.Exists(file + companion))
            {
                File.Move(file + companion, aside + companion);
            }
        }

        return aside;
    }

    /// <summary>Puts the copy in place of the database, which is gone.</summary>
    public void Restore() => File.Copy(Copy, Database);

    /// <summary>A name for a new copy, to be moved over the old one when it is whole.</summary>
    public string NewCopy() => $"{Copy}.{Environment.ProcessId}-{Guid.NewGuid():N}";

    /// <summary>
    /// Deletes the new copies, with their journals, that a server killed while taking them left behind. Those of
    /// a server that still runs on the folder are its own; so, before its first copy, are those of this process's id.
    /// </summary>
    public void RemoveLeftoverCopies()
    {
        foreach (var file in Directory.EnumerateFiles(folder, $"{Path.GetFileName(Copy)}.*-*"))
        {
            var suffix = Path.GetFileName(file)[(Path.GetFileName(Copy).Length + 1)..];
            if (int.TryParse(suffix.Split('-')[0], out var process) && !IsRunning(process))
            {
                File.Delete(file);
            }
        }
    }

    private static bool IsRunning(int process)
    {
        if (process == Environment.ProcessId)
        {
            return false;
        }

        try
        {
            using var running = System.Diagnostics.Process.GetProcessById(process);
            return !running.HasExited;
        }
        catch (ArgumentException)
        {
            return false;
        }
    }
}
