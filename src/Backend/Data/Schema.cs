namespace Backend.Data;

/// <summary>The tables. Times are UTC ticks; secrets are kept only as hashes.</summary>
internal static class Schema
{
    public const int Version = 1;

    /// <summary>
    /// Columns added since a table was first made, with what adds them to a database that lacks them. An older server
    /// leaves them empty, and a newer one takes its rows as they are.
    /// </summary>
    public static readonly (string Table, string Column, string Add)[] Added =
    [
        ("transfer_codes", "set_by", "ALTER TABLE transfer_codes ADD COLUMN set_by BLOB"),
        ("accounts", "created", "ALTER TABLE accounts ADD COLUMN created INTEGER"),
    ];

    public const string Tables = """
        CREATE TABLE accounts (
            id INTEGER PRIMARY KEY,
            user_code TEXT NOT NULL UNIQUE,
            player_id TEXT NOT NULL UNIQUE,
            entity_id TEXT NOT NULL UNIQUE,
            display_name TEXT NOT NULL DEFAULT '',
            banned_until INTEGER,
            deleted INTEGER NOT NULL DEFAULT 0,
            created INTEGER
        ) STRICT;

        CREATE TABLE devices (
            account INTEGER NOT NULL,
            secret_hash BLOB NOT NULL,
            PRIMARY KEY (account, secret_hash)
        ) STRICT, WITHOUT ROWID;

        CREATE TABLE tickets (
            account INTEGER NOT NULL,
            secret_hash BLOB NOT NULL,
            expires INTEGER NOT NULL,
            PRIMARY KEY (account, secret_hash)
        ) STRICT, WITHOUT ROWID;

        CREATE TABLE transfer_codes (
            account INTEGER PRIMARY KEY,
            salt BLOB NOT NULL,
            hash BLOB NOT NULL,
            attempts INTEGER NOT NULL DEFAULT 0,
            last_attempt INTEGER NOT NULL DEFAULT 0,
            set_by BLOB
        ) STRICT;

        CREATE TABLE title_data (key TEXT PRIMARY KEY, value TEXT NOT NULL) STRICT, WITHOUT ROWID;

        CREATE TABLE user_data (
            account INTEGER NOT NULL,
            key TEXT NOT NULL,
            value TEXT NOT NULL,
            is_public INTEGER NOT NULL,
            PRIMARY KEY (account, key)
        ) STRICT;

        CREATE TABLE files (
            account INTEGER NOT NULL,
            name TEXT NOT NULL,
            content BLOB NOT NULL,
            PRIMARY KEY (account, name)
        ) STRICT;

        CREATE TABLE uploads (
            account INTEGER NOT NULL,
            name TEXT NOT NULL,
            upload_id TEXT NOT NULL,
            content BLOB,
            PRIMARY KEY (account, name)
        ) STRICT;

        CREATE TABLE boards (
            id INTEGER PRIMARY KEY,
            name TEXT NOT NULL UNIQUE,
            version INTEGER NOT NULL DEFAULT 0,
            revision INTEGER NOT NULL DEFAULT 0,
            next_reset INTEGER
        ) STRICT;

        CREATE TABLE scores (
            board INTEGER NOT NULL,
            version INTEGER NOT NULL,
            account INTEGER NOT NULL,
            value INTEGER NOT NULL,
            revision INTEGER NOT NULL,
            PRIMARY KEY (board, version, account)
        ) STRICT, WITHOUT ROWID;

        CREATE TABLE catalog (
            item_id TEXT PRIMARY KEY,
            display_name TEXT NOT NULL,
            custom_data TEXT,
            contents TEXT
        ) STRICT;

        CREATE TABLE gifts (
            id INTEGER PRIMARY KEY,
            account INTEGER NOT NULL,
            instance_id TEXT NOT NULL,
            item_id TEXT NOT NULL,
            title TEXT NOT NULL,
            sent INTEGER NOT NULL,
            expires INTEGER
        ) STRICT;

        CREATE INDEX gifts_of_account ON gifts (account);
        """;
}
