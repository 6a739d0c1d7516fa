/*
 * Runs SQL over a single connection, preparing each distinct statement text once and keeping the
 * command for reuse. Because the commands are shared, binding the values and running the statement
 * happen under one hold of the lock. A transaction holds that lock throughout, and its callback
 * can still run statements because the lock lets the same thread in again. The first statement
 * opens the file and sets up the schema before it runs.
 */
using Microsoft.Data.Sqlite;

namespace Tocklers.Backend;

/// <summary>The SQLite file, opened on first use and used by one thread at a time. Values are bound as $1, $2...</summary>
internal sealed class Database(string path) : IDisposable
{
    private const int BusyTimeoutSeconds = 2;

    private readonly Lock _lock = new();
    /// <summary>
    /// Keyed by the SQL text and emptied only on disposal, so varying values belong in parameters,
    /// not in the text.
    /// </summary>
    private readonly Dictionary<string, SqliteCommand> _prepared = [];
    private SqliteConnection? _connection;

    /// <summary>Runs a statement and counts the rows that it changed.</summary>
    public int Execute(string sql, params ReadOnlySpan<object?> values)
    {
        lock (_lock)
        {
            return Prepare(sql, values).ExecuteNonQuery();
        }
    }

    /// <summary>The first column of the first row, or the type's default when there is none.</summary>
    public T? Scalar<T>(string sql, params ReadOnlySpan<object?> values)
    {
        lock (_lock)
        {
            // The type must match what SQLite returns: integers come as long, so asking for an int
            // would give 0 whatever is stored. A NULL also gives the default.
            return Prepare(sql, values).ExecuteScalar() is T value ? value : default;
        }
    }

    public List<T> Query<T>(string sql, Func<SqliteDataReader, T> readRow, params ReadOnlySpan<object?> values)
    {
        lock (_lock)
        {
            using SqliteDataReader reader = Prepare(sql, values).ExecuteReader();
            List<T> rows = [];
            while (reader.Read())
            {
                // Runs under the lock while the reader is open, so the callback must take its
                // values out and not keep the reader.
                rows.Add(readRow(reader));
            }

            return rows;
        }
    }

    public T InTransaction<T>(Func<T> work)
    {
        lock (_lock)
        {
            // Takes SQLite's write lock at once, so waiting for another writer happens before any
            // work is done. It stands outside the try because a failed BEGIN leaves nothing to
            // roll back. The work must not start another transaction, since SQLite refuses a
            // nested BEGIN.
            Execute("BEGIN IMMEDIATE");
            try
            {
                T result = work();
                Execute("COMMIT");
                return result;
            }
            catch
            {
                RollBack();
                throw;
            }
        }
    }

    public void Dispose()
    {
        lock (_lock)
        {
            foreach (SqliteCommand command in _prepared.Values)
            {
                command.Dispose();
            }

            _prepared.Clear();
            _connection?.Dispose();
            _connection = null;
        }
    }

    /// <summary>
    /// Called only after BEGIN has succeeded, so the connection exists.
    /// </summary>
    private void RollBack()
    {
        // After some errors, a full disk among them, SQLite has rolled back by itself.
        if (SQLitePCL.raw.sqlite3_get_autocommit(_connection!.Handle) == 0)
        {
            Execute("ROLLBACK");
        }
    }

    /// <summary>
    /// Call with the lock held. Parameters are created on a text's first use, so later uses must
    /// pass the same number of values.
    /// </summary>
    private SqliteCommand Prepare(string sql, ReadOnlySpan<object?> values)
    {
        if (!_prepared.TryGetValue(sql, out SqliteCommand? command))
        {
            command = new SqliteCommand(sql, _connection ??= Open()) { CommandTimeout = BusyTimeoutSeconds };
            for (int i = 1; i <= values.Length; i++)
            {
                command.Parameters.Add(new SqliteParameter { ParameterName = $"${i}" });
            }

            _prepared.Add(sql, command);
        }

        for (int i = 0; i < values.Length; i++)
        {
            // Parameter $1 sits at index 0. A null has to be bound as DBNull.
            command.Parameters[i].Value = values[i] ?? DBNull.Value;
        }

        return command;
    }

    /// <summary>
    /// If set-up fails, the connection is disposed and the field stays null, so the next statement
    /// tries again.
    /// </summary>
    private SqliteConnection Open()
    {
        // SQLite creates a missing file but not its folder. The full path gives even a bare file
        // name a parent.
        Directory.CreateDirectory(Path.GetDirectoryName(Path.GetFullPath(path))!);
        var settings = new SqliteConnectionStringBuilder { DataSource = path, Pooling = false, DefaultTimeout = BusyTimeoutSeconds };
        var connection = new SqliteConnection(settings.ConnectionString);
        try
        {
            connection.Open();
            using var setUp = new SqliteCommand(Schema.Script, connection);
            setUp.ExecuteNonQuery();
            Schema.Upgrade(connection);
            return connection;
        }
        catch
        {
            connection.Dispose();
            throw;
        }
    }
}
