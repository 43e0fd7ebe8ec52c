using System.Runtime.InteropServices;
using Microsoft.Win32.SafeHandles;

namespace Brovanta.Engine.Storage;

/// <summary>What stands at a path. A file that has other names too is a link: writing to it would change them.</summary>
public enum EntryKind { None, File, Folder, Link, Special }

/// <summary>
/// Tells what an entry of the file system is without opening it: a FIFO, a socket or a device would stall or mislead
/// whatever opened it, so only an ordinary file with one name is told a file.
/// </summary>
public static class Entries
{
    private const int TypeBits = 0xF000, Ordinary = 0x8000;

    /// <summary>What stands at the path itself; a symbolic link is never followed.</summary>
    public static EntryKind Of(string path)
    {
        var info = new FileInfo(path);
        if (info.LinkTarget is not null) return EntryKind.Link;
        if (!info.Exists) return Directory.Exists(path) ? EntryKind.Folder : EntryKind.None;

        return Status(path, follow: false) switch
        {
            null => EntryKind.File,
            ({ } type, _) when type != Ordinary => EntryKind.Special,
            (_, > 1) => EntryKind.Link,
            _ => EntryKind.File,
        };
    }

    /// <summary>Whether the path leads, through any links, to an ordinary file, which can be opened without waiting on anyone.</summary>
    public static bool IsOrdinaryFile(string path) =>
        File.Exists(path) && (Status(path, follow: true)?.Type is not { } type || type == Ordinary);

    /// <summary>The entry's type bits, where the system tells them, and its count of names; null where it tells neither.</summary>
    private static (int? Type, long Links)? Status(string path, bool follow)
    {
        try
        {
            if (OperatingSystem.IsLinux()) return Linux.Status(path, follow);
            if (OperatingSystem.IsMacOS()) return MacOs.Status(path, follow);
            if (OperatingSystem.IsWindows()) return Windows.Links(path) is { } links ? (null, links) : null;
        }
        catch (Exception exception) when (exception is EntryPointNotFoundException or DllNotFoundException)
        {
            // An older system: what the runtime tells of the entry has to do.
        }

        return null;
    }

    private static class Linux
    {
        private const int CurrentFolder = -100, NoFollow = 0x100;
        private const uint WantType = 0x1, WantLinks = 0x4;

        public static (int?, long)? Status(string path, bool follow)
        {
            // The layout of this record is the same on every processor.
            var record = new byte[256];
            if (StatusOf(CurrentFolder, path, follow ? 0 : NoFollow, WantType | WantLinks, record) != 0) return null;
            return (BitConverter.ToUInt16(record, 28) & TypeBits, BitConverter.ToUInt32(record, 16));
        }

        [DllImport("libc", EntryPoint = "statx")]
        private static extern int StatusOf(int folder, [MarshalAs(UnmanagedType.LPUTF8Str)] string path, int flags, uint mask, byte[] record);
    }

    private static class MacOs
    {
        public static (int?, long)? Status(string path, bool follow)
        {
            // The record of 64-bit file numbers, which the Intel processors name apart from the older one.
            var record = new byte[256];
            var intel = RuntimeInformation.ProcessArchitecture == Architecture.X64;
            var result = (follow, intel) switch
            {
                (false, true) => LinkStatusIntel(path, record),
                (false, false) => LinkStatus(path, record),
                (true, true) => StatusIntel(path, record),
                (true, false) => StatusOf(path, record),
            };
            return result != 0 ? null : (BitConverter.ToUInt16(record, 4) & TypeBits, BitConverter.ToUInt16(record, 6));
        }

        [DllImport("libc", EntryPoint = "lstat")]
        private static extern int LinkStatus([MarshalAs(UnmanagedType.LPUTF8Str)] string path, byte[] record);

        [DllImport("libc", EntryPoint = "lstat$INODE64")]
        private static extern int LinkStatusIntel([MarshalAs(UnmanagedType.LPUTF8Str)] string path, byte[] record);

        [DllImport("libc", EntryPoint = "stat")]
        private static extern int StatusOf([MarshalAs(UnmanagedType.LPUTF8Str)] string path, byte[] record);

        [DllImport("libc", EntryPoint = "stat$INODE64")]
        private static extern int StatusIntel([MarshalAs(UnmanagedType.LPUTF8Str)] string path, byte[] record);
    }

    private static class Windows
    {
        private const uint ShareAll = 7, OpenExisting = 3, BackupSemantics = 0x02000000, OwnEntry = 0x00200000;

        /// <summary>Asks for no access at all, so a file that the game holds open to itself can be asked about too.</summary>
        public static long? Links(string path)
        {
            using var handle = Open(path, 0, ShareAll, IntPtr.Zero, OpenExisting, BackupSemantics | OwnEntry, IntPtr.Zero);
            var record = new byte[52];
            return !handle.IsInvalid && Information(handle, record) ? BitConverter.ToUInt32(record, 40) : null;
        }

        [DllImport("kernel32", EntryPoint = "CreateFileW", CharSet = CharSet.Unicode)]
        private static extern SafeFileHandle Open(string path, uint access, uint share, IntPtr security, uint disposition, uint flags, IntPtr template);

        [DllImport("kernel32", EntryPoint = "GetFileInformationByHandle")]
        [return: MarshalAs(UnmanagedType.Bool)]
        private static extern bool Information(SafeFileHandle handle, byte[] record);
    }
}
