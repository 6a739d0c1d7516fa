namespace Tocklers.Backend;

/// <summary>The tables, created when they are missing. Nothing that signs a player in is stored as it was sent.</summary>
internal static class Schema
{
    // With a write-ahead log a commit is in the operating system's hands before it is acknowledged, so it outlives the process.
    public const string Script = """
        PRAGMA synchronous = NORMAL;
        PRAGMA journal_mode = WAL;
        PRAGMA foreign_keys = ON;
        BEGIN IMMEDIATE;

        CREATE TABLE IF NOT EXISTS accounts (
            id TEXT PRIMARY KEY,
            email TEXT UNIQUE,
            password_hash TEXT,
            display_name TEXT,
            folded_name TEXT UNIQUE,
            avatar TEXT,
            wins INTEGER NOT NULL DEFAULT 0);
        CREATE INDEX IF NOT EXISTS accounts_by_wins ON accounts (wins);

        CREATE TABLE IF NOT EXISTS devices (
            id_hash BLOB PRIMARY KEY,
            account TEXT NOT NULL REFERENCES accounts,
            country TEXT,
            continent TEXT);
        CREATE INDEX IF NOT EXISTS devices_by_account ON devices (account);

        CREATE TABLE IF NOT EXISTS game_services_users (
            key_hash BLOB PRIMARY KEY,
            account TEXT NOT NULL UNIQUE REFERENCES accounts);

        CREATE TABLE IF NOT EXISTS sessions (
            token_hash BLOB PRIMARY KEY,
            account TEXT NOT NULL REFERENCES accounts,
            expires INTEGER NOT NULL) WITHOUT ROWID;
        CREATE INDEX IF NOT EXISTS sessions_by_expiry ON sessions (expires);

        CREATE TABLE IF NOT EXISTS player_data (
            account TEXT NOT NULL REFERENCES accounts,
            key TEXT NOT NULL,
            value TEXT NOT NULL,
            PRIMARY KEY (account, key));

        COMMIT;
        """;
}
