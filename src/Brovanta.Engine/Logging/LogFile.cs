using System.Text;

namespace Brovanta.Engine.Logging;

/// <summary>
/// The log kept in the data folder, for a player who did not start the game from a terminal. When it reaches its cap it
/// becomes the previous log, and a new one begins; so the two never take more than twice the cap. Each entry is added
/// on its own, so that another copy of the game, which may write to it too, adds to the end as well.
/// </summary>
public sealed class LogFile
{
    public const string Name = "brovanta.log", Previous = Name + ".old";
    public const long DefaultCap = 1 << 20;

    private readonly Lock writing = new();
    private readonly DataFolder folder;
    private readonly long cap;

    private LogFile(DataFolder folder, long cap) => (this.folder, this.cap) = (folder, cap);

    public string Path => System.IO.Path.Combine(folder.Path, Name);

    /// <summary>The log in the folder, or null when the folder takes none.</summary>
    /// <param name="problem">Why the folder takes none, or that a link in the log's place was set aside.</param>
    public static LogFile? Open(string directory, out string? problem, long cap = DefaultCap)
    {
        problem = null;
        // With no log of its own: it would write to this one.
        var folder = new DataFolder(directory);
        try
        {
            folder.Create();
            if (folder.SetAsideLink(Name))
                problem = $"{System.IO.Path.Combine(folder.Path, Name)} was a link, or no ordinary file, not a file of the game's own. It was set aside, and the log begins anew.";
            return new LogFile(folder, cap);
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException)
        {
            problem = $"The game keeps no log file: {exception.Message}";
            return null;
        }
    }

    /// <summary>Adds the entry as a line. One that cannot be written is lost, and the game goes on.</summary>
    public void Write(string entry)
    {
        var bytes = Encoding.UTF8.GetBytes(entry + Environment.NewLine);
        lock (writing)
        {
            try
            {
                if (folder.Length(Name) is > 0 and var length && length + bytes.Length > cap) folder.Rename(Name, Previous);
                folder.Append(Name, bytes);
            }
            catch (Exception exception) when (exception is IOException or UnauthorizedAccessException)
            {
                // The console has the entry still.
            }
        }
    }
}
