using System.Globalization;
using System.Text;

namespace Brovanta.Engine.Logging;

/// <summary>
/// The text of one entry of the log, on the console and in the file alike. Messages carry names and ids from outside, so
/// their control characters, line breaks and direction marks are written as escapes: no message can start a line of its own,
/// move the terminal's cursor or turn the text around it. An exception's own lines follow, each indented.
/// </summary>
public static class LogLine
{
    /// <summary>Errors and warnings carry the program's name, as native libraries print their own complaints to the same
    /// stream, some of them beginning with "error:".</summary>
    public static string Format(string program, LogLevel level, string message, Exception? exception)
    {
        var line = new StringBuilder(message.Length + 32);
        if (level >= LogLevel.Error) line.Append(program).Append(": error: ");
        else if (level == LogLevel.Warning) line.Append(program).Append(": warning: ");
        Escape(line, message);
        if (exception is null) return line.ToString();

        if (message.Length > 0) line.Append(' ');
        var first = true;
        foreach (var part in exception.ToString().Split('\n'))
        {
            if (!first) line.Append("\n    ");
            Escape(line, part.TrimEnd('\r'));
            first = false;
        }

        return line.ToString();
    }

    private static void Escape(StringBuilder line, string text)
    {
        foreach (var c in text)
        {
            switch (c)
            {
                case '\n': line.Append("\\n"); break;
                case '\r': line.Append("\\r"); break;
                case '\t': line.Append("\\t"); break;
                case < ' ' or (>= '\u007f' and <= '\u009f'): line.Append("\\x").Append(((int)c).ToString("X2", CultureInfo.InvariantCulture)); break;
                case '\u061c' or '\u200e' or '\u200f' or (>= '\u202a' and <= '\u202e') or (>= '\u2066' and <= '\u2069')
                    or '\u2028' or '\u2029':
                    line.Append("\\u").Append(((int)c).ToString("X4", CultureInfo.InvariantCulture));
                    break;
                default: line.Append(c); break;
            }
        }
    }
}
