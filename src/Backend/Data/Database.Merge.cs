using Microsoft.Data.Sqlite;

namespace Backend.Data;

internal sealed partial class Database
{
    private const string MergedName = "backend.merged.db";

    // An account that both files hold keeps what this one has; tickets and unfinished uploads are not taken, since a
    // ticket names the account by its number here, and a game logs in again when it starts.
    private const string TakeIn = """
        INSERT INTO accounts (user_code, player_id, entity_id, display_name, banned_until, deleted)
            SELECT user_code, player_id, entity_id, display_name, banned_until, deleted FROM former.accounts WHERE true
            ON CONFLICT DO NOTHING;
        CREATE TEMP TABLE moved AS
            SELECT f.id AS former, a.id AS account FROM former.accounts f JOIN main.accounts a USING (user_code);
        INSERT OR IGNORE INTO devices
            SELECT m.account, d.secret_hash FROM former.devices d JOIN moved m ON m.former = d.account;
        INSERT OR IGNORE INTO transfer_codes (account, salt, hash, attempts, last_attempt)
            SELECT m.account, t.salt, t.hash, t.attempts, t.last_attempt
            FROM former.transfer_codes t JOIN moved m ON m.former = t.account;
        INSERT OR IGNORE INTO user_data (account, key, value, is_public)
            SELECT m.account, u.key, u.value, u.is_public FROM former.user_data u JOIN moved m ON m.former = u.account;
        INSERT OR IGNORE INTO files (account, name, content)
            SELECT m.account, f.name, f.content FROM former.files f JOIN moved m ON m.former = f.account;
        INSERT OR IGNORE INTO title_data SELECT key, value FROM former.title_data;
        INSERT OR IGNORE INTO catalog SELECT item_id, display_name, custom_data, contents FROM former.catalog;
        INSERT INTO boards (name, version, revision, next_reset)
            SELECT name, version, revision, next_reset FROM former.boards WHERE true ON CONFLICT (name) DO NOTHING;
        INSERT OR IGNORE INTO scores (board, version, account, value, revision)
            SELECT b.id, s.version, m.account, s.value, s.revision FROM former.scores s
            JOIN former.boards fb ON fb.id = s.board JOIN main.boards b ON b.name = fb.name
            JOIN moved m ON m.former = s.account;
        UPDATE boards SET revision = revision + 1;
        INSERT INTO gifts (account, instance_id, item_id, title, sent, expires)
            SELECT m.account, g.instance_id, g.item_id, g.title, g.sent, g.expires
            FROM former.gifts g JOIN moved m ON m.former = g.account
            WHERE NOT EXISTS (SELECT 1 FROM main.gifts h WHERE h.account = m.account AND h.instance_id = g.instance_id);
        DROP TABLE temp.moved;
        """;

    // A file of a server that did not yet keep when accounts were made has no such column.
    private const string TakeInCreated = """
        UPDATE accounts SET created = (
                SELECT f.created FROM former.accounts f
                WHERE f.user_code = accounts.user_code AND f.player_id = accounts.player_id)
            WHERE created IS NULL;
        """;

    /// <summary>
    /// Takes in what the database of another folder holds, then moves that file aside there, so that it is taken in
    /// once. Taking it in again, after a fault between the two, changes nothing.
    /// </summary>
    /// <returns>How many accounts the other file held; none when it has no database.</returns>
    /// <exception cref="DamagedDataException">It is damaged, and cannot be moved aside.</exception>
    /// <exception cref="IOException">It cannot be read, or another version of the server wrote it.</exception>
    public int Merge(string folder, TimeProvider clock)
    {
        var other = new DataFiles(folder);
        if (!File.Exists(other.Database))
        {
            return 0;
        }

        int accounts;
        lock (gate)
        {
            try
            {
                accounts = MergeNow(other.Database);
            }
            catch (SqliteException exception) when (exception.SqliteErrorCode is Corrupt or NotADatabase)
            {
                // Nothing of it was taken in, and there is no copy of it to fall back on.
                Recovery ??= new DataRecovery(MoveAside(other, other.Database, clock), null);
                return 0;
            }
            catch (SqliteException exception)
            {
                throw new IOException($"Cannot take in {other.Database}: {exception.Message}", exception);
            }
        }

        File.Move(other.Database, Path.Combine(folder, MergedName), overwrite: true);
        File.Delete(other.Database + "-shm");
        KeepCopy();
        return accounts;
    }

    private int MergeNow(string file)
    {
        sql.Execute($"ATTACH DATABASE $1 AS former", file);
        try
        {
            var version = sql.Number("PRAGMA former.user_version");
            if (version != Schema.Version)
            {
                throw new IOException($"Cannot take in {file}: another version of the server wrote it.");
            }

            var hasCreated = sql.Any("SELECT 1 FROM pragma_table_info('accounts', 'former') WHERE name = 'created'");
            Commit(() => sql.Execute(hasCreated ? TakeIn + TakeInCreated : TakeIn));
            return (int)sql.Number("SELECT count(*) FROM former.accounts");
        }
        finally
        {
            sql.Execute("DETACH DATABASE former");
        }
    }
}
