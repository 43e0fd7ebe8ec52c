/*
 * Checks that DataFolder works only on ordinary files within its own folder and that a write that
 * fails leaves the old contents. The folder under test is "data" within a temporary root, and the
 * file Outside lies next to it, so a write that gets out shows there. The theories plant a link, a
 * hard link or a FIFO under a name, run one operation on that name, and then look at Outside, at
 * the name of what was set aside and at the log. The facts cover a full disk, files that exist
 * already, the bound on reading and the choice of names.
 */
using Brovanta.Engine.Storage;

namespace Brovanta.Tests.Engine;

public sealed class DataFolderTests : IDisposable
{
    private readonly string root = Directory.CreateTempSubdirectory("brovanta-").FullName;
    private readonly RecordingLog log = new(null);
    private readonly DataFolder folder;

    /// <summary>
    /// Nothing exists at this path yet. Tests that plant something in it call Create first; the
    /// others leave it to the first write.
    /// </summary>
    public DataFolderTests() => folder = new DataFolder(Path.Combine(root, "data"), log);

    private string Outside => Path.Combine(root, "outside.txt");

    public void Dispose() => Directory.Delete(root, recursive: true);

    public static TheoryData<string> Operations => ["replace", "create", "append", "read", "rename", "path", "into a linked folder"];

    [Theory]
    [MemberData(nameof(Operations))]
    public void A_link_in_the_folder_is_set_aside_and_its_target_left_as_it_was(string operation)
    {
        File.WriteAllText(Outside, "theirs");
        // Others may read the file, so an owner-only mode set through the link by "create" would
        // show as a changed mode.
        if (!OperatingSystem.IsWindows()) File.SetUnixFileMode(Outside, UnixFileMode.UserRead | UnixFileMode.UserWrite | UnixFileMode.OtherRead);
        var mode = OperatingSystem.IsWindows() ? default : File.GetUnixFileMode(Outside);
        folder.Create();
        var linked = operation == "into a linked folder" ? "sub" : "file";
        // The linked folder leads to the root, so "outside.txt" written through it would be
        // Outside itself.
        File.CreateSymbolicLink(Path.Combine(folder.Path, linked), operation == "into a linked folder" ? root : Outside);

        switch (operation)
        {
            case "replace": folder.Replace("file", "ours"); break;
            case "create": Assert.True(folder.Create("file", "ours"u8, ownerOnly: true)); break;
            case "append": folder.Append("file", "ours"u8); break;
            // The link is set aside before the read, so the name is then free and there is nothing
            // to read; the rename below finds no file for the same reason.
            case "read": Assert.Null(folder.Read("file", 100)); break;
            case "rename": Assert.Throws<FileNotFoundException>(() => folder.Rename("file", "other")); break;
            case "path": Assert.Equal(Path.Combine(folder.Path, "file"), folder.PathOf("file", "-wal")); break;
            default: folder.Folder("sub").Replace("outside.txt", "ours"); break;
        }

        Assert.Equal("theirs", File.ReadAllText(Outside));
        if (!OperatingSystem.IsWindows()) Assert.Equal(mode, File.GetUnixFileMode(Outside));
        // The link itself is moved and still is a link under its new name. The old name then bears
        // either a file or nothing, and LinkTarget is null for both.
        Assert.NotNull(new FileInfo(Path.Combine(folder.Path, $"{linked}.link-1")).LinkTarget);
        Assert.Null(new FileInfo(Path.Combine(folder.Path, linked)).LinkTarget);
        Assert.Contains(log.Lines, line => line.Contains($"{linked} was a link to") && line.Contains($"{linked}.link-1"));
    }

    public static IEnumerable<object[]> StrangerOperations =>
        from kind in (string[])["hard link", "FIFO"]
        from operation in (string[])["replace", "create", "append", "read", "rename", "path"]
        select new object[] { kind, operation };

    /// <summary>A second name would let a write change the file elsewhere, and a FIFO opened would wait for a writer for good.</summary>
    [Theory]
    [MemberData(nameof(StrangerOperations))]
    public async Task A_hard_link_or_a_FIFO_in_a_files_place_is_set_aside_unopened(string kind, string operation)
    {
        // On Windows these cases pass without checking anything.
        if (OperatingSystem.IsWindows()) return;

        File.WriteAllText(Outside, "theirs");
        folder.Create();
        var path = Path.Combine(folder.Path, "file");
        if (kind == "FIFO") Strangers.Fifo(path);
        else Strangers.HardLink(path, Outside);

        // The time limit is for an operation that opens the FIFO and would otherwise hang the
        // whole run.
        await Strangers.Within(TimeSpan.FromSeconds(20), () =>
        {
            switch (operation)
            {
                case "replace": folder.Replace("file", "ours"); break;
                case "create": Assert.True(folder.Create("file", "ours"u8)); break;
                case "append": folder.Append("file", "ours"u8); break;
                case "read": Assert.Null(folder.Read("file", 100)); break;
                case "rename": Assert.Throws<FileNotFoundException>(() => folder.Rename("file", "other")); break;
                default: Assert.Equal(path, folder.PathOf("file", "-wal")); break;
            }
        });

        var (aside, line) = kind == "FIFO" ? ("file.not-a-file-1", "file was no ordinary file") : ("file.link-1", "file was a hard link");
        // A hard link is the same file under a second name, so a write in place would show here.
        Assert.Equal("theirs", File.ReadAllText(Outside));
        // On Unix File.Exists is true for a FIFO as well, as it rules out only folders.
        Assert.True(File.Exists(Path.Combine(folder.Path, aside)));
        // A write leaves a new file under the name and a read leaves none, so both are allowed.
        Assert.Contains(Entries.Of(path), (EntryKind[])[EntryKind.None, EntryKind.File]);
        Assert.Contains(log.Lines, text => text.Contains(line) && text.Contains(aside));
    }

    [Fact]
    public void A_full_disk_leaves_the_old_file_whole_and_nothing_beside_it()
    {
        folder.Replace("file", "old");
        folder.Append("log", "one\n"u8);
        // Two bytes are fewer than any of the writes below need: "new" takes three and "two\n"
        // four. The subfolder is bound by the same limit.
        folder.SpaceLeft = 2;

        Assert.Throws<IOException>(() => folder.Replace("file", "new"));
        Assert.Throws<IOException>(() => folder.Create("key", "new"u8));
        Assert.Throws<IOException>(() => folder.Folder("sub").Append("log", "two\n"u8));
        Assert.Throws<IOException>(() => folder.Append("log", "two\n"u8));

        // The append that failed must not leave the first two bytes of its line behind.
        Assert.Equal("old", folder.ReadText("file", 100));
        Assert.Equal("one\n", folder.ReadText("log", 100));
        // Neither "key" nor a half-written replacement may remain. The folder "sub" may, as long
        // as what is in it is empty.
        Assert.Equal(["file", "log", "sub"], Directory.EnumerateFileSystemEntries(folder.Path).Select(Path.GetFileName).Order());
        Assert.DoesNotContain(Directory.EnumerateFileSystemEntries(Path.Combine(folder.Path, "sub")), entry => new FileInfo(entry).Length > 0);

        // As a kill would leave it in the middle of a replacement.
        File.WriteAllText(Path.Combine(folder.Path, "file.new-0"), "ne");
        folder.SpaceLeft = null;
        folder.Replace("file", "new");
        Assert.Equal("new", folder.ReadText("file", 100));
        Assert.False(folder.Exists("file.new-0"));
    }

    [Fact]
    public void A_file_is_made_only_where_there_is_none()
    {
        Assert.True(folder.Create("key", "first"u8, ownerOnly: true));
        // The second call reports false instead of throwing, and the first contents stay.
        Assert.False(folder.Create("key", "second"u8));
        Assert.Equal("first", folder.ReadText("key", 100));
        if (!OperatingSystem.IsWindows()) Assert.Equal(UnixFileMode.UserRead | UnixFileMode.UserWrite, folder.ModeOf("key"));
    }

    [Fact]
    public void A_file_over_its_bound_and_a_folder_are_not_read()
    {
        folder.Replace("big", new byte[101]);
        folder.Folder("folder").Create();

        // The bound is inclusive: 101 bytes are read with a bound of 101 and refused with 100.
        Assert.Equal(101, folder.Read("big", 101)!.Length);
        Assert.Contains("101 bytes", Assert.Throws<DataFolder.TooLargeException>(() => folder.Read("big", 100)).Message);
        Assert.Contains("is a folder", Assert.Throws<IOException>(() => folder.Read("folder", 100)).Message);
    }

    [Fact]
    public void What_is_set_aside_takes_the_first_name_that_nothing_bears()
    {
        folder.Replace("db", "damaged");
        folder.Replace("db-wal", "its log");
        // A folder takes number 1 and a link that leads nowhere takes number 2, so 3 is the first
        // free one.
        folder.Folder("db.damaged-1").Create();
        File.CreateSymbolicLink(Path.Combine(folder.Path, "db.damaged-2"), Path.Combine(root, "nowhere"));

        // The file and its "-wal" move under the same number, so that they still belong together.
        // There is no "-shm" here, and that is no error.
        Assert.EndsWith("db.damaged-3", folder.SetAside("db", "damaged", "-wal", "-shm"));
        Assert.Equal(("damaged", "its log"), (folder.ReadText("db.damaged-3", 100), folder.ReadText("db.damaged-3-wal", 100)));
        Assert.False(folder.Exists("db"));
    }

    [Theory]
    [InlineData("../outside.txt")]
    [InlineData("/etc/passwd")]
    [InlineData("..")]
    [InlineData("")]
    public void A_name_cannot_lead_out_of_the_folder(string name)
    {
        // Path.Combine returns a rooted second path as it stands, so "/etc/passwd" would drop the
        // folder altogether if names were not checked first.
        Assert.Throws<ArgumentException>(() => folder.Replace(name, "ours"));
        Assert.Throws<ArgumentException>(() => folder.Folder(name));
    }
}
