/*
 * Keeps a board's scores sorted in memory, so that a position or a page needs no counting. Load
 * sorts them once, Replace keeps them so as a score changes, and Read adds names and bans to a
 * slice. The searches go by Score.CompareTo, so no two scores may share both value and revision.
 */
using Backend.Data;

namespace Backend.Features;

/// <summary>
/// The scores of a board at one revision, in order. SQLite can tell a rank only by counting the rows above it;
/// here it is a binary search.
/// </summary>
internal sealed class Ranking(List<Score> scores, long revision)
{
    public long Revision { get; private set; } = revision;

    public int Count => scores.Count;

    public static Ranking Load(Sql sql, Board board)
    {
        var scores = sql.Query(
            "SELECT value, revision, account FROM scores WHERE board = $1 AND version = $2",
            row => new Score(row.GetInt32(0), row.GetInt64(1), row.GetInt64(2)),
            board.Id,
            board.Version);
        scores.Sort();
        return new Ranking(scores, board.Revision);
    }

    public int PositionOf(Score score) => scores.BinarySearch(score);

    public void Replace(Score? previous, Score score)
    {
        if (previous is { } old)
        {
            scores.RemoveAt(PositionOf(old));
        }

        // A search that misses gives the complement of the place to insert at: for 40 at revision
        // 12 after 50, 40 and 40 of earlier revisions it is -4, and ~-4 is 3. A score already
        // there would give a negative index and throw.
        scores.Insert(~PositionOf(score), score);
        Revision = score.Revision;
    }

    public List<PlayerLeaderboardEntry> Read(Sql sql, int start, int count)
    {
        // A start equal to Count gives an empty page; one beyond it makes the length negative, and
        // GetRange throws.
        var page = scores.GetRange(start, Math.Min(count, Count - start));
        var now = sql.Now;
        return sql.Query(
            """
            SELECT page.key, player_id, display_name, banned_until
            FROM json_each($1) AS page CROSS JOIN accounts ON accounts.id = page.value
            """,
            row =>
            {
                // The key is the index in the JSON array, so an account that the join drops does
                // not shift the others' positions.
                var index = row.GetInt32(0);
                var profile = new PlayerProfile(row.GetTime(3) is { } end && end > now ? end : null);
                return new PlayerLeaderboardEntry(
                    row.GetString(1),
                    row.GetString(2),
                    start + index,
                    page[index].Value,
                    profile);
            },
            $"[{string.Join(',', page.Select(score => score.Account))}]");
    }
}
