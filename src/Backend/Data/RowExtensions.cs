using Microsoft.Data.Sqlite;

namespace Backend.Data;

internal static class RowExtensions
{
    public static DateTime? GetTime(this SqliteDataReader row, int column) =>
        row.IsDBNull(column) ? null : new DateTime(row.GetInt64(column), DateTimeKind.Utc);

    public static string? GetOptionalString(this SqliteDataReader row, int column) =>
        row.IsDBNull(column) ? null : row.GetString(column);

    public static byte[] GetBlob(this SqliteDataReader row, int column) => row.GetFieldValue<byte[]>(column);
}
