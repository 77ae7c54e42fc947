using Backend.Data;

namespace Backend.Features;

/// <summary>The boards and their versions. The scores of earlier versions stay, for the operator to reward.</summary>
internal static class Boards
{
    /// <summary>Reads a board, after resetting it if its time has come.</summary>
    public static Board? Find(Sql sql, string? name)
    {
        var board = sql.First(
            "SELECT id, version, revision, next_reset FROM boards WHERE name = $1",
            row => new Board(row.GetInt64(0), row.GetInt32(1), row.GetInt64(2), row.GetTime(3)),
            name);
        return board?.NextReset <= sql.Now ? Reset(sql, board) : board;
    }

    public static Board FindOrCreate(Sql sql, string name) =>
        Find(sql, name)
        ?? new Board(sql.Number("INSERT INTO boards (name) VALUES ($1) RETURNING id", name), 0, 0, null);

    public static Board Reset(Sql sql, Board board) =>
        Change(sql, board with { Version = board.Version + 1, NextReset = null });

    /// <summary>Stores the board under its next revision.</summary>
    public static Board Change(Sql sql, Board board)
    {
        board = board with { Revision = board.Revision + 1 };
        sql.Execute(
            "UPDATE boards SET version = $2, revision = $3, next_reset = $4 WHERE id = $1",
            board.Id,
            board.Version,
            board.Revision,
            board.NextReset);
        return board;
    }

    public static void MarkAllChanged(Sql sql) => sql.Execute("UPDATE boards SET revision = revision + 1");
}
