using Microsoft.Data.Sqlite;

namespace Backend.Data;

/// <summary>Runs statements whose arguments are $1, $2 and so on. Each is prepared once and kept.</summary>
internal sealed class Sql(SqliteConnection connection, TimeProvider clock) : IDisposable
{
    private readonly Dictionary<string, SqliteCommand> prepared = [];

    public DateTime Now => clock.GetUtcNow().UtcDateTime;

    public bool InTransaction => SQLitePCL.raw.sqlite3_get_autocommit(connection.Handle) == 0;

    /// <returns>The number of rows changed.</returns>
    public int Execute(string statement, params ReadOnlySpan<object?> arguments) =>
        Bind(statement, arguments).ExecuteNonQuery();

    public long Number(string statement, params ReadOnlySpan<object?> arguments) =>
        (long)Bind(statement, arguments).ExecuteScalar()!;

    public bool Any(string statement, params ReadOnlySpan<object?> arguments) =>
        Bind(statement, arguments).ExecuteScalar() is not null;

    public T? First<T>(string statement, Func<SqliteDataReader, T> read, params ReadOnlySpan<object?> arguments) =>
        Query(statement, read, arguments).FirstOrDefault();

    public List<T> Query<T>(string statement, Func<SqliteDataReader, T> read, params ReadOnlySpan<object?> arguments)
    {
        using var reader = Bind(statement, arguments).ExecuteReader();
        List<T> rows = [];
        while (reader.Read())
        {
            rows.Add(read(reader));
        }

        return rows;
    }

    /// <summary>Reads a piece of a blob in place, so that no more of it than the piece is held.</summary>
    /// <returns>The bytes read: fewer than asked only at its end.</returns>
    public int ReadBlob(string table, string column, long rowId, long offset, Span<byte> piece)
    {
        using var blob = new SqliteBlob(connection, table, column, rowId, readOnly: true);
        blob.Position = offset;
        return blob.Read(piece);
    }

    /// <summary>Writes a piece of a blob in place, within the length that it was given.</summary>
    public void WriteBlob(string table, string column, long rowId, long offset, ReadOnlySpan<byte> piece)
    {
        using var blob = new SqliteBlob(connection, table, column, rowId);
        blob.Position = offset;
        blob.Write(piece);
    }

    public void Dispose()
    {
        foreach (var command in prepared.Values)
        {
            command.Dispose();
        }

        connection.Dispose();
    }

    private SqliteCommand Bind(string statement, ReadOnlySpan<object?> arguments)
    {
        if (!prepared.TryGetValue(statement, out var command))
        {
            prepared[statement] = command = new SqliteCommand(statement, connection);
        }

        command.Parameters.Clear();
        for (var i = 0; i < arguments.Length; i++)
        {
            var value = arguments[i] is DateTime time ? time.Ticks : arguments[i];
            command.Parameters.AddWithValue($"${i + 1}", value ?? DBNull.Value);
        }

        return command;
    }
}
