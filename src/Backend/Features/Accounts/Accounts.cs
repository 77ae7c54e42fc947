using System.Security.Cryptography;
using Backend.Data;

namespace Backend.Features;

internal static class Accounts
{
    private const string Select =
        "SELECT id, user_code, player_id, entity_id, banned_until, deleted, created FROM accounts";

    private static readonly string[] OwnedTables =
        ["transfer_codes", "user_data", "files", "uploads", "scores", "gifts"];

    public static Account? WithId(Sql sql, long id) => Find(sql, $"{Select} WHERE id = $1", id);

    public static Account? WithUserCode(Sql sql, string code) => Find(sql, $"{Select} WHERE user_code = $1", code);

    public static Account? WithPlayerId(Sql sql, string id) => Find(sql, $"{Select} WHERE player_id = $1", id);

    public static Account? WithEntityId(Sql sql, string id) => Find(sql, $"{Select} WHERE entity_id = $1", id);

    /// <returns>The new account, or none when the code is taken.</returns>
    public static Account? Create(Sql sql, string userCode)
    {
        var created = sql.Execute(
            """
            INSERT INTO accounts (user_code, player_id, entity_id, created) VALUES ($1, $2, $3, $4)
            ON CONFLICT (user_code) DO NOTHING
            """,
            userCode,
            RandomNumberGenerator.GetHexString(16),
            RandomNumberGenerator.GetHexString(16),
            sql.Now);
        return created > 0 ? WithUserCode(sql, userCode) : null;
    }

    public static DisplayNameResult Rename(Sql sql, Account player, DisplayNameRequest request)
    {
        DisplayName.Check(request.DisplayName);
        sql.Execute("UPDATE accounts SET display_name = $2 WHERE id = $1", player.Id, request.DisplayName);
        return new DisplayNameResult(request.DisplayName);
    }

    public static void SetBan(Sql sql, Account account, DateTime? until) =>
        sql.Execute("UPDATE accounts SET banned_until = $2 WHERE id = $1", account.Id, until);

    /// <summary>Erases all but what it takes to tell the account's devices that it is gone.</summary>
    public static void Delete(Sql sql, Account account)
    {
        sql.Execute("UPDATE accounts SET deleted = 1, display_name = '' WHERE id = $1", account.Id);
        foreach (var table in OwnedTables)
        {
            sql.Execute($"DELETE FROM {table} WHERE account = $1", account.Id);
        }

        Boards.MarkAllChanged(sql);
    }

    private static Account? Find(Sql sql, string query, object key) =>
        sql.First(
            query,
            row => new Account(
                row.GetInt64(0),
                row.GetString(1),
                row.GetString(2),
                row.GetString(3),
                row.GetTime(4) is { } end && end > sql.Now ? end : null,
                row.GetBoolean(5),
                row.GetTime(6)),
            key);
}
