using System.Net;
using System.Threading.Channels;
using Engine;
using Microsoft.Data.Sqlite;
using PlayFab;

namespace Backend.Data;

/// <summary>
/// The one connection to the database. Jobs run one at a time, each all or nothing, and none is answered before it
/// is on the disk. Jobs that queue up meanwhile share the next commit, so a busy server is not held to one job for
/// each flush. The jobs that store or read a file's content go after the others waiting, but for a quarter of each
/// commit: a crowd of uploads that end together would otherwise hold every call up for as long as it takes to store
/// them all. As the server stops, the jobs not yet begun are refused, and the commit under way ends before the file
/// is closed.
/// </summary>
internal sealed partial class Database : IDisposable
{
    private const int MaxJobsPerCommit = 128;

    /// <summary>Of a commit's jobs, those kept for files' contents while other jobs wait.</summary>
    private const int ContentJobsPerCommit = MaxJobsPerCommit / 4;

    // What SQLite says of a file that is not a whole database.
    private const int Corrupt = 11;
    private const int NotADatabase = 26;

    /// <summary>When a job refused as the server stops may be asked again: the server is then starting again, or
    /// another has taken its place.</summary>
    private static readonly TimeSpan StoppingWait = TimeSpan.FromSeconds(5);

    // Read by the worker, and by whoever refuses the jobs left as the server stops.
    private readonly Channel<Job> queue = Channel.CreateUnbounded<Job>();
    private readonly Channel<Job> contents = Channel.CreateUnbounded<Job>();

    // Tells the worker that a job has come in either lane; one is enough however many came.
    private readonly Channel<bool> arrived = Channel.CreateBounded<bool>(
        new BoundedChannelOptions(1) { FullMode = BoundedChannelFullMode.DropWrite });
    private readonly Lock gate = new();
    private readonly SqliteConnection connection;
    private readonly Sql sql;
    private DataFiles? files;
    private bool closed;

    private Database(SqliteConnection connection, Sql sql)
    {
        this.connection = connection;
        this.sql = sql;
        _ = Task.Run(WorkThroughQueue);
    }

    /// <summary>What was done on finding the file damaged, if it was.</summary>
    public DataRecovery? Recovery { get; private set; }

    /// <summary>The jobs that wait for the commit under way.</summary>
    public int Waiting => queue.Reader.Count + contents.Reader.Count;

    public static bool ExistsIn(string folder) => File.Exists(Path.Combine(folder, DataFiles.FileName));

    /// <summary>
    /// Opens or creates the database of a folder, or one in memory when there is no folder. A damaged file is moved
    /// aside, for the copy that was last taken whole, or for a new one when there is none. A copy that is itself
    /// damaged, or not a database of this server, is moved aside too.
    /// </summary>
    /// <param name="copyEvery">How often a copy is taken while the database is open, if it has changed.</param>
    /// <exception cref="DamagedDataException">The file is damaged, and cannot be moved aside.</exception>
    /// <exception cref="IOException">The file cannot be opened, or another version of the server wrote it.</exception>
    public static Database Open(string? folder, TimeProvider clock, TimeSpan? copyEvery = null)
    {
        if (folder is null)
        {
            return Connect(":memory:", clock)!;
        }

        PrivateFiles.Keep(folder, Path.GetFileNameWithoutExtension(DataFiles.FileName));
        var files = new DataFiles(Path.GetFullPath(folder));
        files.RemoveLeftoverCopies();
        var database = files.IsEmpty && files.HasCopy ? null : Connect(files.Database, clock);
        database ??= Recover(files, clock);
        database.files = files;
        database.KeepCopy();
        database.StartCopying(copyEvery, clock);
        return database;
    }

    public Task<T> Run<T>(Func<Sql, T> work) => Run(work, queue);

    /// <summary>Runs a job that stores or reads a file's content, after the other jobs waiting.</summary>
    public Task<T> RunContent<T>(Func<Sql, T> work) => Run(work, contents);

    private async Task<T> Run<T>(Func<Sql, T> work, Channel<Job> lane)
    {
        var result = default(T)!;
        var job = new Job(sql => result = work(sql));
        if (!lane.Writer.TryWrite(job))
        {
            throw Stopping();
        }

        arrived.Writer.TryWrite(true);

        await job.Done.Task;
        return result;
    }

    /// <summary>Runs a job on the calling thread, in a commit of its own.</summary>
    public T RunNow<T>(Func<Sql, T> work)
    {
        var result = default(T)!;
        Commit(() => result = work(sql));
        return result;
    }

    /// <summary>
    /// Takes no more jobs, and refuses those that have not begun, as the server being busy: nothing of them is
    /// stored, and their callers may ask again. The commit under way goes on.
    /// </summary>
    public void Refuse()
    {
        queue.Writer.TryComplete();
        contents.Writer.TryComplete();
        arrived.Writer.TryComplete();
        while (queue.Reader.TryRead(out var job) || contents.Reader.TryRead(out job))
        {
            job.Done.TrySetException(Stopping());
        }
    }

    /// <summary>
    /// Refuses the jobs that have not begun, and closes the file once the commit under way has ended, after taking
    /// a copy of it if it is whole.
    /// </summary>
    public void Dispose()
    {
        Refuse();
        StopCopying();
        lock (gate)
        {
            if (closed)
            {
                return;
            }

            closed = true;
            if (IsWhole())
            {
                KeepCopy();
            }

            sql.Dispose();
        }
    }

    private static Refusal Stopping() =>
        new Refusal(HttpStatusCode.ServiceUnavailable, PlayFabErrorCode.TooManyAttempts,
                "The server is stopping: try again shortly.")
            .With(retryAfterSeconds: (uint)StoppingWait.TotalSeconds);

    /// <returns>The database; or none when the file is damaged.</returns>
    private static Database? Connect(string source, TimeProvider clock)
    {
        var connection = new SqliteConnection(ConnectionString(source));
        var sql = new Sql(connection, clock);
        try
        {
            connection.Open();
            if (Prepare(sql))
            {
                return new Database(connection, sql);
            }

            sql.Dispose();
            return null;
        }
        catch (SqliteException exception) when (exception.SqliteErrorCode is Corrupt or NotADatabase)
        {
            sql.Dispose();
            return null;
        }
        catch (Exception exception) when (exception is SqliteException or InvalidDataException)
        {
            sql.Dispose();
            throw new IOException($"Cannot open {source}: {exception.Message}", exception);
        }
    }

    /// <summary>Moves the damaged file aside, for the copy if that is sound, or else for a new file.</summary>
    private static Database Recover(DataFiles files, TimeProvider clock)
    {
        var movedTo = MoveAside(files, files.Database, clock);
        var damagedCopy = files.HasCopy && !IsSound(files.Copy) ? MoveAside(files, files.Copy, clock) : null;
        var copyTaken = files.HasCopy ? File.GetLastWriteTimeUtc(files.Copy) : (DateTime?)null;
        var database = copyTaken is null ? null : Restore(files, clock);
        if (database is null && copyTaken is not null)
        {
            MoveAside(files, files.Database, clock);
            damagedCopy = MoveAside(files, files.Copy, clock);
            copyTaken = null;
        }

        database ??= Connect(files.Database, clock)!;
        database.Recovery = new DataRecovery(movedTo, copyTaken, damagedCopy);
        return database;
    }

    private static Database? Restore(DataFiles files, TimeProvider clock)
    {
        try
        {
            files.Restore();
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException)
        {
            throw new DamagedDataException(files.Database, exception);
        }

        return Connect(files.Database, clock);
    }

    private static string MoveAside(DataFiles files, string file, TimeProvider clock)
    {
        try
        {
            return files.MoveAside(file, clock);
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException)
        {
            throw new DamagedDataException(files.Database, exception);
        }
    }

    private static string ConnectionString(string source, SqliteOpenMode mode = SqliteOpenMode.ReadWriteCreate) =>
        new SqliteConnectionStringBuilder { DataSource = source, Mode = mode, Pooling = false }.ConnectionString;

    /// <returns>False when the file is damaged.</returns>
    private static bool Prepare(Sql sql)
    {
        sql.Execute("""
            PRAGMA busy_timeout = 10000;
            PRAGMA journal_mode = WAL;
            PRAGMA synchronous = FULL;
            PRAGMA temp_store = MEMORY;
            PRAGMA cache_size = -65536;
            BEGIN IMMEDIATE;
            """);
        if (sql.First("PRAGMA quick_check", row => row.GetString(0)) != "ok")
        {
            sql.Execute("ROLLBACK");
            return false;
        }

        var version = sql.Number("PRAGMA user_version");
        if (version == 0)
        {
            sql.Execute($"{Schema.Tables} PRAGMA user_version = {Schema.Version};");
        }
        else if (version != Schema.Version)
        {
            throw new InvalidDataException("It was written by another version of the server.");
        }

        foreach (var (table, column, add) in Schema.Added)
        {
            if (!sql.Any($"SELECT 1 FROM pragma_table_info('{table}') WHERE name = $1", column))
            {
                sql.Execute(add);
            }
        }

        sql.Execute("COMMIT");
        return true;
    }

    private bool IsWhole()
    {
        try
        {
            return files is not null && sql.First("PRAGMA quick_check", row => row.GetString(0)) == "ok";
        }
        catch (SqliteException)
        {
            return false;
        }
    }

    private async Task WorkThroughQueue()
    {
        while (await arrived.Reader.WaitToReadAsync())
        {
            arrived.Reader.TryRead(out _);
            while (NextBatch() is [_, ..] batch)
            {
                try
                {
                    Commit(() => batch.ForEach(RunOrUndo));
                    batch.ForEach(job => job.Done.TrySetResult());
                }
                catch (Exception exception)
                {
                    batch.ForEach(job => job.Done.TrySetException(exception));
                }
            }
        }
    }

    /// <summary>The jobs of the next commit: the others first, then the contents, then the others again if there is
    /// room.</summary>
    private List<Job> NextBatch()
    {
        List<Job> batch = [];
        Take(queue, MaxJobsPerCommit - ContentJobsPerCommit);
        Take(contents, MaxJobsPerCommit);
        Take(queue, MaxJobsPerCommit);
        return batch;

        void Take(Channel<Job> lane, int upTo)
        {
            while (batch.Count < upTo && lane.Reader.TryRead(out var job))
            {
                batch.Add(job);
            }
        }
    }

    private void Commit(Action work)
    {
        lock (gate)
        {
            // A batch taken just as the file was closed is refused whole.
            if (closed)
            {
                throw Stopping();
            }

            sql.Execute("BEGIN IMMEDIATE");
            try
            {
                work();
                sql.Execute("COMMIT");
            }
            finally
            {
                if (sql.InTransaction)
                {
                    sql.Execute("ROLLBACK");
                }
            }
        }
    }

    private void RunOrUndo(Job job)
    {
        sql.Execute("SAVEPOINT job");
        try
        {
            job.Work(sql);
        }
        catch (Exception exception)
        {
            job.Done.SetException(exception);

            // A full disk may roll the whole commit back: the jobs before this one are undone too, and hear why.
            if (!sql.InTransaction)
            {
                throw;
            }

            sql.Execute("ROLLBACK TO job");
        }

        sql.Execute("RELEASE job");
    }

    private sealed record Job(Action<Sql> Work)
    {
        public TaskCompletionSource Done { get; } = new(TaskCreationOptions.RunContinuationsAsynchronously);
    }
}
