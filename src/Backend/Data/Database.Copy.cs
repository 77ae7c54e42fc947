using Microsoft.Data.Sqlite;

namespace Backend.Data;

/// <summary>
/// The copy beside the database, to fall back on if the file is ever found damaged. It is taken when the database
/// opens and closes whole, and while it is open, every so often when something has changed. A copy goes in place of
/// the last only once it has been checked as the database is on opening.
/// </summary>
internal sealed partial class Database
{
    private static readonly Lazy<string[]> OwnTables = new(() => TablesOf(":memory:", Schema.Tables));

    private readonly Lock copying = new();
    private ITimer? copyTimer;
    private long changesAtCopy = -1;
    private bool isClosing;

    /// <summary>Whether a file holds a whole database of this server, of this version, and so can serve.</summary>
    public static bool IsSound(string file)
    {
        if (new FileInfo(file) is not { Exists: true, Length: > 0 })
        {
            return false;
        }

        try
        {
            using var connection = new SqliteConnection(ConnectionString(file, SqliteOpenMode.ReadWrite));
            connection.Open();
            return Scalar(connection, "PRAGMA quick_check") is "ok"
                && Scalar(connection, "PRAGMA user_version") is long version && version == Schema.Version
                && TablesOf(connection).SequenceEqual(OwnTables.Value);
        }
        catch (SqliteException)
        {
            return false;
        }
    }

    private static string[] TablesOf(string source, string tables)
    {
        using var connection = new SqliteConnection(ConnectionString(source));
        connection.Open();
        using (var create = new SqliteCommand(tables, connection))
        {
            create.ExecuteNonQuery();
        }

        return TablesOf(connection);
    }

    private static string[] TablesOf(SqliteConnection connection)
    {
        const string query = "SELECT type || ' ' || name FROM sqlite_schema WHERE name NOT LIKE 'sqlite_%' ORDER BY 1";
        using var command = new SqliteCommand(query, connection);
        using var reader = command.ExecuteReader();
        List<string> names = [];
        while (reader.Read())
        {
            names.Add(reader.GetString(0));
        }

        return [.. names];
    }

    private static object? Scalar(SqliteConnection connection, string statement)
    {
        using var command = new SqliteCommand(statement, connection);
        return command.ExecuteScalar();
    }

    private void StartCopying(TimeSpan? every, TimeProvider clock)
    {
        if (files is not null && every is { } interval && interval > TimeSpan.Zero)
        {
            copyTimer = clock.CreateTimer(_ => CopyIfChanged(), null, interval, interval);
        }
    }

    /// <summary>Waits for a copy under way, and takes no more of them until the last, as the file closes.</summary>
    private void StopCopying()
    {
        copyTimer?.Dispose();
        lock (copying)
        {
            isClosing = true;
        }
    }

    private void CopyIfChanged()
    {
        if (!copying.TryEnter())
        {
            return;
        }

        try
        {
            // Set under the same lock: once the file closes, no round waits here for the gate that it holds.
            if (isClosing)
            {
                return;
            }

            long changes;
            lock (gate)
            {
                changes = sql.Number("SELECT total_changes()");
            }

            if (changes != changesAtCopy && KeepCopy())
            {
                changesAtCopy = changes;
            }
        }
        catch (Exception exception) when (exception is SqliteException or ObjectDisposedException)
        {
            // The file is closing, or busy: the next round tries again.
        }
        finally
        {
            copying.Exit();
        }
    }

    /// <summary>
    /// Copies the database through a connection of its own, which reads the last commit while the queue goes on
    /// writing, then checks the copy and puts it in place of the last.
    /// </summary>
    /// <returns>Whether a new copy is in place.</returns>
    private bool KeepCopy()
    {
        if (files is null)
        {
            return false;
        }

        lock (copying)
        {
            var path = files.NewCopy();
            try
            {
                using (var source = new SqliteConnection(ConnectionString(files.Database, SqliteOpenMode.ReadOnly)))
                using (var copy = new SqliteConnection(ConnectionString(path)))
                {
                    source.Open();
                    copy.Open();
                    source.BackupDatabase(copy);

                    // A copy stands alone, with no journal beside it to go astray.
                    using var alone = new SqliteCommand("PRAGMA journal_mode = DELETE", copy);
                    alone.ExecuteNonQuery();
                }

                if (!IsSound(path))
                {
                    File.Delete(path);
                    return false;
                }

                File.Move(path, files.Copy, overwrite: true);
                return true;
            }
            catch (Exception exception)
                when (exception is SqliteException or IOException or UnauthorizedAccessException)
            {
                // The server serves without a new copy, as on a full disk; the last one stays.
                File.Delete(path);
                return false;
            }
        }
    }
}
