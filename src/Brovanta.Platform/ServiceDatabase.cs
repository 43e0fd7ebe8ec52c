using Brovanta.Engine.Storage;
using Microsoft.Data.Sqlite;

namespace Brovanta.Platform;

/// <summary>The SQLite file of an online stand-in, opened on first use. Values are bound to $1, $2 ... in their order.</summary>
internal sealed class ServiceDatabase(DataFolder folder, string name, string schema) : IDisposable
{
    private readonly Lock gate = new();
    private SqliteConnection? connection;
    private bool isDisposed;

    /// <summary>Answers the number of rows changed.</summary>
    public int Execute(string sql, params object[] values) => Use(sql, values, command => command.ExecuteNonQuery());

    public List<T> Query<T>(string sql, Func<SqliteDataReader, T> readRow, params object[] values) => Use(sql, values, command =>
    {
        using var reader = command.ExecuteReader();
        var rows = new List<T>();
        while (reader.Read()) rows.Add(readRow(reader));
        return rows;
    });

    /// <summary>The first column of the first row, if there is one.</summary>
    public string? Text(string sql, params object[] values) => Query(sql, row => row.GetString(0), values).FirstOrDefault();

    /// <summary>Runs the statements of <paramref name="work"/> as one: all of them, or none when it throws.</summary>
    public void Atomically(Action work)
    {
        // The gate admits the same thread again, so no other request can slip its statements in between.
        lock (gate)
        {
            Execute("BEGIN IMMEDIATE");
            try
            {
                work();
                Execute("COMMIT");
            }
            catch
            {
                Execute("ROLLBACK");
                throw;
            }
        }
    }

    public void Dispose()
    {
        lock (gate)
        {
            isDisposed = true;
            connection?.Dispose();
        }
    }

    private T Use<T>(string sql, object[] values, Func<SqliteCommand, T> run)
    {
        lock (gate)
        {
            ObjectDisposedException.ThrowIf(isDisposed, this);
            using var command = (connection ??= Open()).CreateCommand();
            command.CommandText = sql;
            foreach (var (i, value) in values.Index()) command.Parameters.AddWithValue($"${i + 1}", value);
            return run(command);
        }
    }

    private SqliteConnection Open()
    {
        var path = folder.PathOf(name, "-wal", "-shm");
        var opened =
            new SqliteConnection(new SqliteConnectionStringBuilder { DataSource = path, Pooling = false, DefaultTimeout = 5 }.ToString());
        try
        {
            opened.Open();
            using var command = opened.CreateCommand();
            command.CommandText = $"PRAGMA journal_mode = WAL; PRAGMA synchronous = NORMAL; {schema}";
            command.ExecuteNonQuery();
            return opened;
        }
        catch
        {
            opened.Dispose();
            throw;
        }
    }
}
