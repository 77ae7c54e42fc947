using System.Threading.Channels;
using Microsoft.Data.Sqlite;

namespace Backend.Data;

/// <summary>
/// The one connection to the database. Jobs run one at a time, each all or nothing, and none is answered before it
/// is on the disk. Jobs that queue up meanwhile share the next commit, so a busy server is not held to one job for
/// each flush.
/// </summary>
internal sealed class Database : IDisposable
{
    private const string FileName = "backend.db";
    private const int MaxJobsPerCommit = 128;

    private readonly Channel<Job> queue = Channel.CreateUnbounded<Job>(new() { SingleReader = true });
    private readonly Lock gate = new();
    private readonly Sql sql;

    private Database(Sql sql)
    {
        this.sql = sql;
        _ = Task.Run(WorkThroughQueue);
    }

    public static bool ExistsIn(string folder) => File.Exists(Path.Combine(folder, FileName));

    /// <summary>Opens or creates the database of a folder, or one in memory when there is no folder.</summary>
    public static Database Open(string? folder, TimeProvider clock)
    {
        var source = folder is null ? ":memory:" : Path.Combine(Directory.CreateDirectory(folder).FullName, FileName);
        var connection = new SqliteConnection(
            new SqliteConnectionStringBuilder { DataSource = source, Pooling = false }.ConnectionString);
        var sql = new Sql(connection, clock);
        try
        {
            connection.Open();
            Prepare(sql);
            return new Database(sql);
        }
        catch (Exception exception) when (exception is SqliteException or InvalidDataException)
        {
            sql.Dispose();
            throw new IOException($"Cannot open {source}: {exception.Message}", exception);
        }
    }

    public async Task<T> Run<T>(Func<Sql, T> work)
    {
        var result = default(T)!;
        var job = new Job(sql => result = work(sql));
        await queue.Writer.WriteAsync(job);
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

    public void Dispose()
    {
        queue.Writer.TryComplete();
        lock (gate)
        {
            sql.Dispose();
        }
    }

    private static void Prepare(Sql sql)
    {
        sql.Execute("""
            PRAGMA busy_timeout = 10000;
            PRAGMA journal_mode = WAL;
            PRAGMA synchronous = FULL;
            PRAGMA temp_store = MEMORY;
            PRAGMA cache_size = -65536;
            BEGIN IMMEDIATE;
            """);
        var version = sql.Number("PRAGMA user_version");
        if (version == 0)
        {
            sql.Execute($"{Schema.Tables} PRAGMA user_version = {Schema.Version};");
        }
        else if (version != Schema.Version)
        {
            throw new InvalidDataException("It was written by another version of the server.");
        }

        sql.Execute("COMMIT");
    }

    private async Task WorkThroughQueue()
    {
        while (await queue.Reader.WaitToReadAsync())
        {
            List<Job> batch = [];
            while (batch.Count < MaxJobsPerCommit && queue.Reader.TryRead(out var job))
            {
                batch.Add(job);
            }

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

    private void Commit(Action work)
    {
        lock (gate)
        {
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
            sql.Execute("ROLLBACK TO job");
        }

        sql.Execute("RELEASE job");
    }

    private sealed record Job(Action<Sql> Work)
    {
        public TaskCompletionSource Done { get; } = new(TaskCreationOptions.RunContinuationsAsynchronously);
    }
}
