/*
 * Keeps gifts as rows of one table, one row for each account that gets one. Send writes the rows
 * and puts the item's kind in the catalog; All and Page list them through Read, and Consume
 * deletes the row it uses up. An expired gift is hidden from reads and cannot be consumed, though
 * its row stays until the next Send clears it.
 */
using Backend.Data;

namespace Backend.Features;

/// <summary>The gifts that wait for each player, oldest first. Each has one use.</summary>
internal static class Gifts
{
    public const int PageSize = 50;

    /// <summary>
    /// Ids start above 0, and SQLite takes a negative limit as none.
    /// </summary>
    public static GetUserInventoryResult All(Sql sql, Account player) =>
        new([.. Read(sql, player, after: 0, limit: -1).Select(gift => gift.Item)]);

    public static GetInventoryItemsResult Page(Sql sql, Account player, GetInventoryItemsRequest request)
    {
        var after = 0L;
        if (!string.IsNullOrEmpty(request.ContinuationToken) && !long.TryParse(request.ContinuationToken, out after))
        {
            throw Refusal.BadRequest("The continuation token is not one of this server's.");
        }

        // One row beyond the page tells whether more follow: of 51 read, 50 are returned with the
        // 50th's id as the token, while exactly 50 give no token.
        var gifts = Read(sql, player, after, PageSize + 1);
        return new GetInventoryItemsResult(
            [.. gifts.Take(PageSize).Select(gift => gift.Item)],
            gifts.Count > PageSize ? $"{gifts[PageSize - 1].Id}" : null);
    }

    public static ConsumeItemResult Consume(Sql sql, Account player, ConsumeItemRequest request)
    {
        if (request.ConsumeCount != 1)
        {
            throw Refusal.BadRequest("A gift has one use.");
        }

        // The count of deleted rows decides the answer, so a repeated request finds no row and is
        // refused, as for an expired gift or another player's.
        var consumed = sql.Execute(
            "DELETE FROM gifts WHERE account = $1 AND instance_id = $2 AND (expires IS NULL OR expires > $3)",
            player.Id,
            request.ItemInstanceId,
            sql.Now);
        return consumed > 0 ? new ConsumeItemResult(request.ItemInstanceId, 0) : throw Refusal.NotFound("gift");
    }

    /// <summary>Sends a gift to one account, or to all when none is given.</summary>
    /// <returns>How many accounts got it.</returns>
    public static int Send(Sql sql, Account? account, Gift gift)
    {
        // A gift without an expiry stays, since comparing NULL is never true in SQL.
        sql.Execute("DELETE FROM gifts WHERE expires <= $1", sql.Now);
        // SQLite runs randomblob for each row selected, so every account's copy gets its own
        // instance id.
        return sql.Execute(
            """
            INSERT INTO gifts (account, instance_id, item_id, title, sent, expires)
            SELECT id, hex(randomblob(8)), $2, $3, $4, $5 FROM accounts WHERE NOT deleted AND ($1 IS NULL OR id = $1)
            """,
            account?.Id,
            Catalog.Add(sql, gift.Title, gift.Contents),
            gift.Title,
            sql.Now,
            sql.Now + gift.Lifetime);
    }

    private static List<(long Id, ItemInstance Item)> Read(Sql sql, Account player, long after, int limit) =>
        sql.Query(
            """
            SELECT id, item_id, instance_id, title, sent, expires FROM gifts
            WHERE account = $1 AND id > $2 AND (expires IS NULL OR expires > $3) ORDER BY id LIMIT $4
            """,
            row => (
                row.GetInt64(0),
                new ItemInstance(row.GetString(1), row.GetString(2), row.GetString(3), row.GetTime(4), row.GetTime(5))),
            player.Id,
            after,
            sql.Now,
            limit);
}
