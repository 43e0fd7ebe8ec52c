namespace Brovanta.Pages;

public enum BlockKind { Heading, Text, Picture, Link }

/// <param name="Target">The address of a link or a picture.</param>
public sealed record Block(BlockKind Kind, string Text, Uri? Target = null, byte[]? Picture = null);

/// <param name="Script">Evaluated in the page once it has loaded.</param>
/// <param name="Site">What the game opened, whose own host and port may be on this machine.</param>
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
    /// Whether a page may load the target, as a script or a picture, or lead to it by a link: anywhere on the web, where the
    /// fetcher refuses what is on this machine or its network; on the machine, only its own folder.
    /// </summary>
    public static bool MayReach(Uri page, Uri target) => target.Scheme is "http" or "https"
        || (page.IsFile && target.IsFile && FolderOf(target) == FolderOf(page));

    private static string? FolderOf(Uri file) => Path.GetDirectoryName(Path.GetFullPath(file.LocalPath));
}
