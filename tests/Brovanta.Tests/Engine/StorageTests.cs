using Brovanta.Engine.Storage;
using Microsoft.Data.Sqlite;

namespace Brovanta.Tests.Engine;

public sealed class StorageTests : IDisposable
{
    private readonly string folder = Directory.CreateTempSubdirectory("brovanta-").FullName;
    private readonly RecordingLog log = new(null);

    private string Database => Path.Combine(folder, "settings.db");

    public void Dispose() => Directory.Delete(folder, recursive: true);

    [Fact]
    public void What_was_committed_comes_back_by_its_type_and_nothing_else_does()
    {
        using (var store = Open())
        {
            store.SetInt("whole", 7);
            store.SetFloat("real", 2);
            store.SetString("text", "7");
            store.Commit();
            store.SetInt("whole", 8);
        }

        using var again = Open();
        Assert.Equal((7, 2f, "7"), (again.GetInt("whole"), again.GetFloat("real"), again.GetString("text")));
        Assert.Equal((-1, -1, "none"), (again.GetInt("text", -1), again.GetInt("real", -1), again.GetString("whole", "none")));
    }

    [Fact]
    public void A_commit_that_fails_half_way_writes_nothing_and_goes_out_with_the_next()
    {
        using var store = Open();
        Sql("CREATE TRIGGER full BEFORE INSERT ON settings WHEN NEW.key = 'tray' BEGIN SELECT RAISE(ABORT, 'disk full'); END");
        store.SetInt("board", 1);
        store.SetInt("tray", 1);
        store.Commit();
        Assert.Equal(0L, Sql("SELECT count(*) FROM settings"));
        Assert.Contains(log.Lines, line => line.Contains("disk full"));

        Sql("DROP TRIGGER full");
        store.SetInt("score", 1);
        store.Commit();
        Assert.Equal(3L, Sql("SELECT count(*) FROM settings"));
    }

    [Fact]
    public void Each_damaged_file_is_kept_aside_and_the_store_starts_empty()
    {
        foreach (var number in (int[])[1, 2])
        {
            var rubbish = new string((char)('a' + number), 5000);
            File.WriteAllText(Database, rubbish);
            using var store = Open();
            Assert.Empty(store.Keys);
            Assert.Equal(rubbish, File.ReadAllText($"{Database}.damaged-{number}"));
            Assert.Contains(log.Lines, line => line.Contains($"damaged-{number}"));
        }
    }

    [Fact]
    public void A_second_copy_is_turned_away_and_moves_nothing()
    {
        using var first = Open();
        Assert.Throws<StoreLockedException>(Open);
        Assert.Empty(Directory.GetFiles(folder, "*damaged*"));
    }

    [Fact]
    public void A_secret_is_unreadable_without_its_key_which_only_the_user_may_read()
    {
        var stored = new SecretProtector(folder).Protect("hunter2");
        Assert.Equal("hunter2", new SecretProtector(folder).Unprotect(stored));
        Assert.Null(new SecretProtector(Directory.CreateDirectory(Path.Combine(folder, "other")).FullName).Unprotect(stored));
        Assert.Null(new SecretProtector(folder).Unprotect("hunter2"));
        if (!OperatingSystem.IsWindows())
            Assert.Equal(UnixFileMode.UserRead | UnixFileMode.UserWrite, File.GetUnixFileMode(Path.Combine(folder, "secrets.key")));
    }

    private SettingsStore Open() => SettingsStore.Open(folder, log);

    private object? Sql(string text)
    {
        using var connection = new SqliteConnection($"Data Source={Database};Pooling=False");
        connection.Open();
        using var command = new SqliteCommand(text, connection);
        return command.ExecuteScalar();
    }
}
