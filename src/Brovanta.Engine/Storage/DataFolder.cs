using Microsoft.Extensions.Logging.Abstractions;

namespace Brovanta.Engine.Storage;

/// <summary>
/// The only way to the files of the game's data folder. A file is named, never given as a path, so nothing reaches past the
/// folder. Files are replaced whole: a new file is written beside the old one, flushed and renamed over it, so a full disk or
/// a kill leaves the old file or the new one, and a link in the file's place is replaced rather than written through. A link,
/// symbolic or hard (a file with another name elsewhere), found where a file or folder of the game should be is reported and
/// set aside; reads and appends never follow one. Nor do they open anything but an ordinary file: a FIFO, a socket or a
/// device in a file's place would hold the game up for good, and is reported and set aside too.
/// </summary>
public sealed class DataFolder
{
    private readonly DataFolder? parent;
    private readonly string name;
    private readonly Room room;
    private readonly ILogger log;

    /// <param name="path">The folder itself, which may be a link: it is the player's choice.</param>
    public DataFolder(string path, ILogger? log = null) : this(System.IO.Path.GetFullPath(path), null, "", new Room(), log ?? NullLogger.Instance)
    {
    }

    private DataFolder(string path, DataFolder? parent, string name, Room room, ILogger log) =>
        (Path, this.parent, this.name, this.room, this.log) = (path, parent, name, room, log);

    public string Path { get; }

    /// <summary>The bytes that may still be written before the disk is full, shared by every folder under this one; null for room.</summary>
    public long? SpaceLeft { get => room.Left; set => room.Left = value; }

    /// <summary>A folder inside this one, made when something is first written into it.</summary>
    public DataFolder Folder(string folderName) => new(System.IO.Path.Combine(Path, Checked(folderName)), this, folderName, room, log);

    /// <summary>
    /// The full path of a file that another library opens itself, such as a database: links and other strangers at it and at
    /// its companions are set aside first.
    /// </summary>
    /// <param name="companions">Endings of files that belong to it, such as a database's log.</param>
    public string PathOf(string fileName, params string[] companions)
    {
        Create();
        foreach (var suffix in companions.Prepend("")) SetAsideLink(fileName + suffix);
        return FullPath(fileName);
    }

    public bool Exists(string fileName) => Entry(FullPath(fileName)) is not EntryKind.None;

    public bool IsFolder(string fileName) => Entry(FullPath(fileName)) is EntryKind.Folder;

    /// <summary>The file's size, or null when there is no such file.</summary>
    public long? Length(string fileName) =>
        Entry(FullPath(fileName)) is EntryKind.File ? new FileInfo(FullPath(fileName)).Length : null;

    /// <summary>The whole file, or null when there is none. A link or anything else but a file is set aside and reads as no file.</summary>
    /// <param name="mostBytes">The most that the file can hold in play, with room to spare.</param>
    /// <exception cref="TooLargeException">The file holds more.</exception>
    /// <exception cref="IOException">It is a folder, or it cannot be read.</exception>
    public byte[]? Read(string fileName, int mostBytes)
    {
        var path = FullPath(fileName);
        switch (Entry(path))
        {
            case EntryKind.None:
                return null;
            case EntryKind.Link or EntryKind.Special:
                SetAsideLink(fileName);
                return null;
            case EntryKind.Folder:
                throw new IOException($"{path} is a folder, not a file.");
        }

        using var file = new FileStream(path, FileMode.Open, FileAccess.Read, FileShare.ReadWrite, 1, FileOptions.None);
        if (file.Length > mostBytes) throw new TooLargeException(path, file.Length, mostBytes);

        // Read no further than the bound, though the file may grow meanwhile.
        var bytes = new byte[(int)file.Length];
        file.ReadExactly(bytes);
        return bytes;
    }

    /// <summary>The file's permissions, or null when it is no file or the system has none.</summary>
    public UnixFileMode? ModeOf(string fileName) =>
        !OperatingSystem.IsWindows() && Entry(FullPath(fileName)) is EntryKind.File ? File.GetUnixFileMode(FullPath(fileName)) : null;

    public string? ReadText(string fileName, int mostBytes) =>
        Read(fileName, mostBytes) is { } bytes ? System.Text.Encoding.UTF8.GetString(bytes) : null;

    /// <summary>Replaces the file whole, or leaves it as it was when the new one cannot be written.</summary>
    /// <param name="ownerOnly">Only the user may read and write it.</param>
    public void Replace(string fileName, ReadOnlySpan<byte> bytes, bool ownerOnly = false) => Write(fileName, bytes, ownerOnly, overwrite: true);

    public void Replace(string fileName, string text, bool ownerOnly = false) =>
        Replace(fileName, System.Text.Encoding.UTF8.GetBytes(text), ownerOnly);

    /// <summary>Makes the file whole unless there is one already.</summary>
    /// <returns>False when a file was there first, which is then kept.</returns>
    public bool Create(string fileName, ReadOnlySpan<byte> bytes, bool ownerOnly = false) => Write(fileName, bytes, ownerOnly, overwrite: false);

    /// <summary>Adds to the end of the file, or makes it. What a full disk leaves of the addition is taken back off.</summary>
    public void Append(string fileName, ReadOnlySpan<byte> bytes)
    {
        Create();
        SetAsideLink(fileName);
        var existed = Exists(fileName);
        using var file = new FileStream(FullPath(fileName), FileMode.Append, FileAccess.Write, FileShare.Read, 1, FileOptions.None);
        var before = file.Length;
        try
        {
            WriteWithin(file, bytes);
            file.Flush();
        }
        catch (IOException)
        {
            TryTo(() => file.SetLength(before));
            if (!existed) TryTo(() => File.Delete(file.Name));
            throw;
        }
    }

    /// <summary>Gives a file another name, replacing whatever bore that name.</summary>
    public void Rename(string fileName, string newName)
    {
        SetAsideLink(fileName);
        File.Move(FullPath(fileName), FullPath(newName), overwrite: true);
    }

    /// <summary>Removes a file, or a link in its place; never the link's target.</summary>
    public void Delete(string fileName)
    {
        var path = FullPath(fileName);
        if (Entry(path) is EntryKind.File or EntryKind.Link or EntryKind.Special) File.Delete(path);
    }

    /// <summary>
    /// Keeps a file, a folder or a link under the first free name of <paramref name="fileName"/>.<paramref name="reason"/>-1, -2 …,
    /// with the companions that belong to it.
    /// </summary>
    /// <returns>The new name's full path.</returns>
    public string SetAside(string fileName, string reason, params string[] companions)
    {
        var path = FullPath(fileName);
        var target = Enumerable.Range(1, int.MaxValue).Select(number => $"{path}.{reason}-{number}").First(free => Entry(free) is EntryKind.None);
        Move(path, target);
        foreach (var suffix in companions)
            if (Entry(path + suffix) is not EntryKind.None) Move(path + suffix, target + suffix);
        return target;
    }

    /// <summary>
    /// Sets a link aside, with a log line, when there is one where the file should be; and so anything else that is no
    /// ordinary file, such as a FIFO.
    /// </summary>
    /// <returns>Whether there was.</returns>
    public bool SetAsideLink(string fileName)
    {
        var path = FullPath(fileName);
        switch (Entry(path))
        {
            case EntryKind.Link when new FileInfo(path).LinkTarget is { } target:
                log.LogWarning("{Path} was a link to {Target}, not a file of the game's own. It was set aside as {Aside}, and the game goes on without it.",
                    path, target, SetAside(fileName, "link"));
                return true;
            case EntryKind.Link:
                log.LogWarning("{Path} was a hard link, a file with another name too, not a file of the game's own. It was set aside as {Aside}, and the game goes on without it.",
                    path, SetAside(fileName, "link"));
                return true;
            case EntryKind.Special:
                log.LogWarning("{Path} was no ordinary file, but such as a FIFO or a device. It was set aside as {Aside}, unopened, and the game goes on without it.",
                    path, SetAside(fileName, "not-a-file"));
                return true;
            default:
                return false;
        }
    }

    /// <summary>Makes the folder, setting aside a link, or anything else, that stands where it should be.</summary>
    public void Create()
    {
        if (parent is not null)
        {
            parent.Create();
            switch (Entry(Path))
            {
                case EntryKind.Folder:
                    return;
                case EntryKind.Link or EntryKind.Special:
                    parent.SetAsideLink(name);
                    break;
                case EntryKind.File:
                    log.LogWarning("{Path} was a file where the game keeps a folder. It was set aside as {Aside}.", Path,
                        parent.SetAside(name, "damaged"));
                    break;
            }
        }

        Directory.CreateDirectory(Path);
    }

    private bool Write(string fileName, ReadOnlySpan<byte> bytes, bool ownerOnly, bool overwrite)
    {
        Create();
        var path = FullPath(fileName);
        SetAsideLink(fileName);
        if (!overwrite && Entry(path) is not EntryKind.None) return false;

        // What a kill left of an earlier replacement. Only one game writes in a folder, so none is being written now.
        if (overwrite)
        {
            foreach (var stale in Directory.EnumerateFileSystemEntries(Path, $"{fileName}.new-*")) TryTo(() => File.Delete(stale));
        }

        var fresh = $"{path}.new-{Guid.NewGuid():N}";
        var options = new FileStreamOptions { Mode = FileMode.CreateNew, Access = FileAccess.Write, Share = FileShare.None, BufferSize = 0 };
        if (ownerOnly && !OperatingSystem.IsWindows()) options.UnixCreateMode = OwnerOnly;
        try
        {
            using (var file = new FileStream(fresh, options))
            {
                WriteWithin(file, bytes);
                file.Flush(flushToDisk: true);
            }

            // A move that may not replace fails when another made the file first, whose file is then kept whole.
            File.Move(fresh, path, overwrite);
            return true;
        }
        catch (IOException) when (!overwrite && Entry(path) is EntryKind.File)
        {
            return false;
        }
        finally
        {
            TryTo(() => File.Delete(fresh));
        }
    }

    private void WriteWithin(FileStream file, ReadOnlySpan<byte> bytes)
    {
        lock (room)
        {
            if (room.Left is { } left && left < bytes.Length)
            {
                file.Write(bytes[..(int)Math.Max(left, 0)]);
                room.Left = 0;
                throw new IOException("No space left on device");
            }

            room.Left -= bytes.Length;
        }

        file.Write(bytes);
    }

    /// <summary>Renames an entry to a free name; a link is renamed itself, never its target.</summary>
    private static void Move(string from, string to)
    {
        if (Directory.Exists(from)) Directory.Move(from, to);
        else File.Move(from, to, overwrite: true);
    }

    private string FullPath(string fileName) => System.IO.Path.Combine(Path, Checked(fileName));

    private static string Checked(string fileName) =>
        fileName.Length == 0 || fileName is "." or ".." || fileName.IndexOfAny(['/', '\\', '\0']) >= 0
            || System.IO.Path.IsPathRooted(fileName)
            ? throw new ArgumentException($"\"{fileName}\" is no name of a file in the folder.", nameof(fileName))
            : fileName;

    private static EntryKind Entry(string path) => Entries.Of(path);

    private static void TryTo(Action action)
    {
        try
        {
            action();
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException)
        {
            // What could not be tidied away does no harm.
        }
    }

    private const UnixFileMode OwnerOnly = UnixFileMode.UserRead | UnixFileMode.UserWrite;

    private sealed class Room
    {
        public long? Left { get; set; }
    }

    /// <summary>A file of the data folder holds more than it can in play, and is not read.</summary>
    public sealed class TooLargeException(string path, long length, int mostBytes)
        : IOException($"{path} holds {length} bytes, more than the {mostBytes} that it can hold.");
}
