using System.Text;

namespace Brovanta.Engine.Logging;

/// <summary>
/// The log kept in the data folder, for a player who did not start the game from a terminal. When it reaches its cap it
/// becomes the previous log, and a new one begins; so the two never take more than twice the cap.
/// </summary>
public sealed class LogFile : IDisposable
{
    public const string Name = "brovanta.log";
    public const long DefaultCap = 1 << 20;

    private readonly Lock writing = new();
    private readonly string path;
    private readonly long cap;
    private FileStream? stream;

    private LogFile(string path, long cap)
    {
        this.path = path;
        this.cap = cap;
    }

    public string Path => path;

    /// <summary>The log in the folder, made if need be, or null when the folder takes none; that is told in <paramref name="problem"/>.</summary>
    /// <param name="setAside">Where a link found in the log's place was moved to, if one was.</param>
    public static LogFile? Open(string directory, out string? problem, out string? setAside, long cap = DefaultCap)
    {
        setAside = null;
        var log = new LogFile(System.IO.Path.Combine(directory, Name), cap);
        try
        {
            Directory.CreateDirectory(directory);
            try
            {
                log.stream = NoFollowFile.OpenWrite(log.path);
            }
            catch (LinkFoundException)
            {
                setAside = DamagedFile.MoveAside(log.path);
                log.stream = NoFollowFile.OpenWrite(log.path);
            }

            problem = null;
            return log;
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException)
        {
            problem = exception.Message;
            return null;
        }
    }

    /// <summary>Adds the entry as a line. A log that cannot be written to stops, and the game goes on.</summary>
    public void Write(string entry)
    {
        var bytes = Encoding.UTF8.GetBytes(entry + Environment.NewLine);
        lock (writing)
        {
            if (stream is null) return;
            try
            {
                // Another copy of the game may have written to it since.
                if (stream.Seek(0, SeekOrigin.End) + bytes.Length > cap && stream.Length > 0) Rotate();
                stream.Write(bytes);
            }
            catch (Exception exception) when (exception is IOException or UnauthorizedAccessException)
            {
                stream?.Dispose();
                stream = null;
            }
        }
    }

    public void Dispose()
    {
        lock (writing)
        {
            stream?.Dispose();
            stream = null;
        }
    }

    private void Rotate()
    {
        stream!.Dispose();
        stream = null;
        // A rename replaces a link by that name, never what it leads to.
        File.Move(path, path + ".old", overwrite: true);
        stream = NoFollowFile.OpenWrite(path);
    }
}
