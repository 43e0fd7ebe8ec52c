using System.Text;

namespace Brovanta.Desktop;

/// <summary>Tells why the game could not start or go on in a window of its own, for a player who started it from a desktop.</summary>
internal static unsafe class StartError
{
    public const string CannotStart = "Brovanta cannot start";

    // Linux's message boxes break no line of their own; those of Windows and macOS (and Wine's) do.
    private const int LineLength = 72;

    /// <summary>Shows the message and waits until the player closes it. A terminal has the message already.</summary>
    public static void Show(string title, string message)
    {
        if (!OperatingSystem.IsWindows() && !Console.IsErrorRedirected) return;
        // Needs no window of the game's, and says nothing where there is no display.
        SDL_ShowSimpleMessageBox(
            SDL_MessageBoxFlags.SDL_MESSAGEBOX_ERROR, title, OperatingSystem.IsLinux() ? Wrap(message) : message, null);
    }

    internal static string Wrap(string text)
    {
        var wrapped = new StringBuilder(text.Length + 16);
        foreach (var paragraph in text.Split('\n'))
        {
            if (wrapped.Length > 0) wrapped.Append('\n');
            var length = 0;
            foreach (var word in paragraph.Split(' '))
            {
                if (length > 0 && length + 1 + word.Length > LineLength)
                {
                    wrapped.Append('\n');
                    length = 0;
                }
                else if (length > 0)
                {
                    wrapped.Append(' ');
                    length++;
                }

                wrapped.Append(word);
                length += word.Length;
            }
        }

        return wrapped.ToString();
    }
}
