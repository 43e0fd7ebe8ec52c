/*
 * Checks the engine's log at two levels: how one entry is turned into text, and what happens to
 * the file that entries go to. The formatting tests call LogLine.Format directly and compare
 * strings, so they touch no disk. The file tests open a LogFile in a temporary folder, write
 * through it, and then read the folder back to see what was kept, rolled over or set aside.
 * Opening reports trouble through an out parameter rather than by throwing, and the tests read
 * that text as well as the files.
 */
using Brovanta.Engine.Logging;
using Microsoft.Extensions.Logging;

namespace Brovanta.Tests.Engine;

public sealed class LogTests : IDisposable
{
    /// <summary>
    /// xUnit builds a new instance of the class for each test case, so every case starts with an
    /// empty folder of its own, which Dispose removes with all that the case left in it.
    /// </summary>
    private readonly string folder = Directory.CreateTempSubdirectory("brovanta-").FullName;

    private string LogPath => Path.Combine(folder, LogFile.Name);

    public void Dispose() => Directory.Delete(folder, recursive: true);

    [Theory]
    [InlineData("Name: Ann\nbrovanta: error: forged", @"Name: Ann\nbrovanta: error: forged")]
    [InlineData("id \r\u001b[2J\u001b]0;title\u0007", @"id \r\x1B[2J\x1B]0;title\x07")]
    [InlineData("\u202enimda\u202c \u2066x\u2069 \u200f\u061c", @"\u202Enimda\u202C \u2066x\u2069 \u200F\u061C")]
    [InlineData("a\tb\u007f\u0085\u2028\u2029\0", @"a\tb\x7F\x85\u2028\u2029\x00")]
    [InlineData("Ünïcödé, 日本語, عربي, 👍 and C:\\Users", "Ünïcödé, 日本語, عربي, 👍 and C:\\Users")]
    public void A_message_from_outside_stays_on_its_line_and_moves_nothing_around_it(string message, string written)
    {
        // Information carries no level word, while error and warning put theirs between the name
        // and the message.
        Assert.Equal(written, LogLine.Format("brovanta", LogLevel.Information, message, null));
        Assert.Equal("brovanta: error: " + written, LogLine.Format("brovanta", LogLevel.Error, message, null));
        Assert.Equal("brovanta: warning: " + written, LogLine.Format("brovanta", LogLevel.Warning, message, null));
    }

    [Fact]
    public void An_exception_keeps_its_lines_but_none_of_them_starts_an_entry()
    {
        Exception thrown;
        try
        {
            // It is really thrown, not just constructed, because only a throw fills in the stack
            // trace that the last assertion searches for this method's name.
            throw new InvalidOperationException("bad id\nbrovanta: error: forged\u001b[31m");
        }
        catch (InvalidOperationException exception)
        {
            thrown = exception;
        }

        var lines = LogLine.Format("brovanta", LogLevel.Error, "The ranking failed", thrown).Split('\n');
        Assert.StartsWith(@"brovanta: error: The ranking failed System.InvalidOperationException: bad id", lines[0]);
        // Line breaks inside the exception survive, but each further line is indented by four
        // spaces. The forged text therefore never begins at the margin, where a real entry begins,
        // and its escape character is still written out as \x1B.
        Assert.All(lines.Skip(1), line => Assert.StartsWith("    ", line));
        Assert.Contains(lines, line => line.StartsWith("    brovanta: error: forged\\x1B[31m", StringComparison.Ordinal));
        Assert.Contains(lines, line => line.Contains(nameof(An_exception_keeps_its_lines_but_none_of_them_starts_an_entry)));
    }

    [Fact]
    public void The_log_goes_on_from_the_last_run_and_keeps_no_more_than_twice_its_cap()
    {
        const int cap = 1000;
        File.WriteAllText(LogPath, "from before" + Environment.NewLine);
        Open(cap).Write("the first");
        Assert.Equal(["from before", "the first"], File.ReadAllLines(LogPath));

        var log = Open(cap);
        // With a one-byte line end these entries come to 80 + 810 + 4000 = 4890 bytes, nearly five
        // times the cap, so the file has to roll over several times.
        foreach (var number in Enumerable.Range(0, 500)) log.Write($"entry {number}");

        Assert.InRange(new FileInfo(LogPath).Length, 1, cap);
        Assert.InRange(new FileInfo(Path.Combine(folder, LogFile.Previous)).Length, cap / 2, cap);
        Assert.Equal("entry 499", File.ReadAllLines(LogPath)[^1]);
        var kept = File.ReadAllLines(Path.Combine(folder, LogFile.Previous)).Concat(File.ReadAllLines(LogPath)).ToList();
        // What is left in both files must be one unbroken run that ends at 499: if 150 lines were
        // kept, they are entries 350 to 499. A line lost or repeated at a rollover would break the
        // sequence.
        Assert.Equal(Enumerable.Range(500 - kept.Count, kept.Count).Select(number => $"entry {number}"), kept);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_link_in_the_logs_place_is_set_aside_and_what_it_leads_to_is_left_alone(bool leadsToAFile)
    {
        var outside = Directory.CreateTempSubdirectory("brovanta-outside-").FullName;
        try
        {
            var target = Path.Combine(outside, "passwd");
            // Without the file the link dangles. Writing through it would then create the target,
            // which the listing of the outside folder below would show.
            if (leadsToAFile) File.WriteAllText(target, "root:x:0:0");
            File.CreateSymbolicLink(LogPath, target);

            var log = LogFile.Open(folder, out var problem);
            Assert.Contains("was a link", problem);
            log!.Write("an entry");

            Assert.Equal(["an entry"], File.ReadAllLines(LogPath));
            Assert.Null(new FileInfo(LogPath).LinkTarget);
            // The link itself was renamed, not followed or deleted, so it still names its old
            // target.
            Assert.Equal(target, new FileInfo(LogPath + ".link-1").LinkTarget);
            Assert.Equal(leadsToAFile ? ["passwd"] : [], Directory.GetFiles(outside).Select(Path.GetFileName));
            if (leadsToAFile) Assert.Equal("root:x:0:0", File.ReadAllText(target));
        }
        finally
        {
            Directory.Delete(outside, recursive: true);
        }
    }

    [Theory]
    [InlineData("hard link")]
    [InlineData("FIFO")]
    public async Task A_hard_link_or_a_FIFO_in_the_logs_place_is_set_aside_unopened(string kind)
    {
        // The entries are made with ln and mkfifo, so on Windows the test ends here and passes
        // without checking anything.
        if (OperatingSystem.IsWindows()) return;

        var outside = Path.Combine(folder, "outside");
        File.WriteAllText(outside, "root:x:0:0");
        if (kind == "FIFO") Strangers.Fifo(LogPath);
        else Strangers.HardLink(LogPath, outside);

        string? problem = null;
        // Opening a FIFO blocks until another process opens its other end. The time limit turns
        // such a hang into a failed test.
        await Strangers.Within(TimeSpan.FromSeconds(20), () => LogFile.Open(folder, out problem)!.Write("an entry"));

        Assert.Contains("was a link, or no ordinary file", problem);
        Assert.Equal(["an entry"], File.ReadAllLines(LogPath));
        Assert.Equal("root:x:0:0", File.ReadAllText(outside));
        Assert.Single(Directory.GetFileSystemEntries(folder, LogFile.Name + ".*-1"));
    }

    [Fact]
    public void A_folder_that_takes_no_log_is_told_and_the_game_goes_on()
    {
        // A plain file stands where a parent folder is needed, so the data folder below it cannot
        // be created.
        var blocked = Path.Combine(folder, "a file");
        File.WriteAllText(blocked, "");

        Assert.Null(LogFile.Open(Path.Combine(blocked, "data"), out var problem));
        Assert.StartsWith("The game keeps no log file", problem);
    }

    private LogFile Open(long cap) => LogFile.Open(folder, out _, cap)!;
}
