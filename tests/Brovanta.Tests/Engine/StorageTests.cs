/*
 * Checks the settings store, which keeps typed values in an SQLite database, and the protector for
 * secrets beside it. The tests write through the store, then damage, block or inspect its files,
 * and open it again to see what survived. Values reach the disk only on Commit. Trouble that the
 * store recovers from shows up in the recorded log, while a folder it cannot use makes Open throw.
 */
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
            // Set after the last commit, so closing the store must drop it and 7 is read back.
            store.SetInt("whole", 8);
        }

        using var again = Open();
        Assert.Equal((7, 2f, "7"), (again.GetInt("whole"), again.GetFloat("real"), again.GetString("text")));
        // A value is returned only for the type it was stored as: the text "7" is not converted to
        // a number, and the caller's default comes back instead.
        Assert.Equal((-1, -1, "none"), (again.GetInt("text", -1), again.GetInt("real", -1), again.GetString("whole", "none")));
    }

    [Fact]
    public void A_commit_that_fails_half_way_writes_nothing_and_goes_out_with_the_next()
    {
        using var store = Open();
        // Lets the row for board in but aborts on tray, so the commit fails part of the way
        // through.
        Sql("CREATE TRIGGER full BEFORE INSERT ON settings WHEN NEW.key = 'tray' BEGIN SELECT RAISE(ABORT, 'disk full'); END");
        store.SetInt("board", 1);
        store.SetInt("tray", 1);
        store.Commit();
        // The board row was rolled back with the rest. Commit itself did not throw; the failure is
        // only in the log.
        Assert.Equal(0L, Sql("SELECT count(*) FROM settings"));
        Assert.Contains(log.Lines, line => line.Contains("disk full"));

        Sql("DROP TRIGGER full");
        store.SetInt("score", 1);
        store.Commit();
        // Board and tray were still pending after the failed commit and went out together with
        // score.
        Assert.Equal(3L, Sql("SELECT count(*) FROM settings"));
    }

    [Fact]
    public void Each_damaged_file_is_kept_aside_and_the_store_starts_empty()
    {
        // The second round finds the name ending in 1 taken by the first, so its file must get the
        // next number and leave the earlier one as it was.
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

    [Theory]
    [InlineData(IndexLeaf, 0)]
    [InlineData(TableLeaf, 0)]
    [InlineData(TableLeaf, 1)]
    public void A_damaged_page_costs_only_the_settings_written_on_it(byte kind, int which)
    {
        var written = WriteManySettings();
        var page = Pages(Database).Where(page => page.Bytes[0] == kind).ElementAt(which);
        // Keys are stored as plain text, so searching the page's bytes tells which settings are on
        // it.
        var onPage = written.Keys.Where(key => page.Text.Contains(key)).ToList();
        Damage(Database, page.Offset, page.Bytes.Length);

        using var store = Open();
        // The index only repeats keys that the table holds, so losing one of its pages costs no
        // setting. A lost table page takes its rows with it.
        var lost = kind == IndexLeaf ? [] : onPage;
        // Makes sure the damaged page held settings at all; otherwise the comparison would prove
        // nothing.
        Assert.NotEmpty(onPage);
        Assert.Equal(written.Where(setting => !lost.Contains(setting.Key)), store.Keys.Order().Select(key => KeyValuePair.Create(key, store.GetRaw(key)!)));
        Assert.True(log.Lines.Any(line => line.Contains($"{written.Count - lost.Count} settings were kept and {lost.Count} lost")), string.Join("\n", log.Lines) + string.Join(",", lost));
    }

    [Fact]
    public void Commits_behind_a_damaged_frame_of_the_log_are_kept()
    {
        var written = WriteManySettings();
        var copy = Directory.CreateDirectory(Path.Combine(folder, "copy")).FullName;
        using (var store = Open())
        {
            // Three commits, whose pages stay in the log until the store is closed.
            foreach (var key in (string[])["key-010", "key-150", "key-290"])
            {
                store.SetString(key, $"new {key}");
                written[key] = $"new {key}";
                store.Commit();
            }

            // Copied while the store is open, because closing it would move the log's pages into
            // the database.
            foreach (var suffix in (string[])["", "-wal"]) File.Copy(Database + suffix, Path.Combine(copy, "settings.db" + suffix));
        }

        // The first frame's page: the engine would read nothing of the log behind it.
        Damage(Path.Combine(copy, "settings.db-wal"), 32 + 24 + 100, 1000);
        using var salvaged = SettingsStore.Open(copy, log);
        Assert.Equal(written, salvaged.Keys.Order().ToDictionary(key => key, key => salvaged.GetRaw(key)!));
        Assert.Contains(log.Lines, line => line.Contains($"{written.Count} settings were kept and 0 lost"));
    }

    [Fact]
    public void A_damaged_file_takes_the_first_name_that_nothing_bears_and_a_folder_for_the_lock_is_named_as_one()
    {
        // A folder takes up the name just as a file would, so the damaged database has to go to
        // number 2.
        Directory.CreateDirectory($"{Database}.damaged-1");
        File.WriteAllText(Database, new string('x', 5000));
        using (Open()) Assert.True(File.Exists($"{Database}.damaged-2"));

        File.Delete(Path.Combine(folder, "settings.lock"));
        Directory.CreateDirectory(Path.Combine(folder, "settings.lock"));
        var refused = Assert.Throws<IOException>(Open);
        Assert.IsNotType<StoreReadOnlyException>(refused);
        Assert.Contains("holds a folder named settings.lock", refused.Message);
    }

    [Fact]
    public void A_second_copy_is_turned_away_and_moves_nothing()
    {
        using var first = Open();
        Assert.Throws<StoreLockedException>(Open);
        // The file that the first store holds must be taken for locked, not for damaged, or it
        // would be moved away from under its owner.
        Assert.Empty(Directory.GetFiles(folder, "*damaged*"));
    }

    [Fact]
    public void A_secret_is_unreadable_without_its_key_which_only_the_user_may_read()
    {
        var stored = new SecretProtector(new DataFolder(folder), log).Protect("hunter2");
        // A second protector on the same folder can read the secret, so the key is kept on disk.
        // With another folder's key, or with text that Protect did not make, the result is null
        // rather than an exception.
        Assert.Equal("hunter2", new SecretProtector(new DataFolder(folder), log).Unprotect(stored));
        Assert.Null(new SecretProtector(new DataFolder(Path.Combine(folder, "other")), log).Unprotect(stored));
        Assert.Null(new SecretProtector(new DataFolder(folder), log).Unprotect("hunter2"));
        if (!OperatingSystem.IsWindows())
            Assert.Equal(UnixFileMode.UserRead | UnixFileMode.UserWrite, File.GetUnixFileMode(Path.Combine(folder, "secrets.key")));
    }

    /// <summary>
    /// The first byte of an SQLite b-tree page gives its kind; these two are the leaves of an index
    /// and of a table.
    /// </summary>
    private const byte IndexLeaf = 10, TableLeaf = 13;

    private SettingsStore Open() => SettingsStore.Open(folder, log);

    /// <summary>Enough settings of every type to fill several pages of the table and of its index.</summary>
    private SortedDictionary<string, object> WriteManySettings()
    {
        var written = new SortedDictionary<string, object>(StringComparer.Ordinal);
        using var store = Open();
        for (var i = 0; i < 300; i++)
        {
            var key = $"key-{i:000}";
            // The types take turns: 0 gives the whole number 0, 1 gives 0.25, 2 gives a text, and
            // 3 is whole again.
            object value = (i % 3) switch { 0 => i, 1 => i / 4f, _ => $"a text of some length, number {i}" };
            written[key] = value;
            if (value is int whole) store.SetInt(key, whole);
            else if (value is float real) store.SetFloat(key, real);
            else store.SetString(key, (string)value);
        }

        store.Commit();
        return written;
    }

    private static IEnumerable<(int Offset, byte[] Bytes, string Text)> Pages(string path)
    {
        const int PageSize = 4096;
        var bytes = File.ReadAllBytes(path);
        // The first page is left out because it begins with the database header, so its first byte
        // is not a page kind.
        for (var offset = PageSize; offset < bytes.Length; offset += PageSize)
        {
            var page = bytes[offset..(offset + PageSize)];
            yield return (offset, page, System.Text.Encoding.ASCII.GetString(page));
        }
    }

    private static void Damage(string path, int offset, int length)
    {
        using var file = File.OpenWrite(path);
        file.Position = offset;
        // Seeding with the offset gives the same damage in every run, so a failure can be
        // repeated.
        file.Write(new Random(offset).GetItems<byte>([0, 13, 10, 0x7f, 0xff, 0x81, 2, 5], length));
    }

    private object? Sql(string text)
    {
        // Without pooling the connection lets go of the file when disposed, so it does not get in
        // the way of later steps or of deleting the folder.
        using var connection = new SqliteConnection($"Data Source={Database};Pooling=False");
        connection.Open();
        using var command = new SqliteCommand(text, connection);
        return command.ExecuteScalar();
    }
}
