namespace Brovanta.Pages;

public enum BlockKind { Heading, Text, Picture, Link }

/// <param name="Target">The address of a link or a picture.</param>
public sealed record Block(BlockKind Kind, string Text, Uri? Target = null, byte[]? Picture = null);

/// <param name="Script">Evaluated in the page once it has loaded.</param>
/// <param name="Site">What the game opened, where the page's links may lead and whose own host and port may be on this machine.</param>
public sealed record PageRequest(Uri Address, string Script, Uri Site);

/// <summary>A page as it stands once its scripts have run, or why there is none.</summary>
public sealed record Page(Uri Address)
{
    /// <summary>The function through which a page's script talks to the game.</summary>
    public const string Bridge = "sendToGame";

    public IReadOnlyList<Block> Blocks { get; init; } = [];

    public IReadOnlyList<string> Messages { get; init; } = [];

    public string Cookies { get; init; } = "";

    public string? Error { get; init; }

    public int? HttpStatus { get; init; }

    /// <summary>
    /// Whether the target is of the page's own site: on the web the same scheme, host and port, and of a page on the machine
    /// its folder. Only that may a page's scripts see, and its links lead to.
    /// </summary>
    public static bool IsOfSite(Uri page, Uri target) => page.IsFile
        ? target.IsFile && FolderOf(target) == FolderOf(page)
        : page.Scheme is "http" or "https"
            && Uri.Compare(page, target, UriComponents.SchemeAndServer, UriFormat.SafeUnescaped, StringComparison.OrdinalIgnoreCase) == 0;

    /// <summary>A picture may come from anywhere on the web, where it is only shown; one on the machine from the page's folder.</summary>
    public static bool MayShow(Uri page, Uri picture) => picture.Scheme is "http" or "https" || IsOfSite(page, picture);

    private static string? FolderOf(Uri file) => Path.GetDirectoryName(Path.GetFullPath(file.LocalPath));
}
