using Microsoft.Data.Sqlite;

namespace Brovanta.Engine.Storage;

/// <summary>The database behind the settings, and the lock that keeps a second copy of the game out of its folder.</summary>
internal sealed class SettingsFile(FileStream folderLock, SqliteConnection connection, Dictionary<string, object> loaded) : IDisposable
{
    private const string Name = "settings.db", LockName = "settings.lock";

    /// <summary>The longest key or value that play stores, with room to spare: the longest, a saved board, takes a few kilobytes.</summary>
    internal const int LongestValue = 256 * 1024;

    private static readonly string[] Companions = ["-wal", "-shm"];

    // SQLite's result codes.
    private const int GeneralError = 1, Busy = 5, Locked = 6, Corrupt = 11, NotADatabase = 26;

    public Dictionary<string, object> Loaded => loaded;

    public static SettingsFile Open(DataFolder folder, ILogger log)
    {
        var directory = folder.Path;
        var folderLock = Lock(folder);
        try
        {
            var path = folder.PathOf(Name, Companions);
            try
            {
                return Load(path, folderLock, log);
            }
            catch (SqliteException exception) when (exception.SqliteErrorCode is GeneralError or Corrupt or NotADatabase)
            {
                var aside = folder.SetAside(Name, "damaged", Companions);
                var salvaged = SettingsSalvage.Read(aside);
                var file = Load(path, folderLock, log);
                file.Write(salvaged.Rows.Select(row => (row.Key, (object?)row.Value)));
                foreach (var (key, value) in salvaged.Rows) file.Loaded[key] = value;
                log.LogWarning("The settings are damaged ({Reason}) and were moved to {Path}. {Kept} settings were kept and {Lost} lost.",
                    exception.Message, aside, salvaged.Rows.Count, salvaged.Lost);
                return file;
            }
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException)
        {
            folderLock.Dispose();
            throw;
        }
        catch (SqliteException exception)
        {
            folderLock.Dispose();
            throw exception.SqliteErrorCode is Busy or Locked ? new StoreLockedException(directory)
                : !CanWriteIn(directory) ? new StoreReadOnlyException(directory)
                : new IOException($"The settings in {directory} cannot be opened: {exception.Message}");
        }
    }

    public void Write(IEnumerable<(string Key, object? Value)> changes)
    {
        using var transaction = connection.BeginTransaction();
        foreach (var (key, value) in changes)
        {
            using var command = connection.CreateCommand();
            command.CommandText = value is null
                ? "DELETE FROM settings WHERE key = $key"
                : "REPLACE INTO settings(key, value) VALUES($key, $value)";
            command.Parameters.AddWithValue("$key", key);
            command.Parameters.AddWithValue("$value", value ?? DBNull.Value);
            command.ExecuteNonQuery();
        }

        transaction.Commit();
    }

    public void Dispose()
    {
        connection.Dispose();
        folderLock.Dispose();
    }

    private static FileStream Lock(DataFolder folder)
    {
        var directory = folder.Path;
        if (folder.IsFolder(LockName))
        {
            throw new IOException($"The data folder {directory} holds a folder named {LockName}, where the game keeps the file that "
                + "keeps a second copy of the game out. Move that folder away, and the game can start.");
        }

        try
        {
            return new FileStream(folder.PathOf(LockName), FileMode.OpenOrCreate, FileAccess.ReadWrite, FileShare.None);
        }
        catch (UnauthorizedAccessException)
        {
            throw new StoreReadOnlyException(directory);
        }
        catch (IOException) when (!CanWriteIn(directory))
        {
            throw new StoreReadOnlyException(directory);
        }
        catch (IOException) when (folder.Exists(LockName))
        {
            throw new StoreLockedException(directory);
        }
    }

    private static bool CanWriteIn(string directory)
    {
        try
        {
            using var probe = new FileStream(Path.Combine(directory, $".probe-{Guid.NewGuid():N}"), FileMode.CreateNew,
                FileAccess.Write, FileShare.None, 1, FileOptions.DeleteOnClose);
            return true;
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException)
        {
            return false;
        }
    }

    private static SettingsFile Load(string path, FileStream folderLock, ILogger log)
    {
        var connection =
            new SqliteConnection(new SqliteConnectionStringBuilder { DataSource = path, Pooling = false, DefaultTimeout = 1 }.ToString());
        try
        {
            // The engine would read such a log only up to its damage, and then drop the rest of it when it closes.
            if (PageImages.IsLogDamaged(path)) throw new SqliteException("the write-ahead log is damaged", Corrupt);

            connection.Open();
            using var command = connection.CreateCommand();
            command.CommandText = "PRAGMA quick_check";
            if (command.ExecuteScalar() is string verdict and not "ok") throw new SqliteException(verdict, Corrupt);

            // In WAL mode NORMAL keeps every commit whole, without making a frame wait for the disk.
            command.CommandText =
                "PRAGMA journal_mode = WAL; PRAGMA synchronous = NORMAL; CREATE TABLE IF NOT EXISTS settings(key TEXT PRIMARY KEY, value)";
            command.ExecuteNonQuery();

            // A secret that is moved to its encrypted key must not linger in a freed page.
            command.CommandText = "PRAGMA secure_delete = ON";
            command.ExecuteNonQuery();
            return new SettingsFile(folderLock, connection, ReadRows(connection, log));
        }
        catch
        {
            connection.Dispose();
            throw;
        }
    }

    /// <summary>The rows, without those too long to have been stored in play, which are left out as damaged.</summary>
    private static Dictionary<string, object> ReadRows(SqliteConnection connection, ILogger log)
    {
        using var query = connection.CreateCommand();

        // The lengths come from the rows' headers, so a value that is refused is never read.
        query.CommandText = "SELECT key, value, 0 FROM settings "
            + "WHERE key IS NOT NULL AND octet_length(key) <= $most AND octet_length(value) <= $most "
            + "UNION ALL SELECT NULL, NULL, count(*) FROM settings WHERE octet_length(key) > $most OR octet_length(value) > $most";
        query.Parameters.AddWithValue("$most", LongestValue);
        var values = new Dictionary<string, object>();
        long refused = 0;
        using var rows = query.ExecuteReader();
        while (rows.Read())
        {
            if (rows.IsDBNull(0)) refused = rows.GetInt64(2);
            else if (Readable(rows.GetValue(1)) is { } value) values[rows.GetString(0)] = value;
        }

        if (refused > 0)
            log.LogWarning("{Count} settings were longer than any that the game stores and were left out, as damaged ones are.", refused);
        return values;
    }

    /// <summary>A stored value as the settings hold it: an int, a float or a text of a length play makes. Anything else reads as missing.</summary>
    internal static object? Readable(object? stored) => stored switch
    {
        long whole when whole is >= int.MinValue and <= int.MaxValue => (int)whole,
        double real when float.IsFinite((float)real) => (float)real,
        string text when text.Length <= LongestValue => text,
        _ => null,
    };
}
