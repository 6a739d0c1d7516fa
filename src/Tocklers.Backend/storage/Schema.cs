using Microsoft.Data.Sqlite;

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
            expires INTEGER NOT NULL,
            credential BLOB) WITHOUT ROWID;
        CREATE INDEX IF NOT EXISTS sessions_by_expiry ON sessions (expires);

        CREATE TABLE IF NOT EXISTS player_data (
            account TEXT NOT NULL REFERENCES accounts,
            key TEXT NOT NULL,
            value TEXT NOT NULL,
            PRIMARY KEY (account, key));

        COMMIT;
        """;

    private const int Version = 1;

    /// <summary>Brings a file that an earlier version wrote up to date, once. What was stored stays as it was.</summary>
    public static void Upgrade(SqliteConnection connection)
    {
        connection.CreateFunction("fold_name", (string name) => DisplayNames.Fold(name), isDeterministic: true);
        if (Run<long>(connection, "PRAGMA user_version") >= Version)
        {
            return;
        }

        Run<long>(connection, "BEGIN IMMEDIATE");
        // Sessions opened before they recorded their device end when the day that they last for is over.
        if (Run<long>(connection, "SELECT COUNT(*) FROM pragma_table_info('sessions') WHERE name = 'credential'") == 0)
        {
            Run<long>(connection, "ALTER TABLE sessions ADD COLUMN credential BLOB");
        }

        // Of two kept names that now look alike, the one met later keeps its old form rather than lose its name.
        Run<long>(connection, "UPDATE OR IGNORE accounts SET folded_name = fold_name(display_name) WHERE display_name IS NOT NULL");
        Run<long>(connection, $"PRAGMA user_version = {Version}");
        Run<long>(connection, "COMMIT");
    }

    private static T? Run<T>(SqliteConnection connection, string sql)
    {
        using var command = new SqliteCommand(sql, connection);
        return command.ExecuteScalar() is T value ? value : default;
    }
}
