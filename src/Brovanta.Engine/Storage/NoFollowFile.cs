using System.Runtime.InteropServices;
using Microsoft.Win32.SafeHandles;

namespace Brovanta.Engine.Storage;

/// <summary>Opens a file to write to, but never through a link: a link where the file should be is refused.</summary>
internal static partial class NoFollowFile
{
    /// <summary>Opens the file for writing, or makes it.</summary>
    /// <exception cref="LinkFoundException">The name is that of a link.</exception>
    public static FileStream OpenWrite(string path)
    {
        for (var tries = 0; ; tries++)
        {
            if (IsLink(path)) throw new LinkFoundException(path);
            if (OpenExisting(path) is { } existing) return existing;
            try
            {
                // Making a file refuses a link by the same name, even one that leads nowhere.
                return new FileStream(path, FileMode.CreateNew, FileAccess.Write, FileShare.ReadWrite | FileShare.Delete, 1);
            }
            catch (IOException) when (tries == 0 && File.Exists(path))
            {
                // Made by someone else in the meantime: open that one.
            }
        }
    }

    private static bool IsLink(string path) => new FileInfo(path).LinkTarget is not null;

    private static FileStream? OpenExisting(string path)
    {
        if (!File.Exists(path)) return null;
        if (OperatingSystem.IsWindows())
            return new FileStream(path, FileMode.Open, FileAccess.Write, FileShare.ReadWrite | FileShare.Delete, 1);

        // Asked of the system itself, so that no link can slip in between the look and the open.
        var descriptor = OperatingSystem.IsMacOS()
            ? OpenOnMac(path, MacWriteOnly | MacNoFollow | MacCloseOnExec)
            : OpenOnLinux(path, LinuxWriteOnly | LinuxNoFollow | LinuxCloseOnExec);
        if (descriptor >= 0) return new FileStream(new SafeFileHandle(descriptor, ownsHandle: true), FileAccess.Write, 1);
        if (IsLink(path)) throw new LinkFoundException(path);
        if (!File.Exists(path)) return null;
        throw new IOException($"{path} cannot be opened: {Marshal.GetPInvokeErrorMessage(Marshal.GetLastPInvokeError())}");
    }

    private const int LinuxWriteOnly = 0x1, LinuxNoFollow = 0x20000, LinuxCloseOnExec = 0x80000;
    private const int MacWriteOnly = 0x1, MacNoFollow = 0x100, MacCloseOnExec = 0x1000000;

    // Without the flag that makes a file, open takes no third argument.
    [LibraryImport("libc.so.6", EntryPoint = "open", SetLastError = true, StringMarshalling = StringMarshalling.Utf8)]
    private static partial int OpenOnLinux(string path, int flags);

    [LibraryImport("libc", EntryPoint = "open", SetLastError = true, StringMarshalling = StringMarshalling.Utf8)]
    private static partial int OpenOnMac(string path, int flags);
}

/// <summary>A link was found where the game keeps a file of its own.</summary>
public sealed class LinkFoundException(string path) : IOException($"{path} is a link, and the game writes through none.")
{
    public string Path => path;
}
