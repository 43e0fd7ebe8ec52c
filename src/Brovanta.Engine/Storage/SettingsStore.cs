using Microsoft.Data.Sqlite;

namespace Brovanta.Engine.Storage;

/// <summary>Ints, floats and texts by key. Reads come from memory; writes reach the disk together, at <see cref="Commit"/>.</summary>
public sealed class SettingsStore : IDisposable
{
    private const int CommitsBetweenRetries = 120;

    private readonly SettingsFile file;
    private readonly ILogger log;
    private readonly Dictionary<string, object> values;
    private readonly HashSet<string> changed = [];
    private int retryIn;

    private SettingsStore(SettingsFile file, ILogger log) => (this.file, this.log, values) = (file, log, file.Loaded);

    /// <exception cref="StoreLockedException">Another copy of the game is using the folder.</exception>
    /// <exception cref="StoreReadOnlyException">Nothing can be written in the folder.</exception>
    public static SettingsStore Open(string dataDirectory, ILogger log) => Open(new DataFolder(dataDirectory, log), log);

    /// <inheritdoc cref="Open(string, ILogger)"/>
    public static SettingsStore Open(DataFolder folder, ILogger log) => new(SettingsFile.Open(folder, log), log);

    public IEnumerable<string> Keys => values.Keys;

    public object? GetRaw(string key) => values.GetValueOrDefault(key);

    public int GetInt(string key, int fallback = 0) => GetRaw(key) is int value ? value : fallback;

    public float GetFloat(string key, float fallback = 0) => GetRaw(key) is float value ? value : fallback;

    public string GetString(string key, string fallback = "") => GetRaw(key) as string ?? fallback;

    public void SetInt(string key, int value) => Set(key, value);

    public void SetFloat(string key, float value) => Set(key, float.IsFinite(value) ? value : 0f);

    public void SetString(string key, string value) => Set(key, value);

    public void Remove(string key)
    {
        if (values.Remove(key)) MarkChanged(key);
    }

    /// <summary>Writes all changes or none. What could not be written goes out with a later commit.</summary>
    public void Commit()
    {
        if (changed.Count == 0 || retryIn-- > 0) return;

        try
        {
            file.Write(changed.Select(key => (key, GetRaw(key))));
            changed.Clear();
        }
        catch (SqliteException exception)
        {
            log.LogError("The settings could not be saved and will be tried again: {Reason}", exception.Message);
            retryIn = CommitsBetweenRetries;
        }
    }

    /// <summary>Tries a failed commit again now, instead of after its pause: the last chance before closing.</summary>
    public void Flush()
    {
        retryIn = 0;
        Commit();
    }

    /// <summary>Closes the file without committing.</summary>
    public void Dispose() => file.Dispose();

    private void Set<T>(string key, T value) where T : IEquatable<T>
    {
        if (GetRaw(key) is T present && present.Equals(value)) return;
        values[key] = value;
        MarkChanged(key);
    }

    private void MarkChanged(string key)
    {
        changed.Add(key);
        retryIn = 0;
    }
}
