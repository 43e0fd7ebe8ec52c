using System.Text;

namespace Brovanta.Game.Tools.Shared;

/// <summary>Where a tool's lines go: to the log, to its files, and the latest of them to the screen.</summary>
public sealed class ToolOutput : Node
{
    public const float RowHeight = 36;

    private const int RowLength = 66;

    private static readonly TextStyle Plain = Lettering.OnDark(26) with { Align = TextAlign.Left, IsReading = true, IsLiteral = true };
    private static readonly TextStyle Alarming = Plain with { Color = Tone.Red.Top };

    private readonly Label[] rows;
    private readonly Queue<(string Text, TextStyle Style)> shown = new();

    public ToolOutput(int rowCount, float width = 970)
    {
        rows = [.. Enumerable.Range(0, rowCount).Select(_ => this.AddLabel("", Plain, width, RowHeight))];
        this.ArrangeColumn(0);
    }

    public void Write(string line)
    {
        Scene.Log.LogInformation("{Line}", line);
        Show(line, Plain);
    }

    public void WriteError(string line)
    {
        Scene.Log.LogError("{Line}", line);
        Show(line, Alarming);
    }

    /// <summary>Adds a line to a file, which is made if it is missing. A failure is reported and no more.</summary>
    public void Append(string path, string line)
    {
        try
        {
            var (folder, name) = Scene.ToolFile(path);
            folder.Append(name, Encoding.UTF8.GetBytes(line + Environment.NewLine));
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException or ArgumentException)
        {
            WriteError($"{path} cannot be written: {exception.Message}");
        }
    }

    /// <summary>Shows a line on the screen alone.</summary>
    public void Show(string line) => Show(line, Plain);

    private void Show(string line, TextStyle style)
    {
        // A line may quote a file, whose text must not turn or break the rows around it.
        var text = OneLine.Of(line.Replace("\t", "    "));
        foreach (var piece in text.Chunk(RowLength).Take(rows.Length)) shown.Enqueue((new string(piece), style));
        while (shown.Count > rows.Length) shown.Dequeue();
        foreach (var (row, content) in rows.Zip(shown)) (row.Text, row.Style) = content;
    }
}
